namespace ProjectApp.Protocol;

/// <summary>Body of <see cref="C2S_subscribeCallback"/>.</summary>
public sealed class C2S_subscribeCallback_data
{
    public C2S_subscribeCallback_receipt? receipt = new C2S_subscribeCallback_receipt();
}
