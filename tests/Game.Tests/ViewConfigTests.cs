/*
 * Compares the window configuration of each concrete BaseUI type in the game assembly with a
 * hand-written table. Reflection finds the types and constructs them. One test checks that table
 * and assembly name the same views; the other builds one view per case, folds its boolean settings
 * into a Shown value and compares it with the row. Adding, renaming or reconfiguring a view
 * therefore needs a matching change in the table.
 */
using OrbitCore;
using ProjectApp;
using TestSupport;

namespace Game.Tests;

/// <summary>Every view of the game builds the configuration it is known by: package, component, layer and flags.</summary>
public sealed class ViewConfigTests : IDisposable
{
    /// <summary>
    /// A bit set, so that seven booleans compare as one value and a mismatch prints names. Each
    /// member needs its own bit: Open | Mask is 1 + 4 = 5, Both | Mask is 1 + 2 + 4 = 7.
    /// </summary>
    [Flags]
    public enum Shown
    {
        None = 0,
        OpenAnim = 1,
        CloseAnim = 2,
        Mask = 4,
        MaskClickClose = 8,
        NeedUpdate = 16,
        FullScreen = 32,
        CloseOnSwitchScene = 64,
    }

    private const Shown Open = Shown.OpenAnim;
    private const Shown Both = Shown.OpenAnim | Shown.CloseAnim;
    private const Shown Mask = Shown.Mask;

    /// <summary>
    /// View is the type name without namespace and must be unique, because rows are found with
    /// Single. Row order is free. Different views may share a component, as LoadingUI and
    /// PrivacyLoadingUI do.
    /// </summary>
    private static readonly (string View, string Package, string Asset, UILayer Layer, Shown Flags)[] Expected =
    {
        ("ComBigWinSpineUI", "G007_getreward", "com_bigwin_spine", UILayer.Normal, Mask),
        ("ComBindGameUI", "G003_gift", "com_bind_game", UILayer.Popup, Shown.None),
        ("ComConfirmBoxUI", "A001_commonModule", "com_confirm_box", UILayer.System, Mask),
        ("ComCrazyRedeemUI", "G003_gift", "com_crazy_redeem", UILayer.Popup, Open | Mask),
        ("ComDebugUI", "G000_debug", "com_debug", UILayer.Normal, Shown.None),
        ("ComFacebookUI", "G007_getreward", "com_facebook", UILayer.Tips, Open | Mask),
        ("ComGetBigWinUI", "G007_getreward", "com_getbigwin", UILayer.Popup, Open | Mask),
        ("ComGetExtraDiamondUI", "G007_getreward", "com_getextra_diamond", UILayer.Popup, Open | Mask),
        ("ComGetLimitDiamondUI", "G007_getreward", "com_getlimit_diamond", UILayer.Popup, Open | Mask),
        ("ComGetRewardUI", "G007_getreward", "com_getreward", UILayer.Popup, Open | Mask),
        ("ComGiftConfirmUI", "G003_gift", "com_confirm", UILayer.Highest, Both | Mask),
        ("ComGiftOrderUI", "G003_gift", "com_order", UILayer.Popup, Both | Mask),
        ("ComGiftSkinsUI", "G003_gift", "com_skins", UILayer.Popup, Shown.None),
        ("ComGiftUI", "G003_gift", "com_tasklist", UILayer.Popup, Shown.None),
        ("ComLogViewerUI", "G000_debug", "com_log_viewer", UILayer.Normal, Shown.NeedUpdate),
        ("ComMainUI", "G001_main", "com_main", UILayer.Normal, Shown.None),
        ("ComNewbieGuideUI", "G012_beginnerguide", "com_beginnerguide", UILayer.Highest, Shown.None),
        ("ComNoviceRewardUI", "G012_beginnerguide", "com_novicereward", UILayer.Popup, Both | Mask),
        ("ComPrivacyPolicyUI", "CS608_loading", "com_privacy_policy", UILayer.Loading, Both | Mask),
        ("ComProgressDiamondUI", "G007_getreward", "com_progress_diamond", UILayer.Popup, Open | Mask),
        ("ComRatingUI", "G020_rating", "com_rating", UILayer.Popup, Both | Mask),
        ("ComRewardBoxSpineUI", "G007_getreward", "com_reward_box_spine", UILayer.Popup, Mask),
        ("ComSettingUI", "G010_setup", "com_setup", UILayer.Popup, Open | Mask),
        ("ComToastUI", "C001_common", "com_toast", UILayer.Tips, Shown.None),
        ("DoubleSelectUI", "G001_main", "com_doubleselect", UILayer.Popup, Mask),
        ("GameLoadingUI", "CS603_gameWindows", "com_gameLoading", UILayer.System, Mask),
        ("LoadingUI", "CS608_loading", "com_loading", UILayer.Loading, Shown.None),
        ("PrivacyLoadingUI", "CS608_loading", "com_loading", UILayer.Loading, Shown.None),
        ("LoginStatusUI", "CS603_gameWindows", "com_login", UILayer.Top, Mask),
        ("LoginUI", "CS603_gameWindows", "com_login", UILayer.Top, Mask),
        ("ReconnectUI", "CS603_gameWindows", "com_retry", UILayer.System, Mask | Shown.NeedUpdate),
        ("TipsContentUI", "C505_tips", "com_tips", UILayer.Highest, Shown.None),
        ("TipsUI", "C505_tips", "com_tips", UILayer.Highest, Shown.None),
        ("UpdataUI", "CS603_gameWindows", "com_gameUpdate", UILayer.System, Open | Mask),
        ("WaterMaskUI", "CS603_gameWindows", "com_waterMask", UILayer.System, Shown.None),
    };

