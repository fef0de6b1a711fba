using UiKit;

namespace ProjectApp;

/// <summary>Registers the generated component classes of the UI package "CS608_loading".</summary>
public static class LoadingBinder
{
    public static void BindAll()
    {
        UiObjectFactory.SetPackageItemExtension<ComLoading>(ComLoading.URL);
        UiObjectFactory.SetPackageItemExtension<ComPrivacyPolicy>(ComPrivacyPolicy.URL);
    }
}
