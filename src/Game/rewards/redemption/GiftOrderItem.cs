using System.Globalization;
using UiKit;

namespace ProjectApp;

/// <summary>Binding of "com_information": one submitted task with its date, game name and review or queue page.</summary>
public sealed class GiftOrderItem : UiComponent
{
    public const string URL = "ui://qgl4fgwze0la43";

    public UiController? page;
    public UiTextField? dateText;
    public UiTextField? gameText;
    private GiftTaskInfo? task;

    public GiftTaskInfo? Task => task;

    protected override void OnConstructed()
    {
        base.OnConstructed();
        if (ChildCount < 3) return;
        page = ControllerCount > 0 ? GetControllerAt(0) : null;
        dateText = GetChildAt(1) as UiTextField;
        gameText = GetChildAt(2) as UiTextField;
    }

    /// <summary>An order whose game is no longer a gift game shows the game's id.</summary>
    public void Init(ComGiftModel model, GiftTaskInfo info)
    {
        task = info;
        if (page is not null) page.SelectedIndex = info.taskPhase is GiftTaskPhase.QueueUp or GiftTaskPhase.QueueFinish ? 1 : 0;
        if (dateText is not null) dateText.Text = OrbitCore.DateTimeUtil.SecondsToDateTime(info.submitTime).ToString("d", CultureInfo.CurrentCulture);
        if (gameText is not null)
        {
            var name = model.GetGiftGame(info.gameid)?.gameName;
            gameText.Text = string.IsNullOrEmpty(name) ? "#" + info.gameid.ToString(CultureInfo.InvariantCulture) : name;
        }
    }
}
