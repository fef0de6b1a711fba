namespace ProjectApp.Protocol;

/// <summary>Body of <see cref="C2S_iapCallback"/>.</summary>
public sealed class C2S_iapCallback_data
{
    public C2S_iapCallback_receipt? receipt = new C2S_iapCallback_receipt();
}
