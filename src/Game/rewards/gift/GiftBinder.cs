/*
 * Ties component addresses of the gift package to C# classes, so that the toolkit builds these
 * classes when it creates the matching components. BindAll only registers and creates no component
 * itself, and each address comes from the URL constant of the class it is paired with.
 */
using UiKit;

namespace ProjectApp;

/// <summary>Registers the generated component classes of the UI package "G003_gift" with the toolkit's object factory.</summary>
public static class GiftBinder
{
    public static void BindAll()
    {
        UiObjectFactory.SetPackageItemExtension<ComConfirm>(ComConfirm.URL);
        UiObjectFactory.SetPackageItemExtension<ComOrder>(ComOrder.URL);
        UiObjectFactory.SetPackageItemExtension<GiftOrderItem>(GiftOrderItem.URL);
        UiObjectFactory.SetPackageItemExtension<GoldExchangeGroup>(GoldExchangeGroup.URL);
        UiObjectFactory.SetPackageItemExtension<ComSkins>(ComSkins.URL);
        UiObjectFactory.SetPackageItemExtension<ComBindgameItem>(ComBindgameItem.URL);
        UiObjectFactory.SetPackageItemExtension<GiftTaskListView>(GiftTaskListView.URL);
        UiObjectFactory.SetPackageItemExtension<GiftGameItem>(GiftGameItem.URL);
        // GiftTaskItem fetches its button with a cast to BtnRedeem; without this pairing the cast
        // would give null and the row would have no redeem click.
        UiObjectFactory.SetPackageItemExtension<BtnRedeem>(BtnRedeem.URL);
        UiObjectFactory.SetPackageItemExtension<GoldExchangeItem>(GoldExchangeItem.URL);
        UiObjectFactory.SetPackageItemExtension<GiftTaskItem>(GiftTaskItem.URL);
        UiObjectFactory.SetPackageItemExtension<BtnGold>(BtnGold.URL);
        UiObjectFactory.SetPackageItemExtension<FragmentCollectionItem>(FragmentCollectionItem.URL);
        UiObjectFactory.SetPackageItemExtension<ComCrazyRedeem>(ComCrazyRedeem.URL);
        UiObjectFactory.SetPackageItemExtension<BtnGift>(BtnGift.URL);
        UiObjectFactory.SetPackageItemExtension<ComBindGame>(ComBindGame.URL);
    }
}
