using OrbitCore;
using ProjectApp.Data;

namespace ProjectApp;

/// <summary>
/// The player's level, scores and gold beside the base balances. A level row of the "Level" table covers the
/// levels from its own id up to the next row's id minus 1; its score is spread evenly over them, and the last
/// row (score -1) cannot be passed.
/// </summary>
public sealed class PlayerData : PlayerBaseData
{
    public const string LevelIdKey = "Player_mLevelId";
    public const string TotalScoreKey = "Player_TotalScore";
    public const string TotalGoldKey = "Player_mTotalGoldNumber";
    public const string GoldCoinKey = "Player_GoldCoin";
    public const string CurScoreKey = "Player_CurScore";

    private const string Tag = "[PlayerData]";

    public int mLevelId = 1;
    public int TotalScore;
    /// <summary>Gold ever added.</summary>
    public float mTotalGoldNumber;
    /// <summary>Gold held.</summary>
    public float GoldCoin;
    /// <summary>Points collected inside the current level row.</summary>
    public int CurScore;

    private IReadOnlyList<LevelVO> rows = Array.Empty<LevelVO>();
    private LevelVO? levelRow;
    private int rowPosition = -1;

    /// <summary>Points per level inside the current row; 0 in the last row.</summary>
    public int ScorePerLevel { get; private set; }

    /// <summary>Raised once for every level the player passes, with that level, after its analytics event.</summary>
    public event Action<int>? LevelReported;

    /// <summary>The base fields, then score, gold, level and level-row score from their keys.</summary>
    public override void Init()
    {
        base.Init();
        TotalScore = PrefsUtil.GetInt(TotalScoreKey, 0);
        GoldCoin = PrefsUtil.GetFloat(GoldCoinKey, 0);
        mLevelId = PrefsUtil.GetInt(LevelIdKey, 1);
        CurScore = PrefsUtil.GetInt(CurScoreKey, 0);
        mTotalGoldNumber = PrefsUtil.GetFloat(TotalGoldKey, 0);
    }

    // ---- setters ----

    /// <summary>Stores the level; posts <c>ModelMsg.LevelChanged</c> only when it changes.</summary>
    public void SetLevelId(int value)
    {
        bool changed = value != mLevelId;
        mLevelId = value;
        PrefsUtil.SetInt(LevelIdKey, value);
        if (changed) Post(ModelMsg.LevelChanged, value);
    }

    public void SetTotalScore(int value)
    {
        TotalScore = value;
        PrefsUtil.SetInt(TotalScoreKey, value);
        Post(ModelMsg.TotalScoreChanged, value);
    }

    public void SetCurScore(int value)
    {
        CurScore = value;
        PrefsUtil.SetInt(CurScoreKey, value);
        Post(ModelMsg.CurScoreChanged, value);
    }

    public void SetGold(float value)
    {
        GoldCoin = value;
        PrefsUtil.SetFloat(GoldCoinKey, value);
        Post(ModelMsg.GoldChanged, value);
    }

    public void SetTotalGold(float value)
    {
        mTotalGoldNumber = value;
        PrefsUtil.SetFloat(TotalGoldKey, value);
    }

    public float GetTotalGold() => mTotalGoldNumber;

    // ---- messages held back ----
    // A merge credits the player when the finger lifts, so the stored board, score and gold always agree; the
    // screens hear of the credit on the merge's timeline (score with the falls, gold when its flight lands).

    private List<uint>? held;

    /// <summary>Until <see cref="TakeHeldMessages"/>, the setters store at once but keep their messages back.</summary>
    public void HoldMessages() => held ??= new List<uint>();

    /// <summary>The messages kept back since <see cref="HoldMessages"/>, each once, in first-post order; posting resumes.</summary>
    public uint[] TakeHeldMessages()
    {
        var held = this.held?.ToArray() ?? [];
        this.held = null;
        return held;
    }

    /// <summary>Posts each message with the value it stands for now.</summary>
    public void PostMessages(ReadOnlySpan<uint> messages)
    {
        foreach (var msg in messages)
        {
            object? value = msg == ModelMsg.LevelChanged ? mLevelId
                : msg == ModelMsg.TotalScoreChanged ? TotalScore
                : msg == ModelMsg.CurScoreChanged ? CurScore
                : msg == ModelMsg.GoldChanged ? GoldCoin
                : null;
            ModelDispatcher.Instance.Dispatch(msg, value);
        }
    }

    private void Post(uint msg, object value)
    {
        if (held is null) ModelDispatcher.Instance.Dispatch(msg, value);
        else if (!held.Contains(msg)) held.Add(msg);
    }

    // ---- score and gold ----

