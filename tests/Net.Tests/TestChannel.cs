using OrbitCore;

namespace Net.Tests;

/// <summary>A desktop bridge whose network and debug answers the test sets.</summary>
public sealed class TestChannel : BaseChannel
{
    public volatile bool NetworkAvailable = true;
    public volatile bool Debug;

    public override bool IsNetworkAvailable() => NetworkAvailable;

    public override bool IsDebug() => Debug;
}
