using System.Globalization;
using OrbitCore;
using ProjectApp.Data;

namespace ProjectApp;

/// <summary>A hero skin assembled from fragments; the fragment count is kept in the preference store.</summary>
public sealed class SkinPuzzleInfo
{
    public const string CountName = "Gift_puzzleCount";

    public readonly ComGiftModel? model;
    public readonly int id;
    public readonly int gameId;
    public readonly string skinRes;
    public readonly string skinName;
    public readonly int puzzleNumber;

    public SkinPuzzleInfo(ComGiftModel? model, HeroSkinVO row)
    {
        this.model = model;
        id = row.id;
        gameId = row.gameId;
        skinRes = row.skinRes ?? "";
        skinName = row.skinName ?? "";
        puzzleNumber = row.puzzleNumber;
        if (puzzleNumber <= 0) LogUtil.LogErrorFormat("[SkinPuzzleInfo]Skin {0} needs {1} fragments; it counts as complete.", id, puzzleNumber);
        int stored = PrefsUtil.GetInt(PrefsKey, 0);
        count = Math.Clamp(stored, 0, Math.Max(0, puzzleNumber));
        if (count != stored) GameLog.Error("SkinPuzzleInfo fragment count out of range", stored, "of skin", id);
    }

    public int count { get; private set; }

    /// <summary>"Gift_puzzleCount:skin id:game id".</summary>
    public string PrefsKey => string.Format(CultureInfo.InvariantCulture, "{0}:{1}:{2}", CountName, id, gameId);

    public void SetCount(int value)
    {
        count = value;
        PrefsUtil.SetInt(PrefsKey, value);
    }

    /// <summary>Adds fragments, never beyond <see cref="puzzleNumber"/>; a negative amount is refused.</summary>
    public void AddCount(int n)
    {
        if (n < 0)
        {
            GameLog.Error("SkinPuzzleInfo.AddCount refused a negative amount", n, "for skin", id);
            return;
        }
        long sum = (long)count + n;
        SetCount(sum > puzzleNumber ? Math.Max(0, puzzleNumber) : (int)sum);
    }

    /// <summary>The collected share in whole percent (truncated); 100 for a skin that needs no fragments.</summary>
    public int GetProgressPercent() => puzzleNumber <= 0 ? 100 : (int)((float)count / puzzleNumber * 100f);

    public bool IsComplete => count >= puzzleNumber;
}
