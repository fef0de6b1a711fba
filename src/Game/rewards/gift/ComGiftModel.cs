using System.Text.RegularExpressions;
using OrbitCore;
using ProjectApp.Data;

namespace ProjectApp;

/// <summary>
/// The gift and redemption programme: the gift games, every redemption task and skin puzzle, the game the gift
/// windows show, and the partner game's time-limited offer. It talks to no server; its state comes from the
/// configuration tables and the preference store, and it moves the tasks on with the player's videos and levels.
/// </summary>
public sealed class ComGiftModel : BaseModel
{
    public const string PackageName = "G003_gift";
    public const string CommonPackageName = "A000_common";
    public const string CrazyBindGameIdKey = "Gift_CrazyBindGameId";
    public const string CrazyRedeemEndTimeKey = "Gift_CrazyRedeemEndTime";
    public const int CrazyRedeemSeconds = 86400;
    public const int MinAccountLength = 4, MaxAccountLength = 30;

    private static readonly Regex AccountPattern = new(@"^\w+$", RegexOptions.IgnoreCase | RegexOptions.Compiled);

    private readonly List<GiftGameInfo> games = new();
    private readonly List<GiftTaskInfo> tasks = new();
    private readonly List<SkinPuzzleInfo> puzzles = new();
    private readonly Action<object?> onVideoCount, onLevel;
    private int selectedGameId;

    /// <summary>The economy switch: with the exchange off the programme's windows stay closed. Tests replace it.</summary>
    public static ref Func<bool> IsProgrammeOpen => ref RunValues.Instance.IsProgrammeOpen;

    /// <summary>The programme's clock in whole seconds; tests replace it.</summary>
    public Func<int> nowSeconds = DateTimeUtil.GetNowSeconds;

    public int crazyBindGameId = -1;
    public int crazyRedeemEndTime;
    /// <summary>The crazy-redeem window was opened during this run.</summary>
    public bool crazyRedeemShown;

    public ComGiftModel()
    {
        onVideoCount = _ => { foreach (var t in tasks) t.OnWatchVideo(); };
        onLevel = _ => { foreach (var t in tasks) t.OnLevelChanged(); };
    }

    public int Now() => nowSeconds();

    public IReadOnlyList<GiftGameInfo> Games => games;
    public IReadOnlyList<GiftTaskInfo> Tasks => tasks;
    public IReadOnlyList<SkinPuzzleInfo> Puzzles => puzzles;

    protected override void OnInit() { }

    protected override void OnConfigLoaded() => Load();

    protected override void OnDispose() { }

    protected override void AddListener()
    {
        Listen(modelDispatcher, ModelMsg.TotalVideoCountChanged, onVideoCount);
        Listen(modelDispatcher, ModelMsg.LevelChanged, onLevel);
    }

    // ---- loading ----

    public void Load() => Load(GiftVOModel.Instance.GetVOList(), GiftRedeemVOModel.Instance.GetVOList(), HeroSkinVOModel.Instance.GetVOList());

    /// <summary>Builds the games, tasks and puzzles from the rows, replacing those of an earlier load, then reads the partner game and offer.</summary>
    public void Load(IEnumerable<GiftVO> giftRows, IEnumerable<GiftRedeemVO> redeemRows, IEnumerable<HeroSkinVO> skinRows)
    {
        ReadGiftGameList(giftRows);
        ReadGiftRedeemList(redeemRows);
        ReadHeroSkinList(skinRows);
        crazyBindGameId = PrefsUtil.GetInt(CrazyBindGameIdKey, -1);
        crazyRedeemEndTime = PrefsUtil.GetInt(CrazyRedeemEndTimeKey, 0);
    }

    private void ReadGiftGameList(IEnumerable<GiftVO> rows)
    {
        games.Clear();
        games.AddRange(rows.Where(r => r.gameSwitch).Select(r => new GiftGameInfo(r)).OrderBy(g => g.gameOrder));
    }

    private void ReadGiftRedeemList(IEnumerable<GiftRedeemVO> rows)
    {
        tasks.Clear();
        foreach (var row in rows) tasks.Add(new GiftTaskInfo(this, row));
    }

    private void ReadHeroSkinList(IEnumerable<HeroSkinVO> rows)
    {
        puzzles.Clear();
        foreach (var row in rows) puzzles.Add(new SkinPuzzleInfo(this, row));
    }

    // ---- games and tasks ----

    public GiftGameInfo? GetGiftGame(int gameId) => games.FirstOrDefault(g => g.id == gameId);

    public string GetGameName(int gameId) => GetGiftGame(gameId)?.gameName ?? "";

    public List<GiftTaskInfo> GetTasksByGame(int gameId) => tasks.Where(t => t.gameid == gameId).ToList();

    /// <summary>The submitted tasks, newest submission first.</summary>
    public List<GiftTaskInfo> GetGiftOrderList() =>
        tasks.Where(t => t.taskPhase != GiftTaskPhase.ToSubmit).OrderByDescending(t => t.submitTime).ToList();

    public List<GiftTaskInfo> GetGoldExchangeTasks() => tasks.Where(t => t.TaskType == GiftTaskType.GoldExchange).ToList();

    /// <summary>The page of a game page controller for a gift game: id - 1, 0 for no game.</summary>
    public static int GetGamePageIndex(int gameId) => gameId <= 0 ? 0 : gameId - 1;

