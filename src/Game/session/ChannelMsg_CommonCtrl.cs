using OrbitCore;

namespace ProjectApp;

/// <summary>Logic of the channel msg_ common feature.</summary>
public sealed class ChannelMsg_CommonCtrl : BaseCtrl
{
    public static ChannelMsg_CommonCtrl? Instance { get; private set; }

    protected override void OnInit() => Instance = this;

    protected override void OnDispose() => Instance = null;
}
