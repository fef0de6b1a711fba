namespace OrbitCore;

/// <summary>Where a configuration table comes from; only <see cref="Local"/> loads in the local phase.</summary>
public enum IdentifyType : byte
{
    None = 0,
    Base = 1,
    All = 2,
    Local = 3,
    Client = 4,
    Server = 5,
}
