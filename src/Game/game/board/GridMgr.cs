using System.Numerics;
using Engine.Core;
using OrbitCore;
using ProjectApp.Data;
using Skeleton;
using Tweening;
using UiKit;

namespace ProjectApp;

/// <summary>
/// The playing field: one tile view and one shadow per cell in a board container, the chain the finger draws
/// over equal neighbours, and its settlement as one tween sequence while input is locked. Also hosts the
/// skills and the idle hint. <see cref="Init"/> attaches it to any container: a <see cref="ComGridContainer"/>,
/// a component whose first child is one, or any other component, into which a drawn container is added.
/// </summary>
public sealed class GridMgr : Singleton<GridMgr>
{
    public const int CellPitch = 182;
    public static readonly Vector2 BoardOrigin = new(540f, 1075f);
    public const float EnergyFlightWait = 1.4f;

    /// <summary>Every board sound goes through here; observers (tests, the debug panel) may listen.</summary>
    public static event Action<string>? SoundPlayed
    {
        add => RunValues.Instance.SoundPlayed += value;
        remove => RunValues.Instance.SoundPlayed -= value;
    }

    private GridPos centreCell = new(2, 2);
    private GameModel? model;
    private ComGridContainer? container;
    /// <summary>The board's message listeners, dropped on every attach and on dispose.</summary>
    private readonly Subscriptions subscriptions = new();
    private readonly List<ComGrid> chain = new(25);
    private int chainPower;
    private readonly Stack<ComLine> lines = new(25);
    private readonly Dictionary<GridPos, ComGrid> tiles = new(25);
    private readonly Dictionary<GridPos, ComGridShadow> shadows = new(25);
    private readonly BoardSettler settler = new();
    private readonly GridPos[] chainCells = new GridPos[25];
    private ComGrid? lastMergedTile;
    private Sequence? hintSequence;
    private TimerTask? hintTimer;
    private readonly List<ComGrid> hintTiles = new(25);
    private readonly Stack<ComLine> hintLines = new(25);

    public TouchState touchState { get; private set; } = TouchState.None;
    public int ChainPower => chainPower;
    public IReadOnlyList<ComGrid> Chain => chain;
    public int LineCount => lines.Count;
    public int HintLineCount => hintLines.Count;
    public IReadOnlyList<ComGrid> HintTiles => hintTiles;
    public bool IsHintShowing => hintSequence is { IsActive: true };
    public bool IsHintWaiting => hintTimer is { isActive: true };
    public ComGridContainer? Container => container;
    public GameModel? Model => model;
    public ComGrid? LastMergedTile => lastMergedTile;
    public int[,] marks => settler.Marks;

    /// <summary>Where the energy diamonds fly; unset, the energy bar of the open main screen's apply button.</summary>
    public UiObject? EnergyTarget { get; set; }
    /// <summary>The holder that flashes when the first diamond arrives.</summary>
    public UiGraph? EnergyEffectHolder { get; set; }

    public static void PlaySound(string name)
    {
        AudioMgr.Existing?.PlayGameAudio(name, 0f, false, true);
        RunValues.Instance.SoundPlayed?.Invoke(name);
    }

    /// <summary>The board's vibration: through the player's vibration switch to the bridge.</summary>
    public static void Vibrate(int milliseconds, int amplitude) => VibrationMgr.Vibrate(milliseconds, amplitude);

    // ---- set-up ----

