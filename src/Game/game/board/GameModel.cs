using System.Numerics;
using OrbitCore;
using ProjectApp.Data;
using UiKit;

namespace ProjectApp;

/// <summary>
/// The 5 by 5 number board: one power and one gift flag per cell, the lowest and highest power in play, the
/// energy counter and the reward rules that need no view. Stores the board after every change and announces
/// each change on the model dispatcher. Registered as "GameModel".
/// </summary>
public class GameModel : BaseModel
{
    public const string GridKey = "Player_gridValueArray";
    public const string MinPowerKey = "Player_MinPower";
    public const string EnergyKey = "Player_nowMergeNumberRewardEnergy";
    public const string GameGuideStepKey = "NewbieGuide_GameGuideStep";
    /// <summary>The random reward's free claims left, as the reward model stores them.</summary>
    public const string FreeRewardCountKey = "GetRandomRewardFreeCount";
    public const int BoardWidth = 5;
    public const int BoardHeight = 5;
    /// <summary>The highest power a cell may hold.</summary>
    public const int PowerLimit = 300;

    private const string Tag = "[GameModel]";

    /// <summary>Powers of the new-player rows y = 3 and y = 4 (and of the 5 by 2 guide board's rows 0 and 1).</summary>
    public static readonly int[] NewPlayerRows = { 1, 1, 1, 1, 1, 3, 1, 1, 1, 3 };

    /// <summary>The game guide is finished: hint allowed, full HUD shown.</summary>
    public static ref bool IsGameGuideDone => ref RunValues.Instance.IsGameGuideDone;
    /// <summary>Gold per tile of a merged chain.</summary>
    public static ref int MergeRewardGold => ref RunValues.Instance.MergeRewardGold;
    /// <summary>A time-limited diamond is on screen; set and cleared by its button.</summary>
    public static ref bool IsLimitDiamondShowing => ref RunValues.Instance.IsLimitDiamondShowing;

    public int width = BoardWidth;
    public int height = BoardHeight;
    public GridValueData[,] grid = new GridValueData[BoardWidth, BoardHeight];
    /// <summary>Weight of each new-tile power, index 0 being <see cref="minPower"/>.</summary>
    public List<int> powerWeights = new();
    /// <summary>Lowest power a new tile can get; never decreases.</summary>
    public int minPower = 1;
    /// <summary>Highest power on the board.</summary>
    public int maxPower = 1;
    /// <summary>How many powers below the maximum stay in play.</summary>
    public int numberMax = GlobalVOStatic.numberMax;
    public int energy;
    public int EnergyNeeded = GlobalVOStatic.mergeNumberRewardEnergy;
    /// <summary>Shortest chain that earns energy.</summary>
    public int mergeNumberLimit = GlobalVOStatic.mergeNumberLimit;

    private bool isGuideBoard;
    private char[]? jsonBuffer;

    /// <summary>True while a guide board is shown; such a board is never stored.</summary>
    public bool IsGuideBoard => isGuideBoard;

    protected override void OnInit() { }

    protected override void OnConfigLoaded() => LoadData();

    protected override void OnDispose() { }

    /// <summary>The account's exchange switch; with it off the board gives no gifts, gold, energy or time-limited diamonds.</summary>
    protected virtual bool IsOpenExchange() => CommonGlobal.Instance.IsOpenExchange();

    // ---- board state ----

    /// <summary>Reads the stored state and the "Global" values, then builds the board.</summary>
    public void LoadData()
    {
        int storedMin = PrefsUtil.GetInt(MinPowerKey, 1);
        if (storedMin < 1 || storedMin > PowerLimit)
        {
            LogUtil.LogError($"{Tag}Stored \"{MinPowerKey}\" {storedMin} is out of range; 1 is used.");
            storedMin = 1;
        }
        SetMinPower(storedMin);
        energy = PrefsUtil.GetInt(EnergyKey, 0);
        powerWeights = new List<int>(GlobalVOStatic.probability);
        numberMax = GlobalVOStatic.numberMax;
        MergeRewardGold = GlobalVOStatic.mergeRewardGold;
        EnergyNeeded = GlobalVOStatic.mergeNumberRewardEnergy;
        mergeNumberLimit = GlobalVOStatic.mergeNumberLimit;
        InitGrid();
    }

