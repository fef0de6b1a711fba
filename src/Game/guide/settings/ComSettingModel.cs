using OrbitCore;

namespace ProjectApp;

/// <summary>State of the setting feature.</summary>
public sealed class ComSettingModel : BaseModel
{
    protected override void OnInit() { }

    protected override void OnDispose() { }
}
