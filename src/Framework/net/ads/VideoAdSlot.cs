namespace OrbitCore;

/// <summary>One rewarded-video place, by its slot id.</summary>
public sealed class VideoAdSlot
{
    public VideoAdSlot(int id) => this.id = id;

    public readonly int id;

    /// <summary>Asks for a rewarded video; the callback gets whether it was watched. The desktop shows none, so the answer is false.</summary>
    public void ShowVideoAd(Action<bool>? callback) => callback?.Invoke(false);
}
