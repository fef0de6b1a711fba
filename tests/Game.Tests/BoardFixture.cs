using System.Numerics;
using Engine.Core;
using OrbitCore;
using ProjectApp;
using ProjectApp.Data;
using Tweening;
using UiKit;
using TestSupport;

namespace Game.Tests;

/// <summary>
/// A board on a manual clock: the UI manager's stage, the input lock, the player, a model with a chosen board,
/// and <see cref="GridMgr"/> attached to a drawn container on the Normal layer. Effects come from the repository's
/// assets/effects; every new tile gets the lowest power and no gift unless a test says otherwise.
/// </summary>
public sealed class BoardFixture : IDisposable
{
    public const float Frame = 1f / 100f;

    public readonly GameHost H = new();
    public readonly TestGameModel Model;
    public readonly ComGridContainer Board;
    public readonly InteractionCtrl Lock;
    public readonly List<(float Time, string Sound)> Sounds = new();
    public readonly SteadyRandom Random = new();

    /// <param name="setUp">Runs once the run began, before the board is built (the run's table values).</param>
    public BoardFixture(int[,]? powers = null, bool exchange = true, bool guideDone = true, bool attach = true, bool package = false,
        Action? setUp = null)
    {
        EngineRandom.Source = Random;
        GlobalVOStatic.probability = new[] { 1 };
        GlobalVOStatic.numberMax = 8;
        GlobalVOStatic.numberRewardFreeTimes = 0;
        GlobalVOStatic.mergeNumberLimit = 5;
        GlobalVOStatic.timeLimitedRewardProbability = -1;
        setUp?.Invoke();
        EffectUtil.ClearCache();
        EffectUtil.DescriptionSource = ReadEffect;
        GridMgr.SoundPlayed += s => Sounds.Add((Now, s));
        var ui = UIMgr.Instance!;
        ui.Init();
        ui.StartUp();
        if (package) LoadMainPackage();
        Lock = new InteractionCtrl();
        ModuleMgr.Instance.RegisterCtrl("InteractionCtrl", Lock);
        Lock.New();
        Lock.Init();
        H.NewPlayer();
        PrefsUtil.SetInt(GameModel.GameGuideStepKey, guideDone ? 1 : 0);
        Model = H.NewModel(exchange);
        Model.LoadData();
        if (powers is not null) SetBoard(powers);
        GameModel.IsGameGuideDone = guideDone;
        Board = ComGridContainer.CreateInstance();
        ui.GetLayerWindow(UILayer.Normal)!.AddChild(Board);
        if (attach) Grid.Init(Board);
        Step(1);
    }

    public GridMgr Grid => GridMgr.Instance;

    /// <summary>The authored "G001_main" package (with the packages it depends on) and its bindings.</summary>
    private static void LoadMainPackage()
    {
        var folder = Path.Combine(Path.GetDirectoryName(EffectsFolder)!, "ui");
        foreach (var name in new[] { "A000_common", "C001_common", "G001_main" })
            Assert.NotNull(UiPackage.AddPackage(File.ReadAllBytes(Path.Combine(folder, name + ".json")), name));
        MainPackageBinder.BindAll();
    }

    public float Now => Engine.Timing.Time.ScaledTime;

    /// <summary>Board powers given as rows: powers[y, x].</summary>
    public void SetBoard(int[,] rows, bool[,]? gifts = null)
    {
        for (int y = 0; y < 5; y++)
            for (int x = 0; x < 5; x++)
                Model.grid[x, y] = new GridValueData(rows[y, x], gifts?[y, x] ?? false);
        Model.ComputeMaxPower();
        Model.SaveGrid();
    }

    public int[,] Rows()
    {
        var r = new int[5, 5];
        for (int y = 0; y < 5; y++)
            for (int x = 0; x < 5; x++) r[y, x] = Model.grid[x, y].power;
        return r;
    }

    public void Step(int frames = 1) => H.Host.StepFrames(frames, Frame);

    /// <summary>Steps until the interaction lock lifts; returns the time.</summary>
    public float UntilUnlocked()
    {
        for (int i = 0; i < 1000 && Lock.IsLocked; i++) Step();
        return Now;
    }

    public void Seconds(float s) => H.Host.StepSeconds(s, Frame);

    public Vector2 RootOf(int x, int y) => Board.LocalToRoot(Grid.GridToLocalPos(new GridPos(x, y)));

    private void Pointer(Vector2 root, bool pressed)
    {
        var stage = UIMgr.Instance!.Stage!;
        H.Host.Input.ReportPointer(stage.RootToScreen(root), pressed);
        Step(1);
    }

    public void Click(Vector2 root)
    {
        Pointer(root, true);
        Pointer(root, false);
    }

    public void Press(int x, int y) => Pointer(RootOf(x, y), true);

    public void Drag(int x, int y) => Pointer(RootOf(x, y), true);

    public void Release() => Pointer(LastPointer(), false);

    private Vector2 LastPointer()
    {
        var stage = UIMgr.Instance!.Stage!;
        return stage.PointerRootPosition;
    }

    /// <summary>Presses on the first cell, drags over the others and lifts there.</summary>
    public void Draw(params (int X, int Y)[] cells)
    {
        Press(cells[0].X, cells[0].Y);
        for (int i = 1; i < cells.Length; i++) Drag(cells[i].X, cells[i].Y);
        Release();
    }

    public IEnumerable<string> SoundNames => Sounds.Select(s => s.Sound);

    public static string EffectsFolder => RepoPaths.Assets("effects");

    private static string? ReadEffect(string path)
    {
        var file = Path.Combine(EffectsFolder, path.Replace("Effect/", "") + ".json");
        return File.Exists(file) ? File.ReadAllText(file) : null;
    }

    public void Dispose()
    {
        EffectUtil.ClearCache();
        H.Dispose();
    }
}

/// <summary>A random source with steady answers: integer draws give the top of their range unless scripted, float draws a fixed fraction.</summary>
public sealed class SteadyRandom : IRandomSource
{
    public readonly Queue<int> Ints = new();
    public float Fraction = 0.25f;

    public int Range(int min, int max) => Ints.Count > 0 ? Ints.Dequeue() : Math.Max(min, max - 1);

    public float Range(float min, float max) => min + (max - min) * Fraction;

    public float Value => Fraction;
}
