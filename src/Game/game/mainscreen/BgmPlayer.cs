using OrbitCore;

namespace ProjectApp;

/// <summary>Plays a music clip once, then the main screen's music again.</summary>
public sealed class BgmPlayer : Singleton<BgmPlayer>
{
    private TimerTask? back;

    /// <summary>The clip's length is read from "Audio/" + name; after it, "bgm_MainScene" plays again.</summary>
    public void PlayOnce(string name)
    {
        var audio = AudioMgr.Existing;
        Engine.Audio.AudioClip? clip = null;
        try { clip = audio?.ClipLoader(AudioMgr.ResourceDir + name); }
        catch (Exception e) { LogUtil.LogError("[BgmPlayer]Loading " + name + " failed: " + e.Message); }
        float length = clip?.Length ?? 0f;
        audio?.PlayBGM(name, true);
        back?.Kill(false);
        back = TimerUtil.GetTimer()?.AddTimer(length, _ =>
        {
            back = null;
            AudioMgr.Existing?.PlayBGM(MainAudioName.bgm_MainScene, true);
        });
    }

    public override void Dispose()
    {
        back?.Kill(false);
        back = null;
        base.Dispose();
    }
}
