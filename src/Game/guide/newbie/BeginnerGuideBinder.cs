/*
 * Ties package item URLs to their C# classes, so that objects built from the package come out as
 * those classes. BindAll has to run before any of these items is created, because the
 * CreateInstance methods cast with "as" and would return null for an unbound item.
 */
using UiKit;

namespace ProjectApp;

/// <summary>Registers the generated component classes of the UI package "G012_beginnerguide".</summary>
public static class BeginnerGuideBinder
{
    public static void BindAll()
    {
        UiObjectFactory.SetPackageItemExtension<ComBeginnerGuide>(ComBeginnerGuide.URL);
        // The overlay casts its children to these page classes, so a page left out here would
        // leave its overlay field null.
        UiObjectFactory.SetPackageItemExtension<ComGuideGift1>(ComGuideGift1.URL);
        UiObjectFactory.SetPackageItemExtension<ComGuideGift2>(ComGuideGift2.URL);
        UiObjectFactory.SetPackageItemExtension<ComGuideGift3>(ComGuideGift3.URL);
        UiObjectFactory.SetPackageItemExtension<ComGuideGift4>(ComGuideGift4.URL);
        UiObjectFactory.SetPackageItemExtension<ComGuideGift5>(ComGuideGift5.URL);
        UiObjectFactory.SetPackageItemExtension<ComGuideGame1>(ComGuideGame1.URL);
        UiObjectFactory.SetPackageItemExtension<ComGuideGame2>(ComGuideGame2.URL);
        UiObjectFactory.SetPackageItemExtension<ComMaskApply>(ComMaskApply.URL);
        UiObjectFactory.SetPackageItemExtension<ComMaskRect>(ComMaskRect.URL);
        UiObjectFactory.SetPackageItemExtension<ComMaskColseapply>(ComMaskColseapply.URL);
        UiObjectFactory.SetPackageItemExtension<ComFinger>(ComFinger.URL);
        UiObjectFactory.SetPackageItemExtension<NoviceRewardView>(NoviceRewardView.URL);
    }
}
