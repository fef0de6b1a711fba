/*
 * Checks the account values that CommonGlobal reads from the login reply, and the exchange rate
 * and currency it finds by registration country. Fresh prepares the shared objects for each test:
 * a renewed CommonGlobal, a login reply or none, and a country table holding just the rows passed
 * in. The tests then compare the answers with data present, missing or changed after the first
 * read.
 */
using OrbitCore;
using ProjectApp;
using ProjectApp.Data;
using ProjectApp.Protocol;

namespace Game.Tests;

/// <summary>The account state read through the login model, and the country lookups over the "CardLocal" rows.</summary>
public sealed class CommonGlobalTests
{
    /// <summary>
    /// Instance is read again after Dispose, so a rate remembered by an earlier test is gone. The
    /// country rows are replaced in the model's own list, which the lookup reads. A null country
    /// means no login reply at all, not a reply without a country.
    /// </summary>
    private static CommonGlobal Fresh(MainScreenHost h, string? country, params CardLocalVO[] rows)
    {
        CommonGlobal.Instance.Dispose();
        var global = CommonGlobal.Instance;
        global.Init();
        var login = ModuleMgr.Instance.GetModel<LoginModel>()!;
        login.loginData = country is null ? null : new S2C_reg_login_data { info = new Info { reg_country = country }, acct = new AcctGame { coin = 7 } };
        var list = CardLocalVOModel.Instance.GetVOList();
        list.Clear();
        list.AddRange(rows);
        return global;
    }

    private static CardLocalVO Row(float rate, string currency, params string[] codes) => new() { Codename = codes, Value = rate, currency = currency };

    [Fact]
    public void Before_the_first_login_reply_every_accessor_answers_its_value_for_missing_data()
    {
        using var h = new MainScreenHost();
        var global = Fresh(h, null);
        Assert.Null(global.GetLoginData());
        Assert.False(global.IsOpenExchange());
        Assert.Equal("US", global.GetRegCountry());
        Assert.Equal("", global.GetInviteCode());
        Assert.Equal(0, global.GetCoin());
        // With no login reply the country is "US", and as the table is empty here the lookup falls
        // back to its defaults.
        Assert.Equal(CommonGlobal.DefaultExchangeRate, global.GetExchangeRate());
        Assert.Equal("R$", global.GetCurrency());

        var head = new UiKit.UiLoader();
        global.GetPlayerHead(head, "");
        Assert.NotNull(head.Url);
        Assert.Equal(UiKit.UiPackage.GetItemUrl("A000_common", "icon_defaultHead"), head.Url);
    }

    /// <summary>
    /// A row matches when the country contains one of its codes, in table order. "BRA" therefore
    /// stops at the row with "BR" and rate 0.2, before the later row that spells "BRA" in full.
    /// </summary>
    public static TheoryData<string, float, string> Countries => new()
    {
        { "BRA", 0.2f, "B$" },          // BR is a substring of BRA: the first matching row wins
        { "IN", 3f, "I$" },
        { "DE", CommonGlobal.DefaultExchangeRate, "R$" },
        { "br", CommonGlobal.DefaultExchangeRate, "R$" },   // matching is case-sensitive
    };

    [Theory]
    [MemberData(nameof(Countries))]
    public void The_registration_country_picks_the_first_row_holding_one_of_its_codes(string country, float rate, string currency)
    {
        using var h = new MainScreenHost();
        var global = Fresh(h, country, Row(1.5f, "X$", "XX"), Row(0.2f, "B$", "MX", "BR"), Row(0.3f, "C$", "BRA"), Row(3f, "I$", "IN"));
        Assert.Equal(rate, global.GetExchangeRate());
        Assert.Equal(currency, global.GetCurrency());
        // The 7 coins put into the account by Fresh.
        Assert.Equal(7, global.GetCoin());
    }

    [Fact]
    public void A_found_rate_is_remembered_but_a_zero_rate_is_searched_again()
    {
        using var h = new MainScreenHost();
        var zero = Row(0f, "Z$", "ZZ");
        var global = Fresh(h, "ZZ", zero);
        Assert.Equal(0f, global.GetExchangeRate());
        // The row object is changed in place, so the next read shows whether the table was
        // searched again: 0 is searched again and finds 2, but the later 5 is not seen because 2
        // is already remembered.
        zero.Value = 2f;
        Assert.Equal(2f, global.GetExchangeRate());
        zero.Value = 5f;
        Assert.Equal(2f, global.GetExchangeRate());
    }

    [Fact]
    public void Long_offline_holds_only_while_an_offline_stamp_lies_more_than_300_ms_back()
    {
        using var h = new MainScreenHost();
        var global = Fresh(h, "US");
        var prefs = PreferencesMgr.Instance;
        // Zero stands for no stamp; taken as a time it would be very long ago and count as
        // offline.
        prefs.offline_timestamp = 0;
        Assert.False(global.IsLongOffline());
        prefs.offline_timestamp = TimeMgr.Instance.GetServerTimeMs() - 5000;
        Assert.True(global.IsLongOffline());
        // A stamp ahead of the server time gives a negative gap, which must not count as offline.
        prefs.offline_timestamp = TimeMgr.Instance.GetServerTimeMs() + 5000;
        Assert.False(global.IsLongOffline());
        // The preferences are shared, so the stamp is cleared for the tests that follow.
        prefs.offline_timestamp = 0;
    }
}
