/*
 * Maps the children of the built main screen to typed fields, which ComMainUI then reads to fill
 * counters, hook buttons and start the board. The mapping runs once the component is constructed
 * and goes purely by child index, so the order of children in the UI package and the indexes here
 * must change together. A child of another type than its field expects leaves that field null.
 */
using UiKit;

namespace ProjectApp;

/// <summary>Binding of "com_main", the main screen: children 1 to 18 by index (child 0, the background, is not bound).</summary>
public sealed class ComMain : UiComponent
{
    public const string URL = "ui://ygjmyzpmlzv81b";
    /// <summary>
    /// Indexes 0 to 18 make 19 children; raise this together with the highest index read in
    /// OnConstructed.
    /// </summary>
    public const int ExpectedChildCount = 19;

    /// <summary>The board's layers.</summary>
    public ComGridContainer? gridContainer;
    public GiftApplyButton? btnApply;
    public BtnSkins? btnSkins;
    public UiObject? btnSetting;
    public ComGold? comGold;
    public ComDiamond? comDiamond;
    public UiTextField? txtScore;
    public ComGrowup? comGrowup;
    /// <summary>The merge preview tile.</summary>
    public ComGrid? comGrid;
    public ComHighestscore? comHighestscore;
    public BtnDouble? btnDouble;
    public BtnRemove? btnRemove;
    public BtnSort? btnSort;
    /// <summary>Shown once the game guide is done.</summary>
    public UiObject? hudGroup;
    public UiObject? btnDebug;
    public ComFlyCurrency? comFlyCurrency;
    public PbLimitDiamond? pbLimitDiamond;
    public FacebookButton? btnFacebook;

    public static ComMain? CreateInstance() => UiPackage.CreateObject("G001_main", "com_main") as ComMain;

    protected override void OnConstructed()
    {
        base.OnConstructed();
        // A component with too few children is logged and left wholly unbound, so every field
        // stays null instead of some pointing at shifted children. With 18 children, for example,
        // index 18 would not exist. Extra children pass the check.
        if (ChildCount < ExpectedChildCount)
        {
            Engine.Logging.EngineLog.Error($"[ComMain] com_main has {ChildCount} children, {ExpectedChildCount} expected.");
            return;
        }
        gridContainer = GetChildAt(1) as ComGridContainer;
        btnApply = GetChildAt(2) as GiftApplyButton;
        btnSkins = GetChildAt(3) as BtnSkins;
        btnSetting = GetChildAt(4);
        comGold = GetChildAt(5) as ComGold;
        comDiamond = GetChildAt(6) as ComDiamond;
        txtScore = GetChildAt(7) as UiTextField;
        comGrowup = GetChildAt(8) as ComGrowup;
        comGrid = GetChildAt(9) as ComGrid;
        comHighestscore = GetChildAt(10) as ComHighestscore;
        btnDouble = GetChildAt(11) as BtnDouble;
        btnRemove = GetChildAt(12) as BtnRemove;
        btnSort = GetChildAt(13) as BtnSort;
        hudGroup = GetChildAt(14);
        btnDebug = GetChildAt(15);
        comFlyCurrency = GetChildAt(16) as ComFlyCurrency;
        pbLimitDiamond = GetChildAt(17) as PbLimitDiamond;
        btnFacebook = GetChildAt(18) as FacebookButton;
    }
}
