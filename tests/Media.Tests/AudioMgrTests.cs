using Engine.Audio;
using Engine.Bundles;
using Engine.Resources;
using Engine.Timing;
using OrbitCore;
using UiKit;

namespace Media.Tests;

public sealed class AudioMgrTests : IDisposable
{
    private readonly MediaHost _host = new();

    public void Dispose() => _host.Dispose();

    private static AudioMgr NewManager()
    {
        var mgr = AudioMgr.Instance!;
        mgr.Init();
        return mgr;
    }

    /// <summary>Every sound the board, the rewards and the screens name, as authored under assets/audio/.</summary>
    public static TheoryData<string> GameSounds()
    {
        var data = new TheoryData<string>
        {
            "ui_ButtonDefault", "bgm_MainScene", "ui_Select", "game_UseDelete", "game_UseDouble", "game_UseSort", "ui_Shuffle",
            "ui_Flop", "ui_GetReward", "ui_GetReward2", "ui_FlyCoin", "game_MergeNumber2", "game_MergeNumber4",
            "game_MergeNumber8", "game_MergeNumber16",
        };
        for (int k = 1; k <= 8; k++) data.Add("game_connect" + k);
        return data;
    }

    [Theory]
    [MemberData(nameof(GameSounds))]
    public void Every_named_sound_is_authored_and_decodes(string name)
    {
        var clip = Resources.Load<AudioClip>(AudioMgr.ResourceDir + name);

        Assert.NotNull(clip);
        Assert.Equal(name, clip.Name);
        Assert.InRange(clip.Length, 0.03f, 10f);
        Assert.Contains(clip.Samples, s => Math.Abs((int)s) > 1000);
    }

