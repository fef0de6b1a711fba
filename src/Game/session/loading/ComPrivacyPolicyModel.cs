using OrbitCore;

namespace ProjectApp;

/// <summary>State of the privacy policy feature.</summary>
public sealed class ComPrivacyPolicyModel : BaseModel
{
    protected override void OnInit() { }

    protected override void OnDispose() { }
}
