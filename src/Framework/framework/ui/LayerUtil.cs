using Engine.Core;
using Engine.Rendering;

namespace OrbitCore;

/// <summary>Layers by name, recursive layer assignment and sorting orders by tag.</summary>
public static class LayerUtil
{
    private static readonly Dictionary<string, int> tagSortingOrders = new(StringComparer.Ordinal);

    public static void SetLayer(SceneObject obj, string layerName)
    {
        int layer = LayerConst.NameToLayer(layerName);
        if (layer < 0)
        {
            GameLog.Error("不存在此Layer:", layerName);
            return;
        }
        SetLayerRecursive(obj, layer);
    }

    public static void SetLayerRecursive(SceneObject obj, int layer)
    {
        obj.Layer = layer;
        for (int i = 0; i < obj.ChildCount; i++) SetLayerRecursive(obj.GetChild(i), layer);
    }

    /// <summary>Gives every renderer of the object and its children the sorting order of the object's tag, when the table has one.</summary>
    public static void ApplySortingOrderByTag(SceneObject obj)
    {
        if (!tagSortingOrders.TryGetValue(obj.Tag, out var order)) return;
        foreach (var r in obj.GetComponentsInChildren<SceneRenderable>(true)) r.SortingOrder = order;
    }
}