    [Fact]
    public void Sounds_shipped_in_the_streaming_assets_bundles_play_from_their_bundle()
    {
        const string name = "bgm_MainScene";
        var assetPath = BundlePathUtil.AssetPathOf(AudioMgr.ResourceDir + name);
        var bundle = BundlePathUtil.BundleNameOf(assetPath);
        var folder = Path.Combine(_host.StreamingPath, BundleDirRule.PlatformFolder);
        Directory.CreateDirectory(folder);
        // Another sound's bytes, to tell the bundled clip from the built-in one of the same name.
        var wav = File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "Resources", "Audio", "ui_Select.wav"));
        BundleWriter.Write(Path.Combine(folder, bundle), [new BundleEntry(assetPath, AssetFormat.Audio, wav)], (int)BundlePathUtil.OffsetOf(bundle));
        var manifest = new AssetBundleManifest([(bundle, Array.Empty<string>())]);
        BundleWriter.Write(Path.Combine(folder, BundleDirRule.PlatformFolder),
            [new BundleEntry(AssetBundleManifest.AssetName, AssetFormat.Manifest, System.Text.Encoding.UTF8.GetBytes(manifest.ToJson()))]);
        try
        {
            AssetBundleManager.Instance.Init();
            var mgr = NewManager();

            mgr.PlayBGM(name, true);

            Assert.True(mgr.BgmSource!.IsPlaying, _host.AllLog);
            Assert.Equal(WavDecoder.Decode(wav, name, out _)!.Samples, mgr.BgmSource.Clip!.Samples);
            Assert.Empty(_host.Errors);
        }
        finally
        {
            Directory.Delete(folder, true);
            AssetBundleManager.Instance.Init();
        }
    }

    [Fact]
    public void First_launch_has_both_switches_on_and_music_plays_at_once()
    {
        var mgr = NewManager();

        mgr.PlayBGM("bgm_MainScene", true);

        Assert.True(mgr.IsOpenBGM);
        Assert.True(mgr.IsOpenEffect);
        Assert.True(mgr.BgmSource!.IsPlaying);
        Assert.True(mgr.BgmSource.Loop);
        Assert.Equal("bgm_MainScene", mgr.BgmSource.Clip!.Name);
        Assert.False(PrefsUtil.HasKey(AudioMgr.OpenBGMKey));
        Assert.False(PrefsUtil.HasKey(AudioMgr.OpenEffectKey));
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(false, false)]
    public void Stored_switches_are_read_at_init_and_govern_what_plays(bool music, bool effects)
    {
        PrefsUtil.SetBool(AudioMgr.OpenBGMKey, music);
        PrefsUtil.SetBool(AudioMgr.OpenEffectKey, effects);
        var stage = new UiStage(_host.Host);
        var mgr = NewManager();

        mgr.PlayBGM("bgm_MainScene", true);
        var dynamic = mgr.PlayGameAudio("ui_Select", 0, false, true);
        mgr.PlayUIButtonAudio();

        Assert.Equal(music, mgr.IsOpenBGM);
        Assert.Equal(effects, mgr.IsOpenEffect);
        Assert.Equal("bgm_MainScene", mgr.BgmSource!.Clip!.Name);
        Assert.Equal(music, mgr.BgmSource.IsPlaying);
        Assert.Equal(effects, dynamic is not null);
        Assert.Equal(effects ? 1 : 0, mgr.DynamicEffectSources.Count);
        Assert.Equal(effects, mgr.EffectSource!.IsPlaying);
        Assert.Equal(effects ? 1f : 0f, stage.Root.SoundVolume);
    }

    [Fact]
    public void Music_switch_keeps_the_track_and_the_same_track_is_not_restarted()
    {
        var mgr = NewManager();
        mgr.PlayBGM("bgm_MainScene", true);
        _host.Frames(30);

        mgr.PlayBGM("bgm_MainScene", true);
        Assert.Equal(1, _host.Audio.Starts("bgm_MainScene"));

        mgr.IsOpenBGM = false;
        Assert.False(mgr.BgmSource!.IsPlaying);
        Assert.Equal("bgm_MainScene", mgr.BgmSource.Clip!.Name);
        Assert.True(PrefsUtil.HasKey(AudioMgr.OpenBGMKey));
        Assert.False(PrefsUtil.GetBool(AudioMgr.OpenBGMKey, true));

        mgr.PlayBGM("bgm_MainScene", true);
        Assert.False(mgr.BgmSource.IsPlaying);

        mgr.IsOpenBGM = true;
        Assert.True(mgr.BgmSource.IsPlaying);
        Assert.Equal(2, _host.Audio.Starts("bgm_MainScene"));

        mgr.StopBGM();
        Assert.Null(mgr.BgmSource.Clip);
        mgr.PlayBGM("bgm_MainScene", true);
        Assert.True(mgr.BgmSource.IsPlaying);
        Assert.Equal(3, _host.Audio.Starts("bgm_MainScene"));
    }

    [Fact]
    public void Dynamic_channels_grow_while_busy_and_are_reused_when_idle()
    {
        var mgr = NewManager();

        var a = mgr.PlayGameAudio("game_connect1", 0, false, true);
        var b = mgr.PlayGameAudio("game_connect2", 0, false, true);
        var c = mgr.PlayGameAudio("game_connect3", 0, false, true);
        Assert.Equal(3, mgr.DynamicEffectSources.Count);
        Assert.Equal(3, new[] { a, b, c }.Distinct().Count());

        _host.Frames(30);
        var d = mgr.PlayGameAudio("game_MergeNumber2", 0, false, true);

        Assert.Same(a, d);
        Assert.Equal(3, mgr.DynamicEffectSources.Count);
        Assert.True(d!.IsPlaying);
    }

    [Fact]
    public void A_delayed_sound_starts_after_its_delay()
    {
        var mgr = NewManager();

        var source = mgr.PlayGameAudio("ui_FlyCoin", 0.5f, false, true);
        _host.Frames(20);
        Assert.Equal(0, _host.Audio.Starts("ui_FlyCoin"));
        Assert.True(source!.IsPlaying);

        _host.Frames(12);
        Assert.Equal(1, _host.Audio.Starts("ui_FlyCoin"));
    }

    [Fact]
    public void Pitch_follows_the_time_scale_at_the_start_unless_unscaled()
    {
        var mgr = NewManager();
        Time.TimeScale = 0.5f;

        var scaled = mgr.PlayGameAudio("game_MergeNumber16", 0, false, false)!;
        var unscaled = mgr.PlayGameAudio("game_MergeNumber8", 0, false, true)!;
        Time.TimeScale = 1f;

        Assert.Equal(0.5f, scaled.Pitch);
        Assert.Equal(1f, unscaled.Pitch);
        Assert.DoesNotContain(scaled, mgr.UnscaleTimeSounds);
        Assert.Contains(unscaled, mgr.UnscaleTimeSounds);

        unscaled.Pitch = 2f;
        AppDispatcher.Instance.Dispatch(AppMsg.TimeScaleChanged, null);
        Assert.Equal(1f, unscaled.Pitch);
        Assert.Equal(0.5f, scaled.Pitch);

        _host.Frames(60);
        var reused = mgr.PlayGameAudio("game_MergeNumber8", 0, false, false)!;
        Assert.Same(unscaled, reused);
        Assert.True(scaled.IsPlaying);
        Assert.DoesNotContain(reused, mgr.UnscaleTimeSounds);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Pausing_all_sources_leaves_the_stored_effect_choice_alone(bool effects)
    {
        PrefsUtil.SetBool(AudioMgr.OpenEffectKey, effects);
        var stage = new UiStage(_host.Host);
        var mgr = NewManager();
        mgr.PlayBGM("bgm_MainScene", true);

        mgr.PauseAllSource();

        Assert.False(mgr.BgmSource!.IsPlaying);
        Assert.Equal(0f, stage.Root.SoundVolume);
        Assert.Null(mgr.PlayGameAudio("ui_Select", 0, false, true));
        Assert.Equal(effects, PrefsUtil.GetBool(AudioMgr.OpenEffectKey, !effects));
        Assert.Equal(effects, mgr.IsOpenEffect);

        mgr.UnPauseAllSource();

        Assert.True(mgr.BgmSource.IsPlaying);
        Assert.Equal(effects ? 1f : 0f, stage.Root.SoundVolume);
        Assert.Equal(effects, mgr.PlayGameAudio("ui_Select", 0, false, true) is not null);
        Assert.Equal(effects, PrefsUtil.GetBool(AudioMgr.OpenEffectKey, !effects));
    }

    [Fact]
    public void Shared_channel_cuts_with_PlayOnceEffect_but_never_with_PlayFullOnceEffect()
    {
        var mgr = NewManager();

        mgr.PlayOnceEffect("ui_GetReward", false, true);
        mgr.PlayFullOnceEffect("ui_Flop");
        Assert.Equal("ui_GetReward", mgr.EffectSource!.Clip!.Name);

        mgr.PlayOnceEffect("ui_Flop", false, true);
        Assert.Equal("ui_Flop", mgr.EffectSource.Clip!.Name);

        var own = mgr.NewAudioSource();
        mgr.PlayOnceEffect(own, "ui_Shuffle", true, true);
        Assert.Contains(own, mgr.NewEffectSources);
        Assert.True(own.Loop);
        mgr.StopOnceEffect(own);
        Assert.False(own.IsPlaying);
        Assert.Null(own.Clip);
    }

    [Fact]
    public void Missing_or_empty_clips_change_nothing_but_the_idle_pool()
    {
        var mgr = NewManager();
        mgr.PlayBGM("bgm_MainScene", true);

        mgr.PlayBGM("no_such_track", true);
        mgr.PlayBGM("", true);
        var missing = mgr.PlayGameAudio("no_such_sound", 0, false, true);
        var empty = mgr.PlayGameAudio("", 0, false, true);

        Assert.Equal("bgm_MainScene", mgr.BgmSource!.Clip!.Name);
        Assert.True(mgr.BgmSource.IsPlaying);
        Assert.Null(missing);
        Assert.Null(empty);
        Assert.Single(mgr.DynamicEffectSources);
        Assert.Contains(_host.Errors, e => e.Contains("Audio/no_such_sound"));
    }

    [Fact]
    public void Permanent_clips_are_played_from_the_cache_without_a_load()
    {
        var mgr = NewManager();
        var clip = new AudioClip("ui_Select", new short[2205], 1, 22050);
        int loads = 0;
        mgr.ClipLoader = _ => { loads++; return null; };

        mgr.InitPermanentAudioClip([new("Audio/ui_Select", clip), new("Shader/x", new object()), new("Audio/none", null)]);
        var source = mgr.PlayGameAudio("ui_Select", 0, false, true);

        Assert.Same(clip, source!.Clip);
        Assert.Equal(0, loads);
        Assert.Single(mgr.ClipCache);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_toolkit_stage_made_after_init_is_joined_at_start_up(bool effects)
    {
        PrefsUtil.SetBool(AudioMgr.OpenEffectKey, effects);
        var mgr = NewManager();
        var stage = new UiStage(_host.Host);
        stage.Root.SoundVolume = 0.5f;

        mgr.StartUp();
        stage.PlayOneShotSound(AudioMgr.DefaultButtonSound);

        Assert.Equal(effects ? 1f : 0f, stage.Root.SoundVolume);
        Assert.Equal(effects ? 1 : 0, _host.Audio.Starts(AudioMgr.DefaultButtonSound));
    }

    [Fact]
    public void The_default_button_sound_plays_through_the_effect_channel_while_effects_are_on()
    {
        var stage = new UiStage(_host.Host);
        var mgr = NewManager();

        mgr.InitDefaultButtonClickSound("no_such_click");
        Assert.Null(UiGlobalConfig.ButtonSound);

        mgr.InitDefaultButtonClickSound("");
        Assert.Equal("ui_ButtonDefault", UiGlobalConfig.ButtonSound);

        stage.PlayOneShotSound(UiGlobalConfig.ButtonSound);
        Assert.Equal(1, _host.Audio.Starts("ui_ButtonDefault"));
        Assert.True(mgr.EffectSource!.IsPlaying);

        mgr.IsOpenEffect = false;
        _host.Frames(10);
        stage.PlayOneShotSound(UiGlobalConfig.ButtonSound);
        Assert.Equal(0f, stage.Root.SoundVolume);
        Assert.Equal(1, _host.Audio.Starts("ui_ButtonDefault"));
        Assert.False(PrefsUtil.GetBool(AudioMgr.OpenEffectKey, true));
    }
}
