using Engine.Core;

namespace OrbitCore;

/// <summary>Engine layers by name, looked up once in the order Everything, Default, UI; -1 for a name that is no layer.</summary>
public static class LayerConst
{
    public const string EverythingName = "Everything";
    public const string DefaultName = "Default";
    public const string UIName = "UI";

    public static readonly int EverythingLayer = NameToLayer(EverythingName);
    public static readonly int DefaultLayer = NameToLayer(DefaultName);
    public static readonly int UILayer = NameToLayer(UIName);

    public static int NameToLayer(string name) => Layers.NameToLayer(name);

    /// <summary>The culling mask of the single named layer; 0 when the name is no layer.</summary>
    public static int GetMask(string name) => Layers.GetMask(name);
}