    /// <summary>
    /// The new-player board while the game guide was never played; else the stored board when it is a sound
    /// 5 by 5 board, or a fresh random one (saved) when none is stored or the stored one is unusable.
    /// </summary>
    public void InitGrid()
    {
        width = BoardWidth;
        height = BoardHeight;
        isGuideBoard = false;
        int step = PrefsUtil.GetInt(GameGuideStepKey, 0);
        IsGameGuideDone = step > 0;
        if (step == 0) InitNewPlayerGrid();
        else if (!TryLoadStoredGrid()) InitRandomGrid();
        ComputeMaxPower();
    }

    private bool TryLoadStoredGrid()
    {
        if (!PrefsUtil.HasKey(GridKey)) return false;
        var stored = PrefsUtil.GetObject<GridValueData[,]>(GridKey);
        var problem = CheckStoredGrid(stored);
        if (problem is null)
        {
            grid = stored!;
            return true;
        }
        LogUtil.LogError($"{Tag}Stored \"{GridKey}\" is unusable ({problem}); a fresh board replaces it.");
        return false;
    }

    /// <summary>Null for a usable stored board, else what is wrong with it.</summary>
    private static string? CheckStoredGrid(GridValueData[,]? stored)
    {
        if (stored is null) return "not a board";
        int w = stored.GetLength(0), h = stored.GetLength(1);
        if (w != BoardWidth || h != BoardHeight) return $"size {w} by {h}, expected {BoardWidth} by {BoardHeight}";
        for (int x = 0; x < w; x++)
        for (int y = 0; y < h; y++)
        {
            int p = stored[x, y].power;
            if (p < 1 || p > PowerLimit) return $"cell ({x}, {y}) holds power {p}";
        }
        return null;
    }

    private void InitRandomGrid()
    {
        grid = new GridValueData[width, height];
        for (int x = 0; x < width; x++)
        for (int y = 0; y < height; y++)
            grid[x, y] = new GridValueData(RandomNewPower(), false);
        SaveGrid();
    }

    /// <summary>Random top rows over the fixed rows 2 2 2 2 2 and 8 2 2 2 8; saved.</summary>
    public void InitNewPlayerGrid()
    {
        grid = new GridValueData[width, height];
        for (int x = 0; x < width; x++)
        for (int y = 0; y <= height - 3; y++)
            grid[x, y] = new GridValueData(RandomNewPower(), false);
        for (int x = 0; x < BoardWidth; x++)
        {
            grid[x, 3] = new GridValueData(NewPlayerRows[x], false);
            grid[x, 4] = new GridValueData(NewPlayerRows[5 + x], false);
        }
        SaveGrid();
    }

    /// <summary>Five "2" tiles in one row. Never stored; the size holds until the next <see cref="InitGrid"/>.</summary>
    public void InitGuideGrid5x1()
    {
        width = 5;
        height = 1;
        isGuideBoard = true;
        grid = new GridValueData[width, height];
        for (int x = 0; x < width; x++) grid[x, 0] = new GridValueData(1, false);
    }

    /// <summary>The two new-player rows as a 5 by 2 board. Never stored; the size holds until the next <see cref="InitGrid"/>.</summary>
    public void InitGuideGrid5x2()
    {
        width = 5;
        height = 2;
        isGuideBoard = true;
        grid = new GridValueData[width, height];
        for (int x = 0; x < width; x++)
        for (int y = 0; y < height; y++)
            grid[x, y] = new GridValueData(NewPlayerRows[5 * y + x], false);
    }

    /// <summary>Stores the board (unless it is a guide board), then posts <c>ModelMsg.GridChanged</c>.</summary>
    public void SaveGrid()
    {
        if (!isGuideBoard) PrefsUtil.SetString(GridKey, GridJson.Write(grid, ref jsonBuffer));
        modelDispatcher?.Dispatch(ModelMsg.GridChanged, null);
    }

    public bool IsInside(GridPos cell) => cell.X >= 0 && cell.X < width && cell.Y >= 0 && cell.Y < height;

    /// <summary>The cell's power; -1 outside the board.</summary>
    public int GetPower(GridPos cell) => IsInside(cell) ? grid[cell.X, cell.Y].power : -1;

    public bool IsMaxPower(GridPos cell) => GetPower(cell) == maxPower;

    /// <summary>
    /// Writes a plain tile (the gift flag is dropped) and saves; a power above the maximum raises it and may
    /// raise the minimum. True only when the maximum was raised; nothing outside the board.
    /// </summary>
    public bool SetPower(GridPos cell, int power)
    {
        if (!IsInside(cell)) return false;
        grid[cell.X, cell.Y] = new GridValueData(power, false);
        bool raised = false;
        if (power > maxPower)
        {
            maxPower = power;
            RefreshMinPower();
            raised = true;
        }
        SaveGrid();
        return raised;
    }

