/*
 * Covers number formatting, guarded clicks, tween sequences, tile views, effects and reward
 * flights. The formatting tests call UIUtil directly, inside InEnglish where the text depends on
 * the culture. The others build a BoardFixture and move its clock with Seconds. Boards are given
 * as arrays of powers of two indexed [row, column], whereas GridPos takes the column first.
 */
using System.Globalization;
using OrbitCore;
using ProjectApp;
using ProjectApp.Data;
using Tweening;
using UiKit;

namespace Game.Tests;

public sealed class ViewTests
{
    /// <summary>
    /// The number is 2 to the power's last digit and the suffix changes every ten powers: 13 gives
    /// 2^3 = 8 with K. From 310 on the suffix stays z while the number starts over, so 333 gives
    /// 8z.
    /// </summary>
    [Theory]
    [InlineData(0, "1")]
    [InlineData(1, "2")]
    [InlineData(9, "512")]
    [InlineData(10, "1K")]
    [InlineData(13, "8K")]
    [InlineData(20, "1M")]
    [InlineData(40, "1T")]
    [InlineData(50, "1a")]
    [InlineData(309, "512z")]
    [InlineData(310, "1z")]
    [InlineData(333, "8z")]
    public void Tile_labels_use_a_suffix_per_ten_powers(int power, string label)
        => Assert.Equal(label, UIUtil.FormatPowerLabel(power));

    [Fact]
    public void Currency_texts_truncate_and_group()
    {
        InEnglish(() =>
        {
            // Extra digits are cut toward zero, not rounded: 1234.567 ends in .56 and -1.239
            // becomes -1.23. With 7 decimals the text is the culture's plain one without grouping,
            // and with 11 Truncate returns the value unchanged.
            Assert.Equal("1,234.56", UIUtil.FormatFloat(1234.567f, 2));
            Assert.Equal(1234.567.ToString(CultureInfo.CurrentCulture), UIUtil.FormatDouble(1234.567, 7));
            Assert.Equal(-1.23, UIUtil.Truncate(-1.239, 2), 10);
            Assert.Equal(5.5, UIUtil.Truncate(5.5, 11));
            Assert.Equal("50%", UIUtil.FormatPercent(UIUtil.Percent(1, 2)));
        });
    }

    /// <summary>
    /// Unlike the amounts, percentages are rounded: 66.666 becomes 67%. Asking for 3 decimals gives
    /// the two-decimal form.
    /// </summary>
    [Theory]
    [InlineData(66.666, 0, "67%")]
    [InlineData(66.666, 1, "66.7%")]
    [InlineData(66.666, 2, "66.67%")]
    [InlineData(1234.5, 1, "1,234.5%")]
    [InlineData(12.5, 3, "12.50%")]
    public void Percentages_have_whole_one_and_two_decimal_forms(double percent, int decimals, string shown)
    {
        InEnglish(() => Assert.Equal(shown, UIUtil.FormatPercent(percent, decimals)));
    }

    // Amounts whose binary value lies just below their decimal text must not lose a cent when cut.
    [Theory]
    [InlineData(0.29, 2, "0.29")]
    [InlineData(1.15, 2, "1.15")]
    [InlineData(4.35, 2, "4.35")]
    [InlineData(0.57, 2, "0.57")]
    [InlineData(8.2, 1, "8.2")]
    [InlineData(1.239, 2, "1.23")]
    [InlineData(-1.239, 2, "-1.23")]
    [InlineData(0.99999, 2, "0.99")]
    [InlineData(123456789.0, 0, "123,456,789")]
    [InlineData(12345678901234567.0, 0, "12,345,678,901,234,568")]
    [InlineData(1e-12, 5, "0.00000")]
    [InlineData(4503599627370495.5, 0, "4,503,599,627,370,495")]
    public void Amounts_are_cut_on_their_decimal_digits_never_below_what_is_held(double value, int n, string shown)
    {
        // Multiplying and cutting would fail here: 0.29 * 100 is 28.999999999999996 as a double
        // and would show 0.28. The 1e-12 row needs care too, as its shortest text is in exponent
        // form.
        InEnglish(() =>
        {
            Assert.Equal(shown, UIUtil.FormatDouble(value, n));
            // Gold is a float: the same texts from its own digits (below the float's seven).
            if (Math.Abs(value) < 1e6) Assert.Equal(shown, UIUtil.FormatFloat((float)value, n));
        });
    }

