namespace OrbitCore;

/// <summary>Names of the UI layer containers, indexed by <see cref="UILayer"/> value.</summary>
public static class UILayerConst
{
    public static readonly string[] LayerNames =
    {
        "Background", "Bottom", "Normal", "Top", "FullScreen", "Popup", "Highest", "Animation", "Tips", "Loading", "System",
    };

    /// <summary>Sorting-order step between two neighbouring layer containers.</summary>
    public const int SortingOrderStep = 100;
}