    /// <summary>Attaches the board to a container, builds the views and arms the hint.</summary>
    public void Init(UiComponent host)
    {
        // Listen afresh on every attach: this instance outlives a framework restart, whose shutdown empties
        // the dispatchers, so a remembered "already listening" would leave the new run's board deaf.
        subscriptions.Clear();
        var d = GameDispatcher.Instance;
        subscriptions.Listen(d, GameMsg.DoubleTilePicked, DoubleAtPos);
        subscriptions.Listen(d, GameMsg.ConnectStart, OnConnectStart);
        subscriptions.Listen(d, GameMsg.ConnectEnd, OnConnectEnd);
        subscriptions.Listen(d, GameMsg.SkillStart, OnSkillStart);
        subscriptions.Listen(d, GameMsg.SkillEnd, OnSkillEnd);
        var pool = UiObjectPoolMgr.Instance;
        pool.SetFallback(ComGrid.URL, ComGrid.CreateInstance);
        pool.SetFallback(ComLine.URL, ComLine.CreateInstance);
        pool.SetFallback(ComPiaozi.URL, ComPiaozi.CreateInstance);
        pool.SetFallback(ComGridDouble.URL, ComGridDouble.CreateInstance);
        container = FindContainer(host);
        model = ModuleMgr.Instance.GetModel<GameModel>();
        container.OnTouchBegin.RemoveCapture(OnTouchBegin);
        container.OnTouchEnd.RemoveCapture(OnTouchEnd);
        container.OnTouchBegin.AddCapture(OnTouchBegin);
        container.OnTouchEnd.AddCapture(OnTouchEnd);
        BuildViews();
        StartTipsTimer();
    }

    private static ComGridContainer FindContainer(UiComponent host)
    {
        if (host is ComGridContainer c) return c;
        if (host.ChildCount > 0 && host.GetChildAt(0) is ComGridContainer first) return first;
        var made = ComGridContainer.CreateInstance();
        host.AddChild(made);
        return made;
    }

    /// <summary>One tile view and one shadow per cell; views of an earlier board go back to the pool.</summary>
    public void BuildViews()
    {
        var model = this.model;
        if (model is null || container is null) return;
        StopTips();
        centreCell = new GridPos(model.width / 2, model.height / 2);
        var pool = UiObjectPoolMgr.Instance;
        foreach (var v in tiles.Values) v.ReturnToPool();
        tiles.Clear();
        foreach (var s in shadows.Values) s.Dispose();
        shadows.Clear();
        for (int x = 0; x < model.width; x++)
            for (int y = 0; y < model.height; y++)
            {
                var cell = new GridPos(x, y);
                CreateTileView(cell);
                CreateShadow(cell);
            }
    }

    public ComGrid? CreateTileView(GridPos cell)
    {
        if (container is null) return null;
        var view = UiObjectPoolMgr.Instance.GetObject<ComGrid>(ComGrid.URL);
        if (view is null) return null;
        container.tileLayer.AddChild(view);
        view.Init(cell, container.giftLayer);
        tiles[cell] = view;
        return view;
    }

    private void CreateShadow(GridPos cell)
    {
        var shadow = ComGridShadow.CreateInstance();
        shadow.SetPivot(0.5f, 0.5f, true);
        container!.shadowLayer.AddChild(shadow);
        shadow.Position = GridToLocalPos(cell);
        shadows[cell] = shadow;
    }

    public Vector2 GridToLocalPos(GridPos cell)
        => new((cell.X - centreCell.X) * CellPitch + BoardOrigin.X, (cell.Y - centreCell.Y) * CellPitch + BoardOrigin.Y);

    public ComGrid? GetTileAt(GridPos cell) => tiles.GetValueOrDefault(cell);

    public ComGridShadow? GetShadowAt(GridPos cell) => shadows.GetValueOrDefault(cell);

    /// <summary>Sets the view shown at a cell.</summary>
    public void SetTileAt(GridPos cell, ComGrid view) => tiles[cell] = view;

    /// <summary>Views whose power is below the value (at most it when inclusive), in board order.</summary>
    public List<ComGrid> GetGridsBelowPower(double power, bool inclusive)
    {
        var list = new List<ComGrid>();
        var model = this.model;
        if (model is null) return list;
        for (int x = 0; x < model.width; x++)
            for (int y = 0; y < model.height; y++)
            {
                if (!tiles.TryGetValue(new GridPos(x, y), out var v)) continue;
                int p = model.GetPower(v.GetPos());
                if (p < power || (inclusive && p == power)) list.Add(v);
            }
        return list;
    }