    /// <summary>
    /// The expected digits are those of the stored float. 123456789 has no exact float; the nearest
    /// is 123456792, and it must be shown in full, not to seven digits.
    /// </summary>
    [Theory]
    [InlineData(123456789f, 0, "123,456,792")]
    [InlineData(16777215f, 0, "16,777,215")]
    [InlineData(2500000.5f, 1, "2,500,000.5")]
    [InlineData(999999.94f, 2, "999,999.94")]
    [InlineData(1e-7f, 2, "0.00")]
    public void Large_float_amounts_keep_every_integer_digit(float value, int n, string shown)
    {
        InEnglish(() => Assert.Equal(shown, UIUtil.FormatFloat(value, n)));
    }

    [Fact]
    public void A_second_guarded_click_within_a_tenth_of_a_second_is_dropped_even_on_another_button()
    {
        using var f = new BoardFixture();
        int a = 0, b = 0;
        var one = new UiComponent();
        var two = new UiComponent();
        UIUtil.OnIntervalClickSet(one, () => a++);
        UIUtil.OnIntervalClickSet(two, () => b++);
        // Moves the clock past the guard interval first, so that the first click is measured from
        // a quiet state.
        f.Seconds(0.2f);
        one.OnClick.Call();
        // The guard is shared between components: this click comes at the same moment as the one
        // on the other button and is dropped. After another 0.15 seconds it gets through.
        two.OnClick.Call();
        Assert.Equal((1, 0), (a, b));
        f.Seconds(0.15f);
        two.OnClick.Call();
        Assert.Equal((1, 1), (a, b));
    }

    [Fact]
    public void Appending_a_tween_repeated_twice_makes_the_sequence_wait_for_all_of_it()
    {
        using var f = new BoardFixture();
        var target = new UiComponent();
        f.Board.AddChild(target);
        // Two repeats mean three plays, 3 * 0.2 = 0.6 seconds. The callback must not have run at
        // 0.55 and must have run at 0.63.
        var tween = target.TweenMoveX(100f, 0.2f).SetRepeat(2);
        bool done = false;
        var s = Sequence.Create();
        s.Append(tween);
        s.AppendCallback(() => done = true);
        Assert.Equal(0.6f, SequenceExt.GetTotalDuration(tween), 4);
        f.Seconds(0.55f);
        Assert.False(done);
        f.Seconds(0.08f);
        Assert.True(done);
    }

    [Fact]
    public void A_cell_without_a_tile_shows_no_number_and_keeps_its_icon()
    {
        using var f = new BoardFixture(new[,] { { 3, 1, 1, 1, 1 }, { 1, 1, 1, 1, 1 }, { 1, 1, 1, 1, 1 }, { 1, 1, 1, 1, 1 }, { 1, 1, 1, 1, 1 } });
        var view = f.Grid.GetTileAt(new GridPos(0, 0))!;
        int face = view.FaceNumber;
        // (9, 9) lies outside the 5 by 5 board, so there is no power to show: the text is emptied
        // and the icon stays as it was.
        view.SetPos(new GridPos(9, 9));
        view.Refresh();
        Assert.Equal("", view.title!.Text);
        Assert.Equal(face, view.FaceNumber);
    }

    [Fact]
    public void The_highest_tile_from_256_on_shows_the_highest_icon_until_a_higher_one_is_made()
    {
        // An 8 stands for 256 and a 9 for 512. The highest tile's icon number is its power plus
        // 10, so the lone 9 shows 19, while an 8 shows plain 8.
        var rows = new[,] { { 8, 8, 2, 3, 2 }, { 3, 2, 3, 2, 3 }, { 2, 3, 2, 3, 2 }, { 3, 2, 3, 2, 3 }, { 2, 3, 2, 3, 9 } };
        using var f = new BoardFixture(rows);
        var old = f.Grid.GetTileAt(new GridPos(4, 4))!;
        Assert.Equal(19, old.FaceNumber);                    // power 9 is the highest: 9 + 10
        Assert.Equal(8, f.Grid.GetTileAt(new GridPos(0, 0))!.FaceNumber);
        f.Draw((0, 0), (1, 0));                              // two 256s make a 512... equal to the highest
        f.Seconds(1f);
        f.SetBoard(new[,] { { 9, 9, 2, 3, 2 }, { 3, 2, 3, 2, 3 }, { 2, 3, 2, 3, 2 }, { 3, 2, 3, 2, 3 }, { 2, 3, 2, 3, 9 } });
        f.Grid.BuildViews();
        // Fetched again because BuildViews has set up the views for the new board. When the two 9s
        // merge into a 10, the new tile shows 20 and this one falls back to 9.
        old = f.Grid.GetTileAt(new GridPos(4, 4))!;
        f.Draw((0, 0), (1, 0));                              // two 512s make 1K, the new highest
        f.Seconds(1f);
        Assert.Equal(9, old.FaceNumber);
        Assert.Equal(20, f.Grid.GetTileAt(new GridPos(1, 0))!.FaceNumber);
    }

