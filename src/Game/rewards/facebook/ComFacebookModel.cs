using OrbitCore;

namespace ProjectApp;

/// <summary>State of the facebook feature.</summary>
public sealed class ComFacebookModel : BaseModel
{
    protected override void OnInit() { }

    protected override void OnDispose() { }
}
