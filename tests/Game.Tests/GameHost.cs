using Engine;
using Engine.Core;
using Engine.Logging;
using Engine.Prefs;
using Engine.Rendering;
using Engine.Timing;
using OrbitCore;
using ProjectApp;
using ProjectApp.Data;
using TestSupport;

namespace Game.Tests;

/// <summary>
/// An engine host on a manual clock in a temporary folder with the log captured, the board's "Global" values
/// and statics restored afterwards, and helpers to build the game's modules as the registry does.
/// </summary>
public sealed class GameHost : IDisposable
{
    private readonly RunScope _scope = RunScope.Begin();
    private readonly EngineTestHost _engine = new("game-tests");

    private readonly int[] _probability = GlobalVOStatic.probability;
    private readonly int _numberMax = GlobalVOStatic.numberMax;
    private readonly int _mergeRewardGold = GlobalVOStatic.mergeRewardGold;
    private readonly int _energy = GlobalVOStatic.mergeNumberRewardEnergy;
    private readonly int _limit = GlobalVOStatic.mergeNumberLimit;
    private readonly int _timeLimited = GlobalVOStatic.timeLimitedRewardProbability;
    private readonly int _freeTimes = GlobalVOStatic.numberRewardFreeTimes;

    public GameHost()
    {
        _engine.Start();
        GameLog.Level = LogLevel.All;
    }

    public ManualTimeSource Time => _engine.Time;
    public string Folder => _engine.Folder;
    public List<(string Message, LogType Type)> Log => _engine.Log;
    public EngineHost Host => _engine.Host;

    public IReadOnlyList<string> Errors => _engine.Errors;
    public IReadOnlyList<string> Warnings => _engine.Warnings;
    public IReadOnlyList<string> AllMessages => _engine.AllMessages;

    public void Seconds(float seconds) => Host.StepSeconds(seconds, 0.1f);

    /// <summary>A scripted random source for the current host.</summary>
    public ScriptedRandom Script(IEnumerable<int>? ints = null, IEnumerable<float>? fractions = null)
    {
        var s = new ScriptedRandom(ints, fractions);
        EngineRandom.Source = s;
        return s;
    }

    /// <summary>A board model registered and initialised as the module registry does; the exchange as given.</summary>
    public TestGameModel NewModel(bool exchange = true)
    {
        var model = new TestGameModel { Exchange = exchange };
        ModuleMgr.Instance.RegisterModel("GameModel", model);
        model.New();
        model.Init();
        return model;
    }

    /// <summary>The player data as a fresh run sees it, its level row from <paramref name="rows"/>.</summary>
    public PlayerData NewPlayer(IReadOnlyList<LevelVO>? rows = null, Func<int>? now = null)
    {
        PlayerData.Instance.Dispose();
        var player = PlayerData.Instance;
        if (now is not null) player.nowSeconds = now;
        player.Init();
        if (rows is not null) player.LoadLevelRow(rows);
        return player;
    }

    /// <summary>Writes the preferences, ends the host and starts a new one on the same folder.</summary>
    public void Restart()
    {
        Prefs.Save();
        ModuleMgr.Instance.DisposeAllModules();
        PlayerData.Instance.Dispose();
        _engine.Restart();
    }

    public void Dispose()
    {
        ModuleMgr.Instance.DisposeAllModules();
        ModuleMgr.Instance.Dispose();
        PlayerData.Instance.Dispose();
        ModelDispatcher.Instance.Dispose();
        GameDispatcher.Instance.Dispose();
        UICtrlDispatcher.Instance.Dispose();
        GlobalVOStatic.probability = _probability;
        GlobalVOStatic.numberMax = _numberMax;
        GlobalVOStatic.mergeRewardGold = _mergeRewardGold;
        GlobalVOStatic.mergeNumberRewardEnergy = _energy;
        GlobalVOStatic.mergeNumberLimit = _limit;
        GlobalVOStatic.timeLimitedRewardProbability = _timeLimited;
        GlobalVOStatic.numberRewardFreeTimes = _freeTimes;
        GameModel.IsGameGuideDone = false;
        GameModel.IsLimitDiamondShowing = false;
        GameModel.MergeRewardGold = _mergeRewardGold;
        ProcessUiState.ReleaseAll();
        _scope.Dispose();
        _engine.Dispose();
    }
}
