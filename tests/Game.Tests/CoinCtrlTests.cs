/*
 * Exercises the coin controller's three jobs: storing balances pushed by the server, turning coins
 * into cash text, and drawing and requesting coin awards. Each test launches the game and calls
 * Coins, which replaces the login reply the balance is read from, then works on the returned
 * controller. Posts counts balance announcements around an action, and failures are recognised by
 * their logged text. Award draws run on a fixed random fraction, so their results can be worked
 * out by hand.
 */
using System.Text.Json.Nodes;
using Engine.Core;
using OrbitCore;
using ProjectApp;
using ProjectApp.Protocol;

namespace Game.Tests;

/// <summary>
/// The coin controller in the launched game, over the authored "ZQCoin" table (upper bound: range, average):
/// 1000: 10-50, 30; 5000: 5-30, 15; 20000: 2-10, 6; 100000: 1-5, 3.
/// </summary>
public sealed class CoinCtrlTests
{
    /// <summary>
    /// A null coin gives a login reply without an account, which differs from having no login reply
    /// at all; a test needing the latter clears loginData after this call.
    /// </summary>
    private static CoinCtrl Coins(MainScreenHost h, int? coin)
    {
        h.Login.loginData = new S2C_reg_login_data { acct = coin is null ? null : new AcctGame { coin = coin.Value } };
        return Assert.IsType<CoinCtrl>(CoinCtrl.Instance);
    }

    /// <summary>
    /// Counts the CoinUpdated messages posted while act runs. The listener is removed in a finally
    /// block, so an action that throws can't leave it on the shared dispatcher.
    /// </summary>
    private static int Posts(Action act)
    {
        int posts = 0;
        Action<object?> onCoin = _ => posts++;
        CtrlDispatcher.Instance.AddListener(CtrlMsg.CoinUpdated, onCoin);
        try { act(); }
        finally { CtrlDispatcher.Instance.RemoveListener(CtrlMsg.CoinUpdated, onCoin); }
        return posts;
    }

    private static S2C_InvokeUpdateCoin Push(string? body, string? err = null) =>
        new() { data = body is null ? null : JsonNode.Parse(body), err = err };

    /// <summary>
    /// Columns are body, error, balance afterwards and announcements, starting from a balance of 9.
    /// A number in a string is accepted; an object with a missing or unreadable coin keeps the 9
    /// but is still announced; an error, no data or a non-object is neither stored nor announced.
    /// </summary>
    public static TheoryData<string?, string?, int, int> Pushes => new()
    {
        { """{"coin":120}""", null, 120, 1 },
        { """{"coin":"75"}""", null, 75, 1 },
        { """{"gold":3}""", null, 9, 1 },
        { """{"coin":"many"}""", null, 9, 1 },
        { """{"coin":120}""", "server busy", 9, 0 },
        { null, null, 9, 0 },
        { """[120]""", null, 9, 0 },
    };

    [Theory]
    [MemberData(nameof(Pushes))]
    public void A_push_stores_a_whole_coin_member_and_announces_unless_it_failed_or_has_no_object(string? body, string? err, int balance, int posts)
    {
        using var h = new MainScreenHost();
        var coins = Coins(h, 9);
        Assert.Equal(posts, Posts(() => coins.OnUpdateCoin(Push(body, err))));
        Assert.Equal(balance, coins.GetCoinBalance());
        // The posts check has to come first: the row with a null body has 0 posts, so the body is
        // not dereferenced there. The "gold" row expects an announcement and no particular log
        // entry.
        if (posts == 0 || body!.Contains("many", StringComparison.Ordinal)) Assert.Contains(h.Errors, e => e.StartsWith(CoinCtrl.Tag, StringComparison.Ordinal));
    }

    [Fact]
    public void A_push_arrives_through_the_server_dispatcher_and_fills_an_account_missing_from_a_cached_login()
    {
        using var h = new MainScreenHost();
        var coins = Coins(h, null);
        Assert.Equal(0, coins.GetCoinBalance());
        int posts = Posts(() =>
        {
            WSNetDispatcher.Instance!.Dispatch(Push("""{"coin":42}"""));
            // Stepped inside the counted action, so an announcement made on one of these frames is
            // counted too.
            h.Host.StepFrames(2, 1f / 60f);
        });
        Assert.Equal(1, posts);
        Assert.Equal(42, coins.GetCoinBalance());
        Assert.Equal(42, CommonGlobal.Instance.GetCoin());
    }

