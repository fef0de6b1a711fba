namespace ProjectApp;

/// <summary>The steps a submitted redemption task walks through on the device.</summary>
public enum GiftTaskPhase
{
    ToSubmit = 0,
    WatchVideo = 1,
    ReachLevel = 2,
    Waiting = 3,
    QueueUp = 4,
    QueueFinish = 5,
}
