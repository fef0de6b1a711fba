/*
 * Credits lists of small double amounts to a player and checks that the counter text, the balance,
 * the stored strings and a reloaded player agree with a sum made in decimal. That decimal sum is
 * the reference for the rest: binary doubles drift, decimals of a few digits do not. xUnit builds
 * the class anew for every case, so a case starts with its own host and pinned culture, and
 * Dispose undoes both. The task test and the main screen test bring their own fixtures instead of
 * the shared host.
 */
using System.Globalization;
using OrbitCore;
using ProjectApp;

namespace Game.Tests;

/// <summary>
/// The diamond balance is one amount to the cent: what the counter shows, what the store keeps, what a restart
/// reads and what the gift tasks compare, however many small amounts were added.
/// </summary>
public sealed class DiamondBalanceTests : IDisposable
{
    private readonly GameHost _h = new();
    private readonly CultureInfo _culture = CultureInfo.CurrentCulture;

    /// <summary>
    /// The expected texts are written with a decimal point, so the culture must be fixed before
    /// anything is formatted.
    /// </summary>
    public DiamondBalanceTests() => CultureInfo.CurrentCulture = new CultureInfo("en-US");

    public void Dispose()
    {
        // The culture belongs to the thread and not to this object; left changed, it could alter
        // how later tests format.
        CultureInfo.CurrentCulture = _culture;
        _h.Dispose();
    }

    /// <summary>Reward-sized amounts of two decimals, as the draws give them, from a fixed seed.</summary>
    private static double[] Drawn(int seed, int count, int upCents)
    {
        var random = new Random(seed);
        // The upper bound of Next is exclusive, hence the + 1: 150 gives 1 to 150 cents, 0.01 to
        // 1.50. One seed repeats the same array, which lets a row draw once for its amounts and
        // again for its expected sum.
        return Enumerable.Range(0, count).Select(_ => random.Next(1, upCents + 1) / 100.0).ToArray();
    }

    /// <summary>
    /// The cast to decimal rounds to about 15 significant digits, so 0.1 becomes exactly 0.1. 0.7 +
    /// 0.1 is then 0.8, where doubles give 0.7999999999999999, which would be cut to 0.79.
    /// </summary>
    private static decimal Sum(IEnumerable<double> amounts) => amounts.Aggregate(0m, (s, a) => s + (decimal)a);

    /// <summary>
    /// Columns: case name, amounts, decimals shown, expected text. Digits past the last decimal are
    /// cut, not rounded: 1.005 + 0.1 is 1.105 and shows 1.10. The drawn rows sum whole cents, so N2
    /// has nothing to round there and only adds the grouping comma.
    /// </summary>
    public static TheoryData<string, double[], int, string> Credits => new()
    {
        { "a binary sum one cent short", new[] { 0.7, 0.1 }, 2, "0.80" },
        { "a thousand tenths", Enumerable.Repeat(0.1, 1000).ToArray(), 2, "100.00" },
        { "rewards up to 1.50", Drawn(7, 800, 150), 2, (Sum(Drawn(7, 800, 150))).ToString("N2", CultureInfo.GetCultureInfo("en-US")) },
        { "small rewards of a rich player", Drawn(11, 3000, 5).Prepend(9000).ToArray(), 2, (Sum(Drawn(11, 3000, 5)) + 9000).ToString("N2", CultureInfo.GetCultureInfo("en-US")) },
        { "a real fraction is cut", new[] { 0.289 }, 2, "0.28" },
        { "a fraction below the cent stays held", new[] { 1.005, 0.1 }, 2, "1.10" },
        { "a refund", new[] { 10, -0.3, 0.2 }, 2, "9.90" },
        { "whole diamonds", new[] { 3.0, 4.0 }, 0, "7" },
    };

    [Theory, MemberData(nameof(Credits))]
    public void The_counter_the_store_and_a_restart_show_one_amount(string _, double[] amounts, int decimals, string shown)
    {
        var p = _h.NewPlayer();
        foreach (var a in amounts) p.AddDiamonds(a);
        decimal exact = Math.Max(0, Sum(amounts));

        Assert.Equal(shown, UIUtil.FormatDouble(p.GetDiamonds(), decimals));
        // No tolerance here: the balance must be the very double nearest to the decimal sum,
        // including a part below the cent such as 1.105.
        Assert.Equal((double)exact, p.GetDiamonds());
        string stored = PrefsUtil.GetString(PlayerBaseData.CashKey);
        // NumberStyles.Float accepts a point and an exponent but no grouping, so a value stored in
        // display format, with a comma, would throw here.
        Assert.Equal(exact, decimal.Parse(stored, NumberStyles.Float, CultureInfo.InvariantCulture));
        // This holds for the refund row too, so a negative amount lowers the stored total along
        // with the balance.
        Assert.Equal(stored, PrefsUtil.GetString(PlayerBaseData.TotalCashKey));

        _h.Restart();
        var back = _h.NewPlayer();
        // p belongs to the run that ended and still holds its numbers; back has read its own from
        // the preferences.
        Assert.Equal(p.GetDiamonds(), back.GetDiamonds());
        Assert.Equal(p.mTotalCashNumber, back.mTotalCashNumber);
        Assert.Equal(shown, UIUtil.FormatDouble(back.GetDiamonds(), decimals));
    }

