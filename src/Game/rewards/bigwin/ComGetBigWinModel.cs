using OrbitCore;
using ProjectApp.Data;

namespace ProjectApp;

/// <summary>
/// The flop cards of one opening: four rewards dealt from the level's card weights, then drawn one per flip by
/// the level's flip rules (kind and size per flip), whatever card the player picks.
/// </summary>
public sealed class ComGetBigWinModel : BaseModel
{
    public const int KindAny = -1;
    public const int KindGold = 0;
    public const int KindDiamond = 1;

    private const string Tag = "[ComGetBigWinModel]";

    private int cardCount;
    private int flipCount;
    private List<CardRewardData>? cards;

    /// <summary>The level row the rules come from; the player's current row unless a test sets one.</summary>
    public Func<LevelVO?> LevelRow { get; set; } = () => PlayerData.Instance.GetLevelRow();

    public int CardCount => cardCount;

    protected override void OnNew() => cardCount = 4;

    protected override void OnInit() => cards = new List<CardRewardData>();

    protected override void OnDispose() { }

    public int GetFlipCount() => flipCount;

    public void SetFlipCount(int value) => flipCount = value;

    /// <summary>The rewards not drawn yet, in deal order.</summary>
    public List<CardRewardData> GetCards() => cards ??= new List<CardRewardData>();

    /// <summary>Empties the list, clears the flips and deals one reward from each of the four cards' weights.</summary>
    public void Reset()
    {
        var list = GetCards();
        list.Clear();
        flipCount = 0;
        var row = LevelRow();
        if (row is null) LogUtil.LogError($"{Tag}No level row; every card is a normal diamond card.");
        for (int n = 0; n < cardCount; n++) list.Add(Deal(Weights(row, n), Large(row, n), n));
    }

    /// <summary>Takes the reward of the next flip, counts the flip and posts <see cref="ModelMsg.BigWinRewardDrawn"/>; null when none is left.</summary>
    public CardRewardData? DrawCardReward()
    {
        var list = GetCards();
        if (list.Count == 0)
        {
            LogUtil.LogError($"{Tag}No reward left to draw.");
            return null;
        }
        var row = LevelRow();
        int want = Entry(row?.flopCardType, flipCount);
        int size = Entry(row?.flopCardLarge, flipCount);
        int index = list.FindIndex(r => FitsKind(want, r) && FitsSize(size, r));
        if (index < 0) index = RewardRandom.Index(list.Count);
        var reward = list[index];
        list.RemoveAt(index);
        flipCount++;
        modelDispatcher?.Dispatch(ModelMsg.BigWinRewardDrawn, null);
        return reward;
    }

    /// <summary>Queues the extra-diamond window.</summary>
    public void OpenExtraDiamond() => UIMgr.OpenUI<ComGetExtraDiamondUICtrl>(null);

    private static CardRewardData Deal(int[]? weights, bool[]? large, int n)
    {
        int i = weights is { Length: > 0 } ? RewardRandom.WeightedPick(weights) : 1;
        if (weights is not { Length: > 0 }) LogUtil.LogError($"{Tag}Card {n + 1} has no weights; a diamond card is dealt.");
        bool isLarge = large is not null && i >= 0 && i < large.Length && large[i];
        return i == 0
            ? new CardRewardData(RewardType.Gold, GoldRewardMgr.Instance.GetFlopAmount(isLarge), isLarge)
            : new CardRewardData(RewardType.Diamond, DiamondRewardMgr.Instance.GetFlopAmount(isLarge), isLarge);
    }

    private static int[]? Weights(LevelVO? row, int n) => n switch
    {
        0 => row?.card1,
        1 => row?.card2,
        2 => row?.card3,
        _ => row?.card4,
    };

    private static bool[]? Large(LevelVO? row, int n) => n switch
    {
        0 => row?.card1DiamondLarge,
        1 => row?.card2DiamondLarge,
        2 => row?.card3DiamondLarge,
        _ => row?.card4DiamondLarge,
    };

    // A rule array shorter than the flips allows any reward for the missing flips.
    private static int Entry(int[]? rules, int n) => rules is not null && n >= 0 && n < rules.Length ? rules[n] : KindAny;

    private static bool FitsKind(int want, CardRewardData r) =>
        want == KindAny || (want == KindGold && r.type == RewardType.Gold) || (want == KindDiamond && r.type == RewardType.Diamond);

    private static bool FitsSize(int size, CardRewardData r) => size == -1 || (size == 0 && !r.isLarge) || (size == 1 && r.isLarge);
}
