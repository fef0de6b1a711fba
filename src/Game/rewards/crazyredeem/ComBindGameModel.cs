using OrbitCore;

namespace ProjectApp;

/// <summary>State of the bind game feature.</summary>
public sealed class ComBindGameModel : BaseModel
{
    protected override void OnInit() { }

    protected override void OnDispose() { }
}
