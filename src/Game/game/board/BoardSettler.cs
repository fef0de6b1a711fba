using ProjectApp.Data;

namespace ProjectApp;

/// <summary>
/// The model side of settling a chain, with buffers reused from merge to merge: the merge itself (gift flags
/// cleared, merged power written, gifts rolled), then the collapse (cells marked empty, columns falling,
/// new tiles rolled with their gift flags), then the credit (score, gold, energy). The board is stored once at the
/// end of the collapse and the credit in the same frame, so the stored board, score, gold and energy are the
/// model's as soon as the finger lifts.
/// </summary>
public sealed class BoardSettler
{
    public const int MaxCells = 25;

    private int[,] marks = new int[GameModel.BoardWidth, GameModel.BoardHeight];
    private readonly FallMove[] moves = new FallMove[MaxCells];
    private readonly GridPos[] newCells = new GridPos[MaxCells];
    private readonly GridPos[] belowMin = new GridPos[MaxCells];
    private int[] emptyCounts = new int[GameModel.BoardWidth];

    /// <summary>One tile move of a fall.</summary>
    public readonly record struct FallMove(GridPos From, GridPos To);

    public int MoveCount { get; private set; }
    public int NewCount { get; private set; }
    public int BelowMinCount { get; private set; }
    public ReadOnlySpan<FallMove> Moves => moves.AsSpan(0, MoveCount);
    /// <summary>Refilled cells in creation order: columns left to right, each from the top down.</summary>
    public ReadOnlySpan<GridPos> NewCells => newCells.AsSpan(0, NewCount);
    /// <summary>Cells whose tiles fell below a raised minimum, in column order.</summary>
    public ReadOnlySpan<GridPos> BelowMin => belowMin.AsSpan(0, BelowMinCount);
    public ReadOnlySpan<int> EmptyCounts => emptyCounts;
    public int[,] Marks => marks;

    // Results of the last merge.
    public bool HadGift { get; private set; }
    public int NewPower { get; private set; }
    public bool Raised { get; private set; }
    public int GiftCount { get; private set; }
    // Results of the last credit.
    public int Gold { get; private set; }
    public uint[] ScoreMessages { get; private set; } = [];
    public uint[] GoldMessages { get; private set; } = [];

    /// <summary>The power a chain of <paramref name="length"/> tiles of <paramref name="power"/> merges into: + floor(log2 length).</summary>
    public static int MergePower(int power, int length)
    {
        if (length <= 0 || power == 0) return 0;
        return power + System.Numerics.BitOperations.Log2((uint)length);
    }

    /// <summary>
    /// Clears the chain's gift flags, writes the merged power into its last cell (raising the maximum, and so maybe
    /// the minimum, when it is higher) and rolls the gifts; chain of 2 or more. <see cref="Collapse"/> must follow.
    /// </summary>
    public void Merge(GameModel model, ReadOnlySpan<GridPos> chain)
    {
        HadGift = false;
        for (int i = 0; i < chain.Length; i++)
        {
            if (!model.IsGift(chain[i])) continue;
            model.ClearGift(chain[i]);
            HadGift = true;
        }
        NewPower = MergePower(model.GetPower(chain[0]), chain.Length);
        // As the model's SetPower does, without storing yet: Collapse stores the settled board once.
        var last = chain[^1];
        model.grid[last.X, last.Y] = new GridValueData(NewPower, false);
        Raised = NewPower > model.maxPower;
        if (Raised)
        {
            model.maxPower = NewPower;
            model.RefreshMinPower();
        }
        GiftCount = model.RollGiftCount(chain.Length - 1);
    }

    /// <summary>
    /// Marks the vanishing cells (every chain cell but the last) and, after a raised maximum, the tiles below the
    /// new minimum; lets the columns fall, rolls the new tiles and places the gifts; stores the board.
    /// </summary>
    public void Collapse(GameModel model, ReadOnlySpan<GridPos> chain)
    {
        EnsureSize(model.width, model.height);
        BelowMinCount = 0;
        for (int i = 0; i < chain.Length - 1; i++) Mark(chain[i]);
        if (Raised)
        {
            var last = chain[^1];
            for (int x = 0; x < model.width; x++)
                for (int y = 0; y < model.height; y++)
                {
                    var c = new GridPos(x, y);
                    if (marks[x, y] != 0 || c == last || model.grid[x, y].power >= model.minPower) continue;
                    belowMin[BelowMinCount++] = c;
                    Mark(c);
                }
        }
        CalcFall(model.width, model.height);
        var grid = model.grid;
        for (int i = 0; i < MoveCount; i++)
        {
            var m = moves[i];
            grid[m.To.X, m.To.Y] = grid[m.From.X, m.From.Y];
        }
        NewCount = 0;
        var gifts = new GiftPlacement(chain.Length - 1, GiftCount);
        for (int x = 0; x < model.width; x++)
            for (int y = 0; y < emptyCounts[x]; y++)
            {
                int power = model.RandomNewPower();
                grid[x, y] = new GridValueData(power, gifts.Next());
                newCells[NewCount++] = new GridPos(x, y);
            }
        ClearMarks();
        model.SaveGrid();
    }

    /// <summary>
    /// Credits what the merge earned beside the board it stored, so a crash never keeps one without the other: the
    /// merged power as score, the chain's gold and <paramref name="energy"/>. The screens' messages are kept back
    /// (<see cref="ScoreMessages"/>, <see cref="GoldMessages"/>, <see cref="GameModel.PostEnergy"/>) for the timeline.
    /// </summary>
    public void Credit(GameModel model, int chainLength, int energy)
    {
        var player = PlayerData.Instance;
        try
        {
            player.HoldMessages();
            player.AddScore(NewPower);
            ScoreMessages = player.TakeHeldMessages();
            player.HoldMessages();
            Gold = model.CreditMergeGold(chainLength);
            GoldMessages = player.TakeHeldMessages();
        }
        finally
        {
            player.TakeHeldMessages();
        }
        if (energy > 0) model.StoreEnergy(model.energy + energy);
    }

    public void Mark(GridPos cell)
    {
        if ((uint)cell.X < (uint)marks.GetLength(0) && (uint)cell.Y < (uint)marks.GetLength(1)) marks[cell.X, cell.Y] = 1;
    }

    public void ClearMarks() => Array.Clear(marks);

    /// <summary>
    /// Falls of the marked board: walking each column from the bottom, every unmarked tile above the lowest
    /// marked cell moves down past the marked cells below it. Moves are listed column by column, lowest first,
    /// so applying them in order never overwrites a cell still to be read.
    /// </summary>
    public void CalcFall(int width, int height)
    {
        EnsureSize(width, height);
        MoveCount = 0;
        for (int x = 0; x < width; x++)
        {
            int empty = 0;
            for (int y = height - 1; y >= 0; y--)
            {
                if (marks[x, y] != 0)
                {
                    empty++;
                    continue;
                }
                if (empty > 0) moves[MoveCount++] = new FallMove(new GridPos(x, y), new GridPos(x, y + empty));
            }
            emptyCounts[x] = empty;
        }
    }

    private void EnsureSize(int width, int height)
    {
        if (marks.GetLength(0) != width || marks.GetLength(1) != height) marks = new int[width, height];
        if (emptyCounts.Length != width) emptyCounts = new int[width];
    }
}