    /// <summary>Names of the skin icons the skins button cycles through, items of "A000_common".</summary>
    public List<string> GetSkinIconList() => games.Where(g => g.skinIcon.Length > 0).Select(g => g.skinIcon).ToList();

    // ---- selection ----

    public int SelectedGameId => selectedGameId;

    /// <summary>Selects the game of the gift windows and announces it, also when it is unchanged.</summary>
    public void SetSelectedGameId(int gameId)
    {
        selectedGameId = gameId;
        ModelDispatcher.Instance.Dispatch(ModelMsg.GiftGameSelected, gameId);
    }

    // ---- crazy redeem ----

    public bool HasCrazyBindGame => crazyBindGameId > 0;

    public void SetCrazyBindGameId(int gameId)
    {
        if (gameId == crazyBindGameId) return;
        crazyBindGameId = gameId;
        PrefsUtil.SetInt(CrazyBindGameIdKey, gameId);
        ModelDispatcher.Instance.Dispatch(ModelMsg.CrazyBindGameChanged, gameId);
    }

    /// <summary>The partner game's first task; none without a partner game or when it has no task.</summary>
    public GiftTaskInfo? GetCrazyBindTask() => HasCrazyBindGame ? tasks.FirstOrDefault(t => t.gameid == crazyBindGameId) : null;

    public void StartCrazyRedeem()
    {
        crazyRedeemEndTime = Now() + CrazyRedeemSeconds;
        PrefsUtil.SetInt(CrazyRedeemEndTimeKey, crazyRedeemEndTime);
    }

    /// <summary>A partner game whose first task is unsubmitted, with the offer not started or still running.</summary>
    public bool IsCrazyRedeemActive =>
        GetCrazyBindTask() is { taskPhase: GiftTaskPhase.ToSubmit } && (crazyRedeemEndTime == 0 || Now() < crazyRedeemEndTime);

    public bool IsCrazyRedeemExpired =>
        GetCrazyBindTask() is { taskPhase: GiftTaskPhase.ToSubmit } && crazyRedeemEndTime != 0 && crazyRedeemEndTime < Now();

    /// <summary>Seconds left of the running offer; the whole offer while it has not started.</summary>
    public int GetCrazyRedeemRemainSeconds() => crazyRedeemEndTime == 0 ? CrazyRedeemSeconds : crazyRedeemEndTime - Now();

    // ---- finger hint ----

    /// <summary>The player holds the hint's diamonds and a Diamond task asking exactly that many is unsubmitted.</summary>
    public bool ShouldShowFinger()
    {
        int mark = GlobalVOStatic.fingerAppearDiamond;
        if (PlayerData.Instance.GetDiamonds() < mark) return false;
        return tasks.Any(t => t.TaskType == GiftTaskType.Diamond && t.requiredQuantity == mark && t.taskPhase == GiftTaskPhase.ToSubmit);
    }

    // ---- account check ----

    /// <summary>4 to 30 UTF-16 code units, all word characters of any script.</summary>
    public static bool IsValidAccount(string? text) =>
        text is { Length: >= MinAccountLength and <= MaxAccountLength } && AccountPattern.IsMatch(text);

    // ---- skin puzzles ----

    public List<SkinPuzzleInfo> GetPuzzlesByGame(int gameId) => puzzles.Where(p => p.gameId == gameId).ToList();

    /// <summary>Each gift game that has skins once, in the order its first skin appears; skins of other games are left out.</summary>
    public List<GiftGameInfo> GetSkinGames()
    {
        var result = new List<GiftGameInfo>();
        foreach (var p in puzzles)
        {
            if (result.Any(g => g.id == p.gameId)) continue;
            if (GetGiftGame(p.gameId) is { } game) result.Add(game);
        }
        return result;
    }

    public void AddPuzzleCount(int skinId, int n) => puzzles.FirstOrDefault(p => p.id == skinId)?.AddCount(n);

    /// <summary>
    /// Picks the skin of one fragment reward by the weights of the skins' rules and the share of its fragments
    /// that the reward gives; (0, none) when no skin has a weight.
    /// </summary>
    public (int Count, SkinPuzzleInfo? Puzzle) PickRandomPuzzleReward()
    {
        var candidates = new List<(SkinPuzzleInfo Puzzle, HeroSkinPuzzleRule Rule)>();
        foreach (var p in puzzles)
        {
            var rule = HeroSkinPuzzleMgr.Instance.GetRule(p.GetProgressPercent());
            if (rule is { probability: > 0 }) candidates.Add((p, rule));
        }
        if (candidates.Count == 0) return (0, null);
        int index = MathUtil.WeightedPick(candidates.Select(c => c.Rule.probability).ToList());
        var (puzzle, chosen) = candidates[Math.Clamp(index, 0, candidates.Count - 1)];
        int n = MathUtil.RandomRangeInclusive(chosen.puzzleNumberDownLimit, chosen.puzzleNumberUpLimit);
        return ((int)(n * puzzle.puzzleNumber / 100f), puzzle);
    }

    // The run's values, kept by the run scope: a new run starts from the defaults.
    private sealed class RunValues : Singleton<RunValues>
    {
        public Func<bool> IsProgrammeOpen = static () => CommonGlobal.Instance.IsOpenExchange();
    }
}