    public void MarkEmpty(IEnumerable<ComGrid> views)
    {
        foreach (var v in views) settler.Mark(v.GetPos());
    }

    public void ClearMarks() => settler.ClearMarks();

    /// <summary>Falls of the marked cells, each with the view that moves; the emptied count per column.</summary>
    public void CalcFall(out List<GridMoveData> moves, out int[] emptyCounts)
    {
        var model = this.model!;
        settler.CalcFall(model.width, model.height);
        moves = new List<GridMoveData>(settler.MoveCount);
        foreach (var m in settler.Moves) moves.Add(new GridMoveData(GetTileAt(m.From), m.From, m.To, model.GetCell(m.From)));
        emptyCounts = settler.EmptyCounts.ToArray();
    }

    // ---- touch ----

    private void OnTouchBegin(EventContext ctx)
    {
        ctx.CaptureTouch();
        touchState = TouchState.Touch;
    }

    /// <summary>A finger touched down on or rolled over a tile.</summary>
    public void OnTouchGrid(ComGrid? view)
    {
        if (view is null || touchState != TouchState.Touch || model is null) return;
        var cell = view.GetPos();
        int p = model.GetPower(cell);
        // A cell without a tile (beside a practice board smaller than the views) never joins a chain.
        if (p < 0) return;
        if (chain.Count == 0)
        {
            chainPower = p;
            chain.Add(view);
            // The start message stops a showing hint (resetting its tiles) before this tile grows.
            GameDispatcher.Instance.Dispatch(GameMsg.ConnectStart, null);
            view.Select(true);
            PlayConnectSound();
            return;
        }
        var last = chain[^1];
        if (!last.IsAdjacent(view.Cell)) return;
        if (chain.Count > 1 && chain[^2] == view)
        {
            last.Deselect(true);
            chain.RemoveAt(chain.Count - 1);
            if (lines.Count > 0) ReleaseLine(lines.Pop());
            GameDispatcher.Instance.Dispatch(GameMsg.ChainChanged, chain.Count);
            PlayConnectSound();
            return;
        }
        if (chain.Contains(view)) return;
        if (p != chainPower)
        {
            PlayConnectSound();
            return;
        }
        view.Select(true);
        var line = CreateLine(last.GetPos(), cell, model.GetLineSkin(chainPower));
        if (line is not null) lines.Push(line);
        chain.Add(view);
        GameDispatcher.Instance.Dispatch(GameMsg.ChainChanged, chain.Count);
        PlayConnectSound();
    }

    private void OnTouchEnd()
    {
        int length = chain.Count;
        TouchSettlement();
        GameDispatcher.Instance.Dispatch(GameMsg.ConnectEnd, length);
    }

    /// <summary>"game_connect" 1 to 8 by the chain length, repeating every eight tiles.</summary>
    public void PlayConnectSound()
    {
        int k = chain.Count % 8;
        PlaySound(AudioName.game_connect + (k == 0 ? 8 : k));
    }

    public ComLine? CreateLine(GridPos from, GridPos to, string skin)
    {
        if (container is null) return null;
        var line = UiObjectPoolMgr.Instance.GetObject<ComLine>(ComLine.URL);
        if (line is null) return null;
        float ddx = to.X - from.X, ddy = to.Y - from.Y;
        float distance = MathF.Sqrt(ddx * ddx + ddy * ddy);
        container.lineLayer.AddChild(line);
        line.SetLook(distance > 1.1f, skin);
        line.Position = (GridToLocalPos(from) + GridToLocalPos(to)) * 0.5f;
        line.Rotation = MathF.Atan2(ddy, ddx) * 180f / MathF.PI;
        return line;
    }

    public void ReleaseLine(ComLine line)
    {
        line.ClearEffect();
        UiObjectPoolMgr.Instance.ReturnObject(line);
    }

    /// <summary>The power a release would make now: the chain's power + floor(log2 length); 0 without a chain.</summary>
    public int CalcMergePower() => chain.Count == 0 || chainPower == 0 ? 0 : BoardSettler.MergePower(chainPower, chain.Count);

