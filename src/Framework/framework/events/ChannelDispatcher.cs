namespace OrbitCore;

/// <summary>Main-thread delivery of the platform bridge's ChannelRawMsg and ChannelMsg ids.</summary>
public sealed class ChannelDispatcher : BaseMainThreadDispatcher<ChannelDispatcher, uint, object?>
{
}
