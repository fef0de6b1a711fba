using UiKit;

namespace ProjectApp;

/// <summary>Registers the generated component classes of the UI package "C001_common".</summary>
public static class CommonBinder
{
    public static void BindAll()
    {
        UiObjectFactory.SetPackageItemExtension<ComToast>(ComToast.URL);
        UiObjectFactory.SetPackageItemExtension<ComReddot>(ComReddot.URL);
        UiObjectFactory.SetPackageItemExtension<ComAdTips>(ComAdTips.URL);
    }
}
