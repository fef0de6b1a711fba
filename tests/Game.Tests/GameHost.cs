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
/// An engine host on a manual clock in a temporary folder with the log captured, one run scope for the test's
/// run (its end forgets every singleton and run value), and helpers to build the game's modules as the registry does.
/// </summary>
public sealed class GameHost : IDisposable
{
    private readonly EngineTestHost _engine = new("game-tests");

    public GameHost()
    {
        _engine.Start();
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

    /// <summary>Writes the preferences, ends the run and the host, and starts a new run on a new host on the same folder.</summary>
    public void Restart()
    {
        Prefs.Save();
        _engine.Restart();
    }

    public void Dispose()
    {
        _engine.Dispose();
    }
}
