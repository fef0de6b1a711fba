using UiKit;

namespace ProjectApp;

/// <summary>Registers the generated component classes of the UI package "G000_debug".</summary>
public static class DebugBinder
{
    public static void BindAll()
    {
        UiObjectFactory.SetPackageItemExtension<ComDebug>(ComDebug.URL);
        UiObjectFactory.SetPackageItemExtension<CbNormalPopup>(CbNormalPopup.URL);
    }
}