    /// <summary>Writes the whole cell content (the gift flag moves with it) and saves; the maximum is not touched.</summary>
    public void SetCell(GridPos cell, GridValueData value)
    {
        if (!IsInside(cell)) return;
        grid[cell.X, cell.Y] = value;
        SaveGrid();
    }

    /// <summary>The cell content; an empty cell (power 0) outside the board.</summary>
    public GridValueData GetCell(GridPos cell) => IsInside(cell) ? grid[cell.X, cell.Y] : default;

    /// <summary>
    /// The cell's gift flag, read as false while the exchange is off and outside the board (the views of the
    /// 5 by 5 board ask for their cells while a smaller guide board is shown).
    /// </summary>
    public bool IsGift(GridPos cell) => IsOpenExchange() && IsInside(cell) && grid[cell.X, cell.Y].isGift;

    /// <summary>Clears the cell's gift flag without saving; nothing outside the board.</summary>
    public void ClearGift(GridPos cell)
    {
        if (IsInside(cell)) grid[cell.X, cell.Y].isGift = false;
    }

    /// <summary>Cells whose gift flag is set, whatever the exchange switch says.</summary>
    public int GiftCountOnBoard()
    {
        int n = 0;
        for (int x = 0; x < width; x++)
        for (int y = 0; y < height; y++)
            if (grid[x, y].isGift) n++;
        return n;
    }

    public bool IsAllSamePower()
    {
        int first = grid[0, 0].power;
        for (int x = 0; x < width; x++)
        for (int y = 0; y < height; y++)
            if (grid[x, y].power != first) return false;
        return true;
    }

    /// <summary>The lowest power on the board.</summary>
    public double GetMinPowerOnBoard()
    {
        double min = 0;
        for (int x = 0; x < width; x++)
        for (int y = 0; y < height; y++)
        {
            int p = grid[x, y].power;
            if (min == 0 || p < min) min = p;
        }
        return min;
    }

    /// <summary>The maximum from the board, then the minimum that follows from it.</summary>
    public void ComputeMaxPower()
    {
        int max = 0;
        for (int x = 0; x < width; x++)
        for (int y = 0; y < height; y++)
            if (grid[x, y].power > max) max = grid[x, y].power;
        maxPower = max;
        RefreshMinPower();
    }

    /// <summary>Raises the minimum to the maximum less <see cref="numberMax"/> (at least 1); never lowers it.</summary>
    public void RefreshMinPower()
    {
        int target = Math.Max(1, Math.Min(maxPower - numberMax, maxPower));
        if (minPower < target) SetMinPower(target);
    }

    public void SetMinPower(int value)
    {
        minPower = value;
        PrefsUtil.SetInt(MinPowerKey, value);
    }

    /// <summary>Debug operation: every power plus <paramref name="n"/>, kept within 1 to 300; gift flags kept; saved.</summary>
    public void AddPowerToAll(int n)
    {
        for (int x = 0; x < width; x++)
        for (int y = 0; y < height; y++)
            grid[x, y].power = Math.Clamp(grid[x, y].power + n, 1, PowerLimit);
        SaveGrid();
    }

    // ---- rules and rewards ----

    /// <summary>The power of a new tile: <see cref="minPower"/> plus the index picked by <see cref="powerWeights"/>.</summary>
    public int RandomNewPower()
    {
        int index = BoardRandom.WeightedPick(powerWeights);
        if (index < 0)
        {
            LogUtil.LogError($"{Tag}RandomNewPower: no power weights; the minimum power is used.");
            index = 0;
        }
        return minPower + index;
    }

    /// <summary>
    /// Gift tiles a merge earns: one chance per tile that vanished, by the level row's probability. With none
    /// won, a free reward claim left and no gift on the board, one gift.
    /// </summary>
    public int RollGiftCount(int removedCount)
    {
        int probability = PlayerData.Instance.GetRandomRewardNumberProbability();
        int count = 0;
        for (int i = 0; i < removedCount; i++)
            if (probability >= BoardRandom.RangeInclusive(0, 100)) count++;
        if (count == 0 && HasFreeRewardCount()) return GiftCountOnBoard() == 0 ? 1 : 0;
        return count;
    }

    private static bool HasFreeRewardCount()
        => PrefsUtil.GetInt(FreeRewardCountKey, GlobalVOStatic.numberRewardFreeTimes) > 0;