    [Fact]
    public void A_gift_marker_moves_into_the_gift_layer_and_follows_its_tile()
    {
        // Indexed [row, column], so this marks the tile that is later fetched as GridPos(2, 0).
        var gifts = new bool[5, 5];
        gifts[0, 2] = true;
        using var f = new BoardFixture();
        f.SetBoard(new[,] { { 3, 1, 2, 1, 2 }, { 3, 2, 1, 2, 1 }, { 1, 2, 1, 2, 1 }, { 2, 1, 2, 1, 2 }, { 1, 2, 1, 2, 1 } }, gifts);
        f.Grid.BuildViews();
        var view = f.Grid.GetTileAt(new GridPos(2, 0))!;
        Assert.True(view.MarkerInLayer);
        Assert.Same(f.Board.giftLayer, view.gift!.Parent);
        Assert.NotNull(view.GiftSkeleton);
        // Comparing offsets instead of positions keeps the check independent of where the tile
        // stands.
        var offset = view.gift.Position - view.Position;
        f.Draw((0, 0), (0, 1));                              // (2, 0) does not move; a tile in column 0 does
        f.Seconds(1f);
        Assert.Equal(offset, view.gift.Position - view.Position);
        Assert.True(view.gift.Visible);
    }

    [Fact]
    public void The_twenty_effects_load_and_a_one_off_effect_destroys_itself_when_it_stops()
    {
        using var f = new BoardFixture();
        foreach (var path in EffectPath.All)
        {
            var o = EffectUtil.LoadEffect(path);
            Assert.NotNull(o);
            EffectUtil.DestroyEffect(o);
        }
        Assert.Equal(0.5f, EffectUtil.GetAnimationDuration(EffectPath.fx_chuizi, "use"));
        // Each of connect_1 to connect_10 must have a duration above zero; one missing animation
        // makes the count 9.
        Assert.Equal(10, Enumerable.Range(1, 10).Count(i => EffectUtil.GetAnimationDuration(EffectPath.fx_heng, "connect_" + i) > 0));
        var once = EffectUtil.LoadEffectOnce(EffectPath.fx_chuizi_texiao)!;
        f.Seconds(0.3f);
        Assert.False(once.IsDestroyed);
        f.Seconds(0.3f);
        Assert.True(once.IsDestroyed);
        // The log is searched as well, so a load that returned an object but reported a problem
        // still fails.
        Assert.DoesNotContain(f.H.Errors, e => e.Contains("Effect") || e.Contains("Skeleton") || e.Contains("Template"));
    }

    [Fact]
    public void A_flight_for_a_skin_from_a_card_does_nothing_and_never_completes()
    {
        using var f = new BoardFixture();
        var holder = new UiComponent();
        // Flights pick a transition by index, for example 9 for gold from the fourth card, so the
        // holder needs enough of them. These have no content and finish almost at once.
        for (int i = 0; i < 11; i++) holder.AddTransition(new UiTransition(holder, "t" + i));
        bool done = false;
        UIUtil.FlyCurrencyTween(holder, RewardType.Skin, CardRewardSlot.CardReward_2, () => done = true);
        f.Seconds(0.5f);
        Assert.False(done);
        // -1 means that no transition exists for this reward. The callback is then not called, so
        // a caller must not rely on it to continue.
        Assert.Equal(-1, UIUtil.FlyTransitionIndex(RewardType.Skin, CardRewardSlot.CardReward_1));
        Assert.Equal(9, UIUtil.FlyTransitionIndex(RewardType.Gold, CardRewardSlot.CardReward_4));
        UIUtil.FlyCurrencyTween(holder, RewardType.Gold, CardRewardSlot.NormalReward, () => done = true);
        f.Seconds(0.1f);
        Assert.True(done);
    }

    /// <summary>Runs <paramref name="check"/> with US English number formatting, then puts the culture back.</summary>
    private static void InEnglish(Action check)
    {
        // The culture belongs to the thread. The finally block restores it even when an assertion
        // in the check throws, so later tests are not affected.
        var culture = CultureInfo.CurrentCulture;
        try
        {
            CultureInfo.CurrentCulture = new CultureInfo("en-US");
            check();
        }
        finally { CultureInfo.CurrentCulture = culture; }
    }
}