    // ---- settlement ----

    /// <summary>
    /// Settles the chain: the model is final at once; the views follow in one sequence (slides 0.1 s each,
    /// the merge, low tiles shrinking, energy flights, falls 0.2 s, new tiles) with input locked until the new
    /// tiles appear.
    /// </summary>
    public Sequence? TouchSettlement()
    {
        foreach (var v in chain) v.Deselect(false);
        while (lines.Count > 0) ReleaseLine(lines.Pop());
        Sequence? result = null;
        var model = this.model;
        if (chain.Count >= 2 && model is not null) result = Settle(model);
        chainPower = 0;
        chain.Clear();
        touchState = TouchState.None;
        return result;
    }

    private Sequence Settle(GameModel model)
    {
        int n = chain.Count;
        for (int i = 0; i < n; i++) chainCells[i] = chain[i].GetPos();
        var cells = chainCells.AsSpan(0, n);
        InteractionCtrl.Instance?.Pause(0);
        var s = Sequence.Create();

        settler.Merge(model, cells);
        bool showReward = settler.HadGift;
        for (int i = 0; i < n - 1; i++)
        {
            var next = chain[i + 1].Position;
            s.Append(chain[i].SlideTo(next.X, next.Y));
        }
        var merged = chain[n - 1];
        lastMergedTile = merged;
        var mergedRoot = UIUtil.GetRootPosition(merged);
        model.RollTimeLimitedReward(mergedRoot);
        bool energy = model.HasEnergyReward(n);
        var energyCells = energy ? cells[..^1].ToArray() : Array.Empty<GridPos>();

        settler.Collapse(model, cells);
        settler.Credit(model, n, energyCells.Length);
        var scoreMessages = settler.ScoreMessages;
        var goldMessages = settler.GoldMessages;
        int gold = settler.Gold;

        s.AppendCallback(() =>
        {
            PlaySound(n >= 16 ? AudioName.game_MergeNumber16 : n >= 8 ? AudioName.game_MergeNumber8
                : n >= 4 ? AudioName.game_MergeNumber4 : AudioName.game_MergeNumber2);
            merged.MergeSpin(n);
            RefreshMaxIcons();
            ShowPiaozi(merged, n);
            model.SendCreditedMergeGold(mergedRoot, gold, () => PlayerData.Instance.PostMessages(goldMessages));
        });
        if (settler.BelowMinCount > 0)
        {
            foreach (var c in settler.BelowMin)
                if (GetTileAt(c) is { } low) s.Join(low.ShrinkAway());
            s.AppendInterval(0.3f);
        }
        if (energy)
        {
            s.AppendCallback(() => DiamondEnergyTween(energyCells));
            s.AppendInterval(EnergyFlightWait);
        }
        s.AppendCallback(() => PlayerData.Instance.PostMessages(scoreMessages));
        foreach (var m in settler.Moves)
        {
            if (!tiles.TryGetValue(m.From, out var view)) continue;
            tiles.Remove(m.From);
            tiles[m.To] = view;
            view.SetPos(m.To);
            s.Join(view.FallTween(m.From, m.To));
        }
        s.AppendInterval(0.3f);
        foreach (var c in settler.NewCells)
        {
            var cell = c;
            // Whatever view stood here has slid, shrunk or fallen away; the new view takes the cell.
            tiles.Remove(cell);
            s.AppendCallback(() => CreateTileView(cell)?.AppearTween());
        }
        s.AppendCallback(() =>
        {
            InteractionCtrl.Instance?.Resume();
            if (!showReward) return;
            UIMgr.OpenUI<ComRewardBoxSpineUICtrl>(SpineRewardType.RandomReward);
            UIMgr.OpenUI<ComGetRewardUICtrl>(null);
        });
        return s;
    }

    public void RefreshMaxIcons()
    {
        foreach (var v in tiles.Values) v.RefreshMaxIcon();
    }

