namespace ProjectApp.Protocol;

/// <summary>Body of <see cref="C2S_iapNotifyAck"/>.</summary>
public sealed class C2S_iapNotifyAck_data
{
    public int id;
}