    [Fact]
    public void Without_login_data_the_readers_answer_zero_and_a_push_is_dropped_with_an_error()
    {
        using var h = new MainScreenHost();
        var coins = Coins(h, 0);
        h.Login.loginData = null;
        Assert.Equal(0, coins.GetCoinBalance());
        Assert.Equal(0f, coins.GetCashValue());
        // The push is announced although there is nowhere to store it; the balance below stays 0.
        Assert.Equal(1, Posts(() => coins.OnUpdateCoin(Push("""{"coin":5}"""))));
        Assert.Equal(0, coins.GetCoinBalance());
        Assert.Contains(h.Errors, e => e.StartsWith(CoinCtrl.Tag, StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(0.2f, 7, 1.4f, "R$1.4")]
    [InlineData(0.1f, 3, 0.3f, "R$0.3")]
    [InlineData(0.0123f, 1000, 12.3f, "R$12.3")]
    [InlineData(0.33333f, 1, 0.333f, "R$0.333")]
    [InlineData(0.2f, 0, 0f, "R$0")]
    public void The_cash_value_is_the_rate_times_the_coins_truncated_to_three_decimals(float rate, int coin, float cash, string text)
    {
        using var h = new MainScreenHost();
        var coins = Coins(h, coin);
        CommonGlobal.Instance.exchangeRate = rate;
        CommonGlobal.Instance.currency = "R$";
        try
        {
            // Truncated, not rounded: 0.33333 * 1 becomes 0.333. The comparison is exact, so 0.1 *
            // 3 has to come out as the same float as the literal 0.3.
            Assert.Equal(cash, coins.GetCashValue());
            Assert.Equal(text, coins.GetCashText());
            Assert.Equal("R$2.5", coins.FormatCash(2.5f));
        }
        finally
        {
            // CommonGlobal is shared. A rate of zero is looked up again on the next read, so the
            // fixed rate doesn't reach later tests.
            CommonGlobal.Instance.exchangeRate = 0;
            CommonGlobal.Instance.currency = "";
        }
    }

    /// <summary>
    /// The draw is low + fraction * (high - low). With row 10-50 and average 30, a last draw of 20
    /// narrows the range to 20-30, so 0.5 gives 25; a last draw of 40 narrows it to 30-40 and gives
    /// 35. With nothing narrowed, 0.25 gives 10 + 0.25 * 40 = 20.
    /// </summary>
    public static TheoryData<int, int, float, int, int> Rolls => new()
    {
        // balance, last draw, random fraction, expected draw, expected row upper bound
        { 0, 0, 0.25f, 20, 1000 },
        { 1000, 20, 0.5f, 25, 1000 },     // below the average: between it and the average
        { 500, 40, 0.5f, 35, 1000 },      // above the average: between the average and it
        { 500, 10, 0.5f, 30, 1000 },      // the lower bound itself narrows nothing
        { 500, 60, 0.5f, 30, 1000 },      // outside the range narrows nothing
        { 1001, 0, 0f, 5, 5000 },
        { 100000, 0, 1f, 5, 100000 },
    };

    [Theory]
    [MemberData(nameof(Rolls))]
    public void A_roll_draws_from_the_balance_row_narrowed_towards_the_average_by_the_last_draw(int balance, int last, float fraction, int expected, int rowLevel)
    {
        using var h = new MainScreenHost();
        var coins = Coins(h, balance);
        // Has to be set before the roll, which takes its random fraction from here.
        EngineRandom.Source = new SteadyRandom { Fraction = fraction };
        coins.LastCoinReward = last;
        // A row's upper bound belongs to it: 1000 still uses the first row, 1001 the next.
        Assert.Equal(rowLevel, coins.GetCoinRow()!.level);
        Assert.Equal(expected, coins.RollCoinReward());
        Assert.Equal(expected, coins.LastCoinReward);
    }

    [Fact]
    public void Above_every_row_a_roll_gives_zero_and_keeps_the_last_draw_and_an_award_is_refused()
    {
        using var h = new MainScreenHost();
        // One coin above the highest bound, 100000, so no row matches.
        var coins = Coins(h, 100001);
        coins.LastCoinReward = 17;
        Assert.Null(coins.GetCoinRow());
        Assert.Equal(0, coins.RollCoinReward());
        Assert.Equal(17, coins.LastCoinReward);
        coins.RewardCoinByRange();
        Assert.Contains(h.Errors, e => e == "[CoinCtrl]  vo is null.");
    }

    [Fact]
    public void An_award_request_carries_the_amount_and_the_justifying_table_cell()
    {
        using var h = new MainScreenHost();
        // 1200 lies in the row up to 5000, the second of the table, which the request below names
        // by index 1.
        var coins = Coins(h, 1200);
        var row = coins.GetCoinRow()!;
        var request = coins.BuildAcctCoin(12L, row, "rewardRange");
        Assert.NotNull(request);
        Assert.Equal(C2S_update_acct_coin.Route, request.route);
        var body = JsonNode.Parse(request.send_json)!.AsObject();
        Assert.Equal("coin", (string?)body["type"]);
        Assert.Equal(12L, (long)body["value"]!);
        // Compared as JSON text, so the order of the three entries and the index being a number,
        // not a string, are fixed as well.
        Assert.Equal("""["ZQCoin",1,"rewardRange"]""", body["checkpos"]!.ToJsonString());
        Assert.Equal("", (string?)body["reason"]);

        // A row from another table: the request must name that row's own table and index, not the
        // coin table's.
        var statics = ProjectApp.Data.AppCommonVOModel.Instance.GetVOByStaticKey(CoinCtrl.CoinStaticKey)!;
        var fixedAward = coins.BuildAcctCoin(3, statics, "staticValue");
        Assert.Equal($"""["AppCommon",{statics.index},"staticValue"]""", JsonNode.Parse(fixedAward!.send_json)!["checkpos"]!.ToJsonString());
    }

    public static TheoryData<long, bool> Amounts => new() { { -5L, false }, { 0L, true }, { 5L, true } };

    [Theory]
    [MemberData(nameof(Amounts))]
    public void A_negative_award_or_a_row_of_no_table_is_refused(long amount, bool built)
    {
        using var h = new MainScreenHost();
        var coins = Coins(h, 0);
        // Zero is the smallest amount accepted; the row is valid here, so the amount alone
        // decides.
        Assert.Equal(built, coins.BuildAcctCoin(amount, coins.GetCoinRow(), "rewardRange") is not null);
        // A newly made row belongs to no table, so there is no cell to justify the award and even
        // a valid amount is refused.
        Assert.Null(coins.BuildAcctCoin(amount, new ProjectApp.Data.ZQCoinVO(), "rewardRange"));
        Assert.Null(coins.BuildAcctCoin(amount, null, "rewardRange"));
        coins.SendAcctCoin(amount, null, "rewardRange");
        Assert.Contains(h.Errors, e => e == "[CoinCtrl]  vo is null.");
    }
}
