namespace OrbitCore;

/// <summary>Whether a view's component is placed directly or wrapped in a window.</summary>
public enum UIObjectType
{
    Component = 0,
    Window = 1,
}
