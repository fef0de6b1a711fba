using OrbitCore;
using ProjectApp.Data;

namespace ProjectApp;

/// <summary>The fragment reward rules of the "HeroSkinPuzzle" table, in table order.</summary>
public sealed class HeroSkinPuzzleMgr : BaseMgr<HeroSkinPuzzleMgr>
{
    private readonly List<HeroSkinPuzzleRule> rules = new();
    private bool loaded;

    public IReadOnlyList<HeroSkinPuzzleRule> Rules => rules;

    public override void Init()
    {
        base.Init();
        SetRules(HeroSkinPuzzleVOModel.Instance.GetVOList().Select(r => new HeroSkinPuzzleRule(r)));
    }

    public void SetRules(IEnumerable<HeroSkinPuzzleRule> source)
    {
        rules.Clear();
        rules.AddRange(source);
        loaded = true;
    }

    /// <summary>
    /// From the last rule back, the first whose progress is at or below the percentage; the last rule when none
    /// is; none without rules (the table is read on first use when nobody loaded the rules).
    /// </summary>
    public HeroSkinPuzzleRule? GetRule(int percent)
    {
        if (!loaded) Init();
        if (rules.Count == 0) return null;
        for (int i = rules.Count - 1; i >= 0; i--)
            if (rules[i].puzzleProgress <= percent) return rules[i];
        return rules[^1];
    }
}