    /// <summary>The praise of a long chain over the merged tile: Excellect from 16, Great from 8, Cool from 4.</summary>
    public void ShowPiaozi(ComGrid view, int n)
    {
        if (n < 4) return;
        var grade = n >= 16 ? PraiseType.Excellect : n >= 8 ? PraiseType.Great : PraiseType.Cool;
        UIUtil.ShowPiaozi(UIUtil.GetRootPosition(view), grade, BoardRootRect());
    }

    /// <summary>The board panel's rectangle in root coordinates, or null without a container.</summary>
    public Engine.Core.Rect? BoardRootRect()
    {
        if (container?.background is not { IsDisposed: false } board) return null;
        var a = board.LocalToRoot(Vector2.Zero);
        var b = board.LocalToRoot(board.Size);
        return new Engine.Core.Rect(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Abs(b.X - a.X), MathF.Abs(b.Y - a.Y));
    }

    public Vector2 GetMergedTilePos() => lastMergedTile is null ? Vector2.Zero : UIUtil.GetRootPosition(lastMergedTile);

    /// <summary>
    /// A diamond flies from each cell's shadow to the energy bar. The settlement credited their energy at release;
    /// the first arrival tells the bar (at once when no diamond can fly).
    /// </summary>
    public void DiamondEnergyTween(IReadOnlyList<GridPos> cells)
    {
        var model = this.model;
        if (model is null || cells.Count == 0) return;
        var apply = UIMgr.Existing?.GetDynamicUI<ComMainUI>()?.View?.btnApply;
        UiObject? target = EnergyTarget is { IsDisposed: false } t ? t : apply?.energy ?? (UiObject?)apply;
        var flash = EnergyEffectHolder ?? apply?.effect;
        var targetRoot = target is not null ? target.LocalToRoot(target.Size * 0.5f)
            : container is not null ? container.LocalToRoot(new Vector2(BoardOrigin.X, 300f)) : new Vector2(540f, 300f);
        bool arrived = false, flying = false;
        var ui = UIMgr.Existing;
        foreach (var cell in cells)
        {
            var holder = GetShadowAt(cell)?.holder;
            if (holder is null) continue;
            flying = true;
            var home = UIUtil.GetRootPosition(holder);
            ui?.SetGObjectUILayer(UILayer.Top, holder);
            var diamond = EffectUtil.LoadSkeletonOnce(EffectPath.fx_zuanshi, holder, "appear");
            void Fly()
            {
                holder.TweenMove(UIUtil.RootToParentLocal(holder, targetRoot), 0.3f).OnComplete(() =>
                {
                    if (!arrived)
                    {
                        arrived = true;
                        EffectUtil.LoadEffectOnce(EffectPath.fx_icon_skins, flash);
                        model.PostEnergy();
                    }
                    EffectUtil.DestroySkeleton(diamond);
                    holder.SetNativeObject(null);
                    ui?.ResetGObjectUILayer(holder);
                    UIUtil.SetRootPosition(holder, home);
                });
            }
            if (diamond is not null) SkeletonAnimHelper.AddCompleteListener(diamond, _ => Fly());
            else Fly();
        }
        if (!flying) model.PostEnergy();
    }

    // ---- skills ----