    /// <summary>
    /// Passes just the name, so each view is reported as its own case; the test looks up the rest
    /// of the row.
    /// </summary>
    public static TheoryData<string> Views => new(Expected.Select(e => e.View));

    /// <summary>
    /// xUnit creates a new instance of the class per test case, so each case has its own host,
    /// disposed after it.
    /// </summary>
    private readonly FrameworkHost _h = new(launch: false);

    public void Dispose() => _h.Dispose();

    /// <summary>
    /// Abstract bases are left out because they cannot be constructed and so have no configuration
    /// of their own.
    /// </summary>
    private static readonly Type[] ViewTypes = typeof(ComMainUI).Assembly.GetTypes()
        .Where(t => typeof(BaseUI).IsAssignableFrom(t) && !t.IsAbstract).ToArray();

    private static BaseUI Create(Type type)
    {
        // Expects exactly one public constructor; Single throws otherwise. The arguments are all
        // null, one per parameter, so a view's constructor must get by without its real arguments.
        var ctor = type.GetConstructors().Single();
        return (BaseUI)ctor.Invoke(new object?[ctor.GetParameters().Length]);
    }

    [Fact]
    public void Every_view_of_the_game_has_a_row()
    {
        // Both sides are sorted and compared in sequence, so a missing, surplus or duplicate row
        // fails.
        Assert.Equal(Expected.Select(e => e.View).Order(), ViewTypes.Select(t => t.Name).Order());
        ProjectApp.AppModuleRegistry.RegisterUITypes();
        // Goes one way only: a registered type must be a known view, but a view need not be
        // registered.
        Assert.All(ModuleMgr.Instance.UITypes, t => Assert.Contains(t.Value, ViewTypes));
    }

    [Theory]
    [MemberData(nameof(Views))]
    public void A_view_builds_the_configuration_it_is_known_by(string name)
    {
        var e = Expected.Single(x => x.View == name);
        var config = Create(ViewTypes.Single(t => t.Name == name)).uiConfig;
        // All seven settings are folded in, so one that is on but not in the row fails as well.
        // With only isOpenAnim and isMask set the result is 1 | 4 = 5, which equals Open | Mask.
        Shown flags = (config.isOpenAnim ? Shown.OpenAnim : 0) | (config.isCloseAnim ? Shown.CloseAnim : 0)
            | (config.isMask ? Shown.Mask : 0) | (config.isMaskClickClose ? Shown.MaskClickClose : 0)
            | (config.isNeedUpdate ? Shown.NeedUpdate : 0) | (config.isFullScreen ? Shown.FullScreen : 0)
            | (config.isCloseOnSwitchScene ? Shown.CloseOnSwitchScene : 0);
        // The object type is the same for all views, so it is written here and not in the table.
        Assert.Equal((e.Package, e.Asset, e.Layer, UIObjectType.Component, e.Flags),
            (config.packageName, config.assetName, config.uiLayer, config.uiObjectType, flags));
        // The mask colour must be the shared one even for views that show no mask.
        Assert.Equal(UIMaskColorConst.MaskColor, config.maskColor);
        Assert.Equal((0u, 0u), (config.openMsgId, config.closeMsgId));
    }
}
