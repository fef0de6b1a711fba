namespace OrbitCore;

/// <summary>Operating system of the platform implementation.</summary>
public enum OSType
{
    None = 0,
    Window = 1,
    Android = 2,
    iOS = 3,
}
