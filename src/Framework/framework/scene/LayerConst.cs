namespace OrbitCore;

/// <summary>Engine layers by name, looked up once in the order Everything, Default, UI; -1 for a name that is no layer.</summary>
public static class LayerConst
{
    public const string EverythingName = "Everything";
    public const string DefaultName = "Default";
    public const string UIName = "UI";

    // The engine's built-in layer table.
    private static readonly Dictionary<string, int> EngineLayers = new(StringComparer.Ordinal)
    {
        ["Default"] = 0, ["TransparentFX"] = 1, ["Ignore Raycast"] = 2, ["Water"] = 4, ["UI"] = 5,
    };

    public static readonly int EverythingLayer = NameToLayer(EverythingName);
    public static readonly int DefaultLayer = NameToLayer(DefaultName);
    public static readonly int UILayer = NameToLayer(UIName);

    public static int NameToLayer(string name) => EngineLayers.TryGetValue(name, out var layer) ? layer : -1;

    /// <summary>The culling mask of the single named layer; 0 when the name is no layer.</summary>
    public static int GetMask(string name)
    {
        int layer = NameToLayer(name);
        return layer < 0 ? 0 : 1 << layer;
    }
}