    /// <summary>
    /// A thousand tenths added as doubles end just under 100 and would miss the task. 99.99 + 0.009
    /// is 99.999, which must not be rounded up to 100.
    /// </summary>
    public static TheoryData<double[], int, bool> Thresholds => new()
    {
        { Enumerable.Repeat(0.1, 1000).ToArray(), 100, true },
        { new[] { 0.7, 0.1, 99.2 }, 100, true },
        { Enumerable.Repeat(0.05, 10000).ToArray(), 500, true },
        { new[] { 99.99, 0.009 }, 100, false },
    };

    [Theory, MemberData(nameof(Thresholds))]
    public void A_diamond_task_is_paid_by_the_amount_the_counter_shows(double[] amounts, int required, bool paid)
    {
        using var f = new GiftFixture();
        foreach (var a in amounts) f.Player.AddDiamonds(a);
        var t = f.Load(new[] { GiftFixture.Task(1, GiftTaskType.Diamond, required: required) }).Tasks[0];

        Assert.Equal(paid, t.IsRequirementMet());
        // An unmet task reports whole diamonds, cut: 99.999 of 100 gives 99.
        Assert.Equal(paid ? required : required - 1, t.GetProgress());
        // Submit is called in the unpaid case as well, to show that it then leaves both phase and
        // balance alone. The paid rows hold exactly the required amount, so they end at 0.
        t.Submit();
        Assert.Equal(paid ? GiftTaskPhase.ReachLevel : GiftTaskPhase.ToSubmit, t.taskPhase);
        Assert.Equal(paid ? 0 : (double)Sum(amounts), f.Player.GetDiamonds());
        Assert.Equal(paid ? "0.00" : "99.99", UIUtil.FormatDouble(f.Player.GetDiamonds(), 2));
    }

    /// <summary>
    /// 0.1f widened to double is about 0.1000000015, more than the 0.1 held, so a plain comparison
    /// would refuse the first row. A refused spend leaves the balance as it was.
    /// </summary>
    [Theory]
    [InlineData(0.1, 0.1f, true, 0.0)]
    [InlineData(1.3, 0.3f, true, 1.0)]
    [InlineData(49.99, 50f, false, 49.99)]
    public void Spending_counts_a_float_amount_at_its_own_digits(double held, float amount, bool ok, double left)
    {
        var p = _h.NewPlayer();
        p.AddDiamonds(held);
        Assert.Equal(ok, p.SpendDiamonds(amount));
        Assert.Equal(left, p.GetDiamonds());
    }

    [Theory]
    [InlineData(0.57, 10, 5.7)]
    [InlineData(0.29, 10, 2.9)]
    [InlineData(0.03, 10, 0.3)]
    public void Ten_times_a_drawn_amount_is_the_amount_shown_and_paid(double amount, int factor, double product)
    {
        Assert.Equal(product, CashUtil.Multiply(amount, factor));
        var p = _h.NewPlayer();
        p.AddDiamonds(CashUtil.Multiply(amount, factor));
        Assert.Equal(product.ToString("N2", CultureInfo.CurrentCulture), UIUtil.FormatDouble(p.GetDiamonds(), 2));
    }

    /// <summary>
    /// NaN, infinity and 1e30 cannot be converted to decimal; the cast would throw. Assert.Equal
    /// treats NaN as equal to NaN, so that row can be compared like the others.
    /// </summary>
    [Theory]
    [InlineData(double.NaN)]
    [InlineData(double.PositiveInfinity)]
    [InlineData(1e30)]
    [InlineData(1e-20)]
    public void Values_outside_the_decimal_digits_keep_their_binary_arithmetic(double value)
    {
        Assert.Equal(value, CashUtil.Exact(value));
        Assert.Equal(value + 1, CashUtil.Add(value, 1));
    }

    [Fact]
    public void The_main_screen_counter_shows_the_stored_cents_before_and_after_a_restart()
    {
        var h = new MainScreenHost();
        try
        {
            foreach (var a in new[] { 420.02, 0.7, 0.2 }) RewardCredit.Pay(RewardType.Diamond, a);
            h.Host.StepFrames(2, 1f / 60f);
            Assert.Equal("420.92", h.Main.comDiamond!.title!.Text);
            Assert.Equal("420.92", PrefsUtil.GetString(PlayerBaseData.CashKey));

            // Restart returns the host to use from here on, so h is reassigned and the finally
            // block disposes whichever is current; a using variable would not allow that.
            h = h.Restart();
            Assert.Equal("420.92", h.Main.comDiamond!.title!.Text);
        }
        finally { h.Dispose(); }
    }
}