    /// <summary>May post <c>GameMsg.TimeLimitedReward</c> with the position, by the "Global" probability.</summary>
    public void RollTimeLimitedReward(Vector2 screenPos)
    {
        if (!IsOpenExchange() || IsLimitDiamondShowing) return;
        if (GlobalVOStatic.timeLimitedRewardProbability >= BoardRandom.RangeInclusive(0, 100))
            gameDispatcher?.Dispatch(GameMsg.TimeLimitedReward, screenPos);
    }

    /// <summary>Posts <c>GameMsg.MergeGold</c>: chain length times <see cref="MergeRewardGold"/>. The last argument is not used.</summary>
    public void SendMergeGold(Vector2 screenPos, int chainLength, int unused = 0)
    {
        if (!IsOpenExchange()) return;
        gameDispatcher?.Dispatch(GameMsg.MergeGold, new MergeGoldData(screenPos, chainLength * MergeRewardGold));
    }

    /// <summary>
    /// Credits the gold of a merge of <paramref name="chainLength"/> tiles now, keeping its message back (see
    /// <see cref="PlayerData.HoldMessages"/>); the amount, 0 with the exchange closed.
    /// </summary>
    public int CreditMergeGold(int chainLength)
    {
        if (!IsOpenExchange()) return 0;
        int gold = chainLength * MergeRewardGold;
        PlayerData.Instance.AddGold(gold);
        return gold;
    }

    /// <summary>
    /// Posts <c>GameMsg.MergeGold</c> for gold credited already: the flight's landing runs <paramref name="landed"/>
    /// instead of adding the gold; with nothing to fly it, <paramref name="landed"/> runs at once.
    /// </summary>
    public void SendCreditedMergeGold(Vector2 screenPos, int gold, Action landed)
    {
        if (gold <= 0 || gameDispatcher is not { } d || !d.HasListener(GameMsg.MergeGold))
        {
            landed();
            return;
        }
        d.Dispatch(GameMsg.MergeGold, new MergeGoldData(screenPos, gold) { landed = landed });
    }

    public bool HasEnergyReward(int chainLength) => IsOpenExchange() && chainLength >= mergeNumberLimit;

    /// <summary>Stores the energy and posts <c>ModelMsg.EnergyChanged</c> with it.</summary>
    public void SetEnergy(int value)
    {
        StoreEnergy(value);
        PostEnergy();
    }

    /// <summary>Stores the energy without a message: a merge credits it at release, the bar fills when the diamonds land.</summary>
    public void StoreEnergy(int value)
    {
        energy = value;
        PrefsUtil.SetInt(EnergyKey, value);
    }

    /// <summary>Posts <c>ModelMsg.EnergyChanged</c> with the energy held now.</summary>
    public void PostEnergy() => modelDispatcher?.Dispatch(ModelMsg.EnergyChanged, energy);

    public void AddEnergy(int n) => SetEnergy(energy + n);

    /// <summary>At or above the needed energy: back to 0 and the diamond progress pop-up opens.</summary>
    public void CheckEnergyFull()
    {
        if (energy < EnergyNeeded) return;
        SetEnergy(0);
        UIMgr.OpenUI<ComProgressDiamondUICtrl>(null);
    }

    public void SetGuideDone() => IsGameGuideDone = true;

    // ---- asset names by power ----

    /// <summary>The tile icon of a power: items 1 to 10 by its last digit, 11 to 20 for the board's highest tile from power 8 on.</summary>
    public string? GetIconUrl(int power) => UiPackage.GetItemUrl("G001_main", "icon_grid_" + IconNumber(power, maxPower));

    /// <summary>The number of the "icon_grid_" item of a power on a board whose highest power is <paramref name="maxPower"/>.</summary>
    public static int IconNumber(int power, int maxPower)
    {
        int n = power % 10;
        if (n == 0) n = 10;
        return power == maxPower && power > 7 ? n + 10 : n;
    }

    /// <summary>The chain-line animation of a power.</summary>
    public string GetLineSkin(int power)
    {
        int n = power % 10;
        return "connect_" + (n == 0 ? 10 : n);
    }

    // The run's values, kept by the run scope: a new run starts from the defaults.
    private sealed class RunValues : Singleton<RunValues>
    {
        public bool IsGameGuideDone;
        public int MergeRewardGold = GlobalVOStatic.mergeRewardGold;
        public bool IsLimitDiamondShowing;
    }
}
