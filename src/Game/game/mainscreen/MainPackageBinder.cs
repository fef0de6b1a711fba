/*
 * Ties each component class to the package item named by its URL constant, so that the toolkit
 * builds that class for the item. The binding classes depend on this: their CreateInstance methods
 * and child lookups cast with "as", which gives null for an object of a plain type. BindAll
 * therefore has to run before components of the package are created.
 */
using UiKit;

namespace ProjectApp;

/// <summary>Registers the generated component classes of the UI package "G001_main" with the toolkit's object factory.</summary>
public static class MainPackageBinder
{
    /// <summary>
    /// A new binding class needs its own entry here, with the type argument and the URL taken from
    /// the same class; a mixed pair would build the wrong class for an item.
    /// </summary>
    public static void BindAll()
    {
        UiObjectFactory.SetPackageItemExtension<FacebookButton>(FacebookButton.URL);
        UiObjectFactory.SetPackageItemExtension<ComDoubleSelect>(ComDoubleSelect.URL);
        UiObjectFactory.SetPackageItemExtension<ComGridDouble>(ComGridDouble.URL);
        UiObjectFactory.SetPackageItemExtension<ComGridShadow>(ComGridShadow.URL);
        UiObjectFactory.SetPackageItemExtension<ComFlySingle>(ComFlySingle.URL);
        UiObjectFactory.SetPackageItemExtension<ComGold>(ComGold.URL);
        UiObjectFactory.SetPackageItemExtension<ComDiamond>(ComDiamond.URL);
        UiObjectFactory.SetPackageItemExtension<GiftApplyButton>(GiftApplyButton.URL);
        UiObjectFactory.SetPackageItemExtension<BtnSkins>(BtnSkins.URL);
        UiObjectFactory.SetPackageItemExtension<PbLimitDiamond>(PbLimitDiamond.URL);
        UiObjectFactory.SetPackageItemExtension<ComHighestscore>(ComHighestscore.URL);
        UiObjectFactory.SetPackageItemExtension<ComLine>(ComLine.URL);
        // Registering the screen does not cover its children: ComGold, ComGrid and the others it
        // holds need their own entries, or its fields for them stay null.
        UiObjectFactory.SetPackageItemExtension<ComMain>(ComMain.URL);
        UiObjectFactory.SetPackageItemExtension<BtnDiamond>(BtnDiamond.URL);
        UiObjectFactory.SetPackageItemExtension<ComGrowup>(ComGrowup.URL);
        UiObjectFactory.SetPackageItemExtension<ComGridContainer>(ComGridContainer.URL);
        UiObjectFactory.SetPackageItemExtension<ComGrid>(ComGrid.URL);
        UiObjectFactory.SetPackageItemExtension<ComGridGift>(ComGridGift.URL);
        UiObjectFactory.SetPackageItemExtension<ComFlyCurrency>(ComFlyCurrency.URL);
        UiObjectFactory.SetPackageItemExtension<FingerHint>(FingerHint.URL);
        UiObjectFactory.SetPackageItemExtension<ComPiaozi>(ComPiaozi.URL);
        UiObjectFactory.SetPackageItemExtension<ComRewardbox>(ComRewardbox.URL);
        UiObjectFactory.SetPackageItemExtension<BtnDouble>(BtnDouble.URL);
        UiObjectFactory.SetPackageItemExtension<BtnRemove>(BtnRemove.URL);
        UiObjectFactory.SetPackageItemExtension<BtnSort>(BtnSort.URL);
    }
}
