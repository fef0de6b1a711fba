/*
 * Ties the package's component URLs to their C# classes. BindAll has to run before such components
 * are created, because the CreateInstance methods cast with "as" and give null for an object of
 * another class.
 */
using UiKit;

namespace ProjectApp;

/// <summary>Registers the generated component classes of the UI package "CS603_gameWindows".</summary>
public static class GameWindowsBinder
{
    public static void BindAll()
    {
        UiObjectFactory.SetPackageItemExtension<ComGameLoading>(ComGameLoading.URL);
        UiObjectFactory.SetPackageItemExtension<ComButtomStatus>(ComButtomStatus.URL);
        UiObjectFactory.SetPackageItemExtension<ComBtnStatus>(ComBtnStatus.URL);
        UiObjectFactory.SetPackageItemExtension<ComLogin>(ComLogin.URL);
        UiObjectFactory.SetPackageItemExtension<ComGameUpdate>(ComGameUpdate.URL);
        UiObjectFactory.SetPackageItemExtension<ComRetry>(ComRetry.URL);
        UiObjectFactory.SetPackageItemExtension<ComWaterMask>(ComWaterMask.URL);
    }
}
