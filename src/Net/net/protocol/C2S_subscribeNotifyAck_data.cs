namespace ProjectApp.Protocol;

/// <summary>Body of <see cref="C2S_subscribeNotifyAck"/>.</summary>
public sealed class C2S_subscribeNotifyAck_data
{
    public int id;
}
