using Engine.Timing;
using OrbitCore;

namespace ProjectApp;

/// <summary>
/// The counted pause of the game's time scale, shared by the overlays that stop play, and the game-start step
/// that initialises the game-side services.
/// </summary>
public sealed class GamePlayCtrl : BaseCtrl
{
    public static GamePlayCtrl? Instance { get => RunSlot<GamePlayCtrl>.Get(); private set => RunSlot<GamePlayCtrl>.Set(value); }

    /// <summary>Pauses not yet resumed; never below 0.</summary>
    public static int PauseCount { get => RunValues.Instance.PauseCount; private set => RunValues.Instance.PauseCount = value; }

    /// <summary>The time scale the first pause found, restored by the last resume.</summary>
    public static float SavedTimeScale { get => RunValues.Instance.SavedTimeScale; private set => RunValues.Instance.SavedTimeScale = value; }

    protected override void OnInit() => Instance = this;

    /// <summary>The count lives for one run.</summary>
    protected override void OnDispose()
    {
        ResetPause();
        if (ReferenceEquals(Instance, this)) Instance = null;
    }

    /// <summary>Holds the time scale at 0; only the first of nested pauses saves the running scale.</summary>
    public static void Pause()
    {
        PauseCount++;
        GameLog.Info("[GamePlayCtrl]Pause:" + PauseCount);
        if (PauseCount != 1) return;
        SavedTimeScale = Time.TimeScale;
        Time.TimeScale = 0f;
    }

    /// <summary>Ends one pause; the last one restores the saved time scale. A resume without a pause is logged and ignored.</summary>
    public static void Resume()
    {
        if (PauseCount <= 0)
        {
            GameLog.Warn("[GamePlayCtrl]Resume without a pause is ignored.");
            return;
        }
        PauseCount--;
        GameLog.Info("[GamePlayCtrl]Resume:" + PauseCount);
        if (PauseCount == 0) Time.TimeScale = SavedTimeScale;
    }

    /// <summary>Back to no pause and a saved scale of 1, without touching the clock.</summary>
    public static void ResetPause()
    {
        PauseCount = 0;
        SavedTimeScale = 1f;
    }

    protected override void OnGameStart()
    {
        UiObjectPoolMgr.Instance.Init();
        DiamondRewardMgr.Instance.Init();
        GoldRewardMgr.Instance.Init();
        HeroSkinPuzzleMgr.Instance.Init();
        // The newbie guide manager is started by ComNewbieGuideCtrl's own game-start step; starting it here too would start it over.
        if (AppFacade.Application is ProjectApplication { IsNewInstall: true })
            AnalyticsEvents.TrackLevel(PlayerData.Instance.mLevelId);
    }

    // The run's values, kept by the run scope: a new run starts from the defaults.
    private sealed class RunValues : Singleton<RunValues>
    {
        public int PauseCount;
        public float SavedTimeScale = 1f;
    }
}
