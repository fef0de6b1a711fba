/*
 * Shows one game as a selectable tab whose state follows ComGiftModel. Init reads the current
 * selection once and then listens for GiftGameSelected; a click only tells the model, and the page
 * turns when that message arrives. Release ends both links and runs before every new Init and on
 * Dispose.
 */
using OrbitCore;
using UiKit;

namespace ProjectApp;

/// <summary>Binding of "com_gameitem": a game tab, page 0 while its game is the selected one; a click selects it.</summary>
public sealed class GiftGameItem : UiComponent
{
    public const string URL = "ui://qgl4fgwzraaj27";

    public UiController? page;
    public UiLoader? icon;
    private ComGiftModel? model;
    private GiftGameInfo? game;
    /// <summary>
    /// Kept in a field because RemoveListener needs the same delegate that AddListener was given.
    /// </summary>
    private readonly Action<object?> onSelected;

    public GiftGameItem()
    {
        onSelected = arg => SetPage(arg is int id && id == game?.id);
    }

    public GiftGameInfo? Game => game;

    protected override void OnConstructed()
    {
        base.OnConstructed();
        page = ControllerCount > 0 ? GetControllerAt(0) : null;
        icon = ChildCount > 2 ? GetChildAt(2) as UiLoader : null;
    }

    public void Init(GiftGameInfo info)
    {
        Release();
        game = info;
        model = ModuleMgr.Instance.GetModel<ComGiftModel>();
        // Set from the model directly, since the listener hears only later changes.
        SetPage(model?.SelectedGameId == info.id);
        OnClick.SetEx(() => model?.SetSelectedGameId(info.id));
        ModelDispatcher.Instance.AddListener(ModelMsg.GiftGameSelected, onSelected);
        if (icon is not null) icon.Url = UIHelper.GetItemURL(ComGiftModel.PackageName, info.bgMiddleRes);
    }

    private void SetPage(bool selected)
    {
        if (page is not null) page.SelectedIndex = selected ? 0 : 1;
    }

    /// <summary>Stops following the selection.</summary>
    public void Release()
    {
        ModelDispatcher.Instance.RemoveListener(ModelMsg.GiftGameSelected, onSelected);
        OnClick.Clear();
    }

    public override void Dispose()
    {
        Release();
        base.Dispose();
    }
}
