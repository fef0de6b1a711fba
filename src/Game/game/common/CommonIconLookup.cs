using OrbitCore;

namespace ProjectApp;

/// <summary>Common icons by item name: from "A001_commonModule" when it has the item, else from "A000_common".</summary>
public sealed class CommonIconLookup : BaseMgr<CommonIconLookup>
{
    public const string ModulePackage = "A001_commonModule";
    public const string CommonPackage = "A000_common";

    /// <summary>The item URL, or null when neither package has the item.</summary>
    public string? GetIconUrl(string itemName)
        => UIHelper.GetItemURL(ModulePackage, itemName) ?? UIHelper.GetItemURL(CommonPackage, itemName);
}
