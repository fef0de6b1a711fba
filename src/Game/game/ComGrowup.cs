using OrbitCore;
using UiKit;

namespace ProjectApp;

/// <summary>Binding of "com_growup": the level bar of the main screen with its four reward boxes.</summary>
public sealed class ComGrowup : UiComponent
{
    public const string URL = "ui://ygjmyzpmnnt7ek";

    public UiTextField? level;
    public UiProgressBar? bar;
    public readonly ComRewardbox?[] boxes = new ComRewardbox?[4];

    public static ComGrowup? CreateInstance() => UiPackage.CreateObject("G001_main", "com_growup") as ComGrowup;

    protected override void OnConstructed()
    {
        base.OnConstructed();
        level = GetChildAt(3) as UiTextField;
        bar = GetChildAt(4) as UiProgressBar;
        for (int i = 0; i < boxes.Length; i++) boxes[i] = GetChildAt(5 + i) as ComRewardbox;
    }

    /// <summary>Shows the player's level; the bar and the boxes keep their package state.</summary>
    public void Init()
    {
        if (level is not null) level.Text = PlayerData.Instance.mLevelId.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}