    /// <summary>Hammers every tile of the lowest number; the columns fall and new plain tiles fill the top.</summary>
    public Sequence? RemoveMinValueSkill()
    {
        var model = this.model;
        if (model is null) return null;
        GameDispatcher.Instance.Dispatch(GameMsg.SkillStart, SkillType.Remove);
        PlaySound(AudioName.game_UseDelete);
        var removed = GetGridsBelowPower(model.GetMinPowerOnBoard(), true);
        if (removed.Count == 0) return null;
        var s = Sequence.Create();
        InteractionCtrl.Instance?.Pause(0);
        foreach (var v in removed) s.Join(v.RemoveSkillTween());
        s.AppendInterval(0.5f);
        MarkEmpty(removed);
        settler.CalcFall(model.width, model.height);
        ClearMarks();
        foreach (var m in settler.Moves)
        {
            // The whole cell moves, gift flag included.
            model.SetCell(m.To, model.GetCell(m.From));
            if (!tiles.TryGetValue(m.From, out var view)) continue;
            tiles.Remove(m.From);
            tiles[m.To] = view;
            view.SetPos(m.To);
            s.Join(view.FallTween(m.From, m.To));
        }
        s.AppendInterval(0.3f);
        var counts = settler.EmptyCounts;
        for (int x = 0; x < model.width; x++)
            for (int y = 0; y < counts[x]; y++)
            {
                var cell = new GridPos(x, y);
                model.SetCell(cell, new GridValueData(model.RandomNewPower(), false));
                tiles.Remove(cell);
                s.AppendCallback(() => CreateTileView(cell)?.AppearTween());
            }
        s.AppendCallback(() =>
        {
            InteractionCtrl.Instance?.Resume();
            GameDispatcher.Instance.Dispatch(GameMsg.SkillEnd, SkillType.Remove);
        });
        return s;
    }

    /// <summary>Lays every tile out along the snake path, sorted by number; a tile of any power is placed.</summary>
    public ResortCorner ReSortSkill()
    {
        var model = this.model;
        if (model is null) return ResortCorner.Left_Top;
        GameDispatcher.Instance.Dispatch(GameMsg.SkillStart, SkillType.ReSort);
        int lo = int.MaxValue, hi = int.MinValue;
        foreach (var v in tiles.Values)
        {
            int p = model.GetPower(v.GetPos());
            lo = Math.Min(lo, p);
            hi = Math.Max(hi, p);
        }
        if (lo != model.minPower || hi != model.maxPower)
            GameLog.Warn($"[GridMgr]ReSort: the board holds powers {lo} to {hi}, the model {model.minPower} to {model.maxPower}.");
        var stacks = new Stack<ComGrid>[hi >= lo ? hi - lo + 1 : 0];
        for (int i = 0; i < stacks.Length; i++) stacks[i] = new Stack<ComGrid>();
        for (int x = 0; x < model.width; x++)
            for (int y = 0; y < model.height; y++)
                if (tiles.TryGetValue(new GridPos(x, y), out var v)) stacks[model.GetPower(v.GetPos()) - lo].Push(v);
        var corner = GridSolver.Instance.ReSort(stacks);
        InteractionCtrl.Instance?.Pause(0);
        var timer = TimerUtil.GetTimer();
        void End()
        {
            PlaySound(AudioName.game_UseSort);
            InteractionCtrl.Instance?.Resume();
            GameDispatcher.Instance.Dispatch(GameMsg.SkillEnd, SkillType.ReSort);
        }
        if (timer is not null) timer.AddTimer(0.2f, _ => End());
        else End();
        return corner;
    }

    /// <summary>Listener of the Double pick: the picked cell's tile gains one power.</summary>
    public void DoubleAtPos(object? payload)
    {
        if (payload is not GridPos cell || GetTileAt(cell) is null)
        {
            LogUtil.LogError($"[GridMgr]DoubleAtPos: no tile at {payload}.");
            return;
        }
        PlaySound(AudioName.game_UseDouble);
        DoubleValueSkill(cell);
    }

    public Sequence? DoubleValueSkill(GridPos cell)
    {
        var view = GetTileAt(cell);
        if (view is null) return null;
        GameDispatcher.Instance.Dispatch(GameMsg.SkillStart, SkillType.Double);
        InteractionCtrl.Instance?.Pause(0);
        var s = Sequence.Create();
        s.Append(view.DoubleTween());
        s.AppendCallback(() =>
        {
            InteractionCtrl.Instance?.Resume();
            GameDispatcher.Instance.Dispatch(GameMsg.SkillEnd, SkillType.Double);
        });
        return s;
    }

    // ---- hint ----

    public void StartTipsTimer()
    {
        StopTips();
        hintTimer = TimerUtil.GetTimer()?.AddTimer(GlobalVOStatic.tipsTime, _ => OnTipsTimer());
    }

