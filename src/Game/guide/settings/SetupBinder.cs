using UiKit;

namespace ProjectApp;

/// <summary>Registers the generated component classes of the UI package "G010_setup".</summary>
public static class SetupBinder
{
    public static void BindAll()
    {
        UiObjectFactory.SetPackageItemExtension<ComSetup>(ComSetup.URL);
        UiObjectFactory.SetPackageItemExtension<CbLanguagePopup>(CbLanguagePopup.URL);
    }
}
