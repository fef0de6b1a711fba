/*
 * Supplies the gift tests with a game host, a player, a clock they can set and a loaded gift
 * model. A test calls Load with rows from the builders and then moves Now to let time pass for the
 * model. The host lives as long as the fixture, so disposing the fixture ends the run.
 */
using OrbitCore;
using ProjectApp;
using ProjectApp.Data;

namespace Game.Tests;

/// <summary>
/// A gift model on a game host with a settable clock, built from rows given by the test, and row builders with
/// the shipped table's defaults.
/// </summary>
public sealed class GiftFixture : IDisposable
{
    public const int Start = 1_700_000_000;

    public readonly GameHost Host = new();
    /// <summary>
    /// The model reads this field through a lambda, so a change takes effect at once on tasks that
    /// are already loaded.
    /// </summary>
    public int Now = Start;
    public ComGiftModel Model { get; private set; } = null!;
    public PlayerData Player { get; private set; } = null!;

    public GiftFixture() => Player = Host.NewPlayer();

    /// <summary>A model registered as the module registry does, loaded from the rows.</summary>
    public ComGiftModel Load(IEnumerable<GiftRedeemVO> tasks, IEnumerable<GiftVO>? games = null, IEnumerable<HeroSkinVO>? skins = null)
    {
        // The clock is set before New, Init and Load, so it is in place when the tasks are built.
        var model = new ComGiftModel { nowSeconds = () => Now };
        ModuleMgr.Instance.RegisterModel("ComGiftModel", model);
        model.New();
        model.Init();
        model.Load(games ?? Games(), tasks, skins ?? Array.Empty<HeroSkinVO>());
        // Model refers to the latest load; a task kept from an earlier call belongs to the earlier
        // model.
        return Model = model;
    }

    /// <summary>
    /// Returns new rows on each call, so a test may alter them. The order values put game 2 before
    /// game 1, game 3 is switched off, and game 2 has no skin icon.
    /// </summary>
    public static GiftVO[] Games() => new[]
    {
        new GiftVO { id = 1, gameName = "Tile Party", gameSwitch = true, gameOrder = 2, gameIcon = "icon_game_1", skinIcon = "skin_icon_1" },
        new GiftVO { id = 2, gameName = "Word Bloom", gameSwitch = true, gameOrder = 1, gameIcon = "icon_game_2", skinIcon = "" },
        new GiftVO { id = 3, gameName = "Cube Rush", gameSwitch = false, gameOrder = 3, skinIcon = "skin_icon_3" },
    };

    /// <summary>
    /// Both default ranges have equal ends, which makes the random draws predictable. Passing null
    /// for a range selects the default, so a row that really lacks one must be changed after it is
    /// built.
    /// </summary>
    public static GiftRedeemVO Task(int id, GiftTaskType type, int game = 1, int required = 100, int reward = 100,
        int requireLevel = 15, int video = 5, int limitTime = 24, int waitTime = 72, int videoReduceTime = 60,
        int reduceTimesLimit = 10, int[]? initial = null, int[]? add = null, int peopleLimit = 8000, int finish = 100, int videoRank = 20)
        => new()
        {
            id = id, gameid = game, type = (int)type, requiredQuantity = required, rewardQuantity = reward,
            requireLevel = requireLevel, video = video, limitTime = limitTime, waitTime = waitTime,
            videoReduceTime = videoReduceTime, reduceTimesLimit = reduceTimesLimit,
            initialRanking = initial ?? new[] { 3000, 3000 }, randomAddPeople = add ?? new[] { 10, 10 },
            PeopleLimit = peopleLimit, ParametersO = finish, videoReduceRank = videoRank,
        };

    public void Dispose() => Host.Dispose();
}
