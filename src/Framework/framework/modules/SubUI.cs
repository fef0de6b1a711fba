/*
 * Records a component shown inside a view: the three names given at construction are fixed, while
 * the remaining fields start null and are filled from outside.
 */
using UiKit;

namespace OrbitCore;

/// <summary>A component opened inside a view.</summary>
public sealed class SubUI
{
    public SubUI(string uiName, string packageName, string assetName)
    {
        this.uiName = uiName;
        this.packageName = packageName;
        this.assetName = assetName;
    }

    public readonly string uiName;
    public readonly string packageName;
    public readonly string assetName;
    public string? objectName;
    public string? displayName;
    public UiObject? uiObject;
    public UiComponent? uiComponent;
}
