/*
 * Binds the component classes of the UI packages and hands the common package names to the UI
 * manager. AppRegistration.RunRegistries calls BindAll first and AddCommonPackages straight after,
 * once the view types and controllers are registered.
 */
using OrbitCore;

namespace ProjectApp;

/// <summary>Registers the UI packages' generated component classes and the common packages.</summary>
public static class UIBinderRegistry
{
    public static readonly string[] CommonPackages = { "A000_common", "A001_commonModule", "A002_bigBackground" };

    public static void BindAll()
    {
        LoadingBinder.BindAll();
        CommonBinder.BindAll();
        TipsBinder.BindAll();
        GameWindowsBinder.BindAll();
        DebugBinder.BindAll();
        MainPackageBinder.BindAll();
        GiftBinder.BindAll();
        BlankBinder.BindAll();
        GetRewardBinder.BindAll();
        SetupBinder.BindAll();
        BeginnerGuideBinder.BindAll();
        RatingBinder.BindAll();
    }

    /// <summary>
    /// Passes a fresh list, so changes made to it leave CommonPackages as it was; without a UIMgr
    /// instance nothing is registered.
    /// </summary>
    public static void AddCommonPackages() => UIMgr.Instance?.RegisterCommonPackages(new List<string>(CommonPackages));
}
