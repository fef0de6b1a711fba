using OrbitCore;

namespace ProjectApp;

/// <summary>Opens and closes <see cref="ComPrivacyPolicyUI"/>; it is opened by name and listens to nothing.</summary>
public sealed class ComPrivacyPolicyUICtrl : SingleViewUICtrl<ComPrivacyPolicyUI>
{
    protected override ComPrivacyPolicyUI CreateUI() => new(this);
}