    /// <summary>Adds to the total score, then moves the level on.</summary>
    public void AddScore(int points)
    {
        SetTotalScore(TotalScore + points);
        AddLevelProgress(points);
    }

    /// <summary>Adds to the gold held and to its total; no lower bound.</summary>
    public void AddGold(float amount)
    {
        SetGold(GoldCoin + amount);
        SetTotalGold(mTotalGoldNumber + amount);
    }

    /// <summary>False and no change when the gold held is below the amount; the total is not lowered.</summary>
    public bool SpendGold(int amount)
    {
        if (GoldCoin < amount) return false;
        SetGold(GoldCoin - amount);
        return true;
    }

    public bool HasReachedNewbieCash() => mTotalCashNumber > GlobalVOStatic.newbieRequireCash;

    // ---- level rows ----

    /// <summary>Takes the level row of the current level from the "Level" table.</summary>
    public void LoadLevelRow() => LoadLevelRow(LevelVOModel.Instance.GetVOList());

    /// <summary>Takes the last row of <paramref name="rows"/> (ascending ids) whose id is at most the current level.</summary>
    public void LoadLevelRow(IReadOnlyList<LevelVO> rows)
    {
        this.rows = rows;
        LevelVO? row = null;
        foreach (var r in rows)
            if (r.id <= mLevelId) row = r;
        if (row is null && rows.Count > 0)
        {
            LogUtil.LogError($"{Tag}No level row holds level {mLevelId}; the first row is used.");
            row = rows[0];
        }
        SetLevelRow(row);
    }

    public LevelVO? GetLevelRow() => levelRow;

    public void SetLevelRow(LevelVO? row)
    {
        levelRow = row;
        rowPosition = row is null ? -1 : PositionOf(row);
        RecomputeScorePerLevel();
    }

    /// <summary>The row's score: -1 in the last row, and when no row is loaded.</summary>
    public int GetLevelRowScore() => levelRow?.score ?? -1;

    public int GetRandomRewardNumberProbability() => levelRow?.randomRewardNumberProbability ?? 0;

    /// <summary>The next row's id; the row's own id for the table's last row.</summary>
    public int GetNextRowId()
    {
        if (levelRow is null) return mLevelId;
        if (rowPosition < 0) return levelRow.id;
        return rowPosition + 1 < rows.Count ? rows[rowPosition + 1].id : levelRow.id;
    }

    /// <summary>The row's score over its levels, truncated; 0 in the last row or for a row of no levels.</summary>
    public void RecomputeScorePerLevel()
    {
        if (levelRow is null || levelRow.score == -1)
        {
            ScorePerLevel = 0;
            return;
        }
        int d = GetNextRowId() - levelRow.id;
        ScorePerLevel = d == 0 ? 0 : levelRow.score / d;
    }

    /// <summary>
    /// Moves the level and the row score on by the points: rows whose score is reached are passed; reaching the
    /// last row sets its level with no points left. Inside a row the level never reaches the next row's id,
    /// even when the row's score does not divide evenly among its levels.
    /// </summary>
    public void AddLevelProgress(int points)
    {
        if (points == 0 || levelRow is null || levelRow.score == -1) return;
        int p = CurScore + points;
        var row = levelRow;
        int position = rowPosition;
        while (p >= row.score)
        {
            if (position + 1 >= rows.Count)
            {
                LogUtil.LogError($"{Tag}The level table ends at row {row.id} without a last row (score -1).");
                break;
            }
            var next = rows[position + 1];
            if (next.score == -1)
            {
                SetLevelRow(next);
                ReportLevelsPassed(mLevelId, next.id);
                SetLevelId(next.id);
                SetCurScore(0);
                return;
            }
            p -= row.score;
            row = next;
            position++;
        }
        SetLevelRow(row);
        int level = ScorePerLevel == 0 ? row.id : row.id + p / ScorePerLevel;
        int lastOfRow = Math.Max(row.id, GetNextRowId() - 1);
        if (level > lastOfRow) level = lastOfRow;
        ReportLevelsPassed(mLevelId, level);
        SetLevelId(level);
        SetCurScore(p);
    }

    /// <summary>Sends the level analytics event of each level from <paramref name="from"/> + 1 up to <paramref name="to"/>.</summary>
    public void ReportLevelsPassed(int from, int to)
    {
        for (int level = from + 1; level <= to; level++)
        {
            AnalyticsEvents.TrackLevel(level);
            LevelReported?.Invoke(level);
        }
    }

    private int PositionOf(LevelVO row)
    {
        if (row.index >= 0 && row.index < rows.Count && ReferenceEquals(rows[row.index], row)) return row.index;
        for (int i = 0; i < rows.Count; i++)
            if (ReferenceEquals(rows[i], row)) return i;
        return -1;
    }
}
