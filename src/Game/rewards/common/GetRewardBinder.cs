/*
 * Ties each component class to its package item URL, so the toolkit builds that class when the
 * item is created; BindAll therefore has to run before the first of these components is made.
 */
using UiKit;

namespace ProjectApp;

/// <summary>Registers the generated component classes of the UI package "G007_getreward" with the toolkit's object factory.</summary>
public static class GetRewardBinder
{
    public static void BindAll()
    {
        UiObjectFactory.SetPackageItemExtension<ComFacebook>(ComFacebook.URL);
        UiObjectFactory.SetPackageItemExtension<ComGetextraDiamond>(ComGetextraDiamond.URL);
        UiObjectFactory.SetPackageItemExtension<ComGetlimitDiamond>(ComGetlimitDiamond.URL);
        UiObjectFactory.SetPackageItemExtension<ComRewardBoxSpine>(ComRewardBoxSpine.URL);
        UiObjectFactory.SetPackageItemExtension<BigWinView>(BigWinView.URL);
        UiObjectFactory.SetPackageItemExtension<ComProgressDiamond>(ComProgressDiamond.URL);
        UiObjectFactory.SetPackageItemExtension<ComBigwinSpine>(ComBigwinSpine.URL);
        // FlopCardItem.CreateInstance casts with "as", so without this entry it would return null
        // instead of throwing.
        UiObjectFactory.SetPackageItemExtension<FlopCardItem>(FlopCardItem.URL);
        UiObjectFactory.SetPackageItemExtension<ComGetreward>(ComGetreward.URL);
    }
}