    public void OnTipsTimer()
    {
        hintTimer = null;
        if (GameModel.IsGameGuideDone) OptimalPathTips();
        else StartTipsTimer();
    }

    public void StopTips()
    {
        if (hintSequence is { } seq)
        {
            hintSequence = null;
            if (seq.IsActive) seq.Kill(false);
            ClearHint();
        }
        if (hintTimer is { } task)
        {
            hintTimer = null;
            task.Kill(false);
        }
    }

    /// <summary>Shows the longest chain: tiles grow and lines appear one by one, stay 2 s, clear, and start over.</summary>
    public void OptimalPathTips()
    {
        var model = this.model;
        if (model is null) return;
        var path = model.GetOptimalPath();
        if (path.Length == 0) return;
        string skin = model.GetLineSkin(model.GetPower(path[0]));
        hintTiles.Clear();
        while (hintLines.Count > 0) ReleaseLine(hintLines.Pop());
        var s = Sequence.Create();
        for (int i = 0; i < path.Length; i++)
        {
            var view = GetTileAt(path[i]);
            if (view is null) continue;
            hintTiles.Add(view);
            s.AppendCallback(() => view.Select(false));
            if (i == 0) continue;
            var from = path[i - 1];
            var to = path[i];
            s.AppendCallback(() =>
            {
                var line = CreateLine(from, to, skin);
                if (line is not null) hintLines.Push(line);
            });
            s.AppendInterval(0.1f);
        }
        s.AppendInterval(2f);
        s.AppendCallback(ClearHint);
        s.SetLoops(-1);
        hintSequence = s;
    }

    public void ClearHint()
    {
        foreach (var v in hintTiles) v.ResetScale();
        while (hintLines.Count > 0) ReleaseLine(hintLines.Pop());
    }

    private void OnConnectStart(object? _) => StopTips();

    private void OnConnectEnd(object? _) => StartTipsTimer();

    private void OnSkillStart(object? _) => StopTips();

    private void OnSkillEnd(object? _) => StartTipsTimer();

    // ---- boards for the guide and the debug panel ----

    public void ShowGuideBoard5x1()
    {
        model?.InitGuideGrid5x1();
        foreach (var v in tiles.Values) v.Refresh();
    }

    public void AddPowerToAll(int n)
    {
        model?.AddPowerToAll(n);
        foreach (var v in tiles.Values) v.Refresh();
    }

    /// <summary>A new-player board whose random top rows grow in over 0.3 s, input locked meanwhile.</summary>
    public void NormalPlay()
    {
        var model = this.model;
        if (model is null) return;
        model.InitNewPlayerGrid();
        BuildViews();
        InteractionCtrl.Instance?.Pause(0);
        foreach (var v in tiles.Values)
        {
            if (v.GetPos().Y > model.height - 3) continue;
            v.SetScale(0f, 0f);
            v.TweenScale(Vector2.One, 0.3f);
        }
        var timer = TimerUtil.GetTimer();
        if (timer is not null) timer.AddTimer(0.3f, _ => InteractionCtrl.Instance?.Resume());
        else InteractionCtrl.Instance?.Resume();
    }

    public void PlayGuideBoard()
    {
        model?.InitGuideGrid5x2();
        BuildViews();
        foreach (var v in tiles.Values) v.Refresh();
    }

    public override void Dispose()
    {
        StopTips();
        subscriptions.Clear();
        if (container is not null)
        {
            container.OnTouchBegin.RemoveCapture(OnTouchBegin);
            container.OnTouchEnd.RemoveCapture(OnTouchEnd);
        }
        tiles.Clear();
        shadows.Clear();
        chain.Clear();
        lines.Clear();
        base.Dispose();
    }

    // The run's sound observers, kept by the run scope apart from the board, which a run may dispose and remake.
    private sealed class RunValues : Singleton<RunValues>
    {
        public Action<string>? SoundPlayed;
    }
}
