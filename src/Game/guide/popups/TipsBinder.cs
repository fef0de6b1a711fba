using UiKit;

namespace ProjectApp;

/// <summary>Registers the generated component classes of the UI package "C505_tips".</summary>
public static class TipsBinder
{
    public static void BindAll()
    {
        UiObjectFactory.SetPackageItemExtension<ComTips>(ComTips.URL);
        UiObjectFactory.SetPackageItemExtension<ComTipContent>(ComTipContent.URL);
    }
}
