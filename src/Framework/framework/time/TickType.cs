namespace OrbitCore;

/// <summary>The phase of the frame a tick callback runs in.</summary>
public enum TickType
{
    Frame = 1,
    LateFrame = 2,
    PhysicsStep = 3,
}
