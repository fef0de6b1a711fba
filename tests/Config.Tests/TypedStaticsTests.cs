/*
 * Checks how staticKey/staticValue rows become typed static fields on GlobalVOStatic and
 * AppCommonVOStatic. Each test writes a file, registers the model and loads it; the load itself
 * fills the fields, with no further call. The cases vary the JSON type of the value, since a
 * number may arrive as a number or as text. Static fields outlive a test, so a test that must tell
 * "written" from "left alone" sets the field first.
 */
using OrbitCore;
using ProjectApp.Data;

namespace Config.Tests;

/// <summary>The typed values of the two key-value tables, filled from their rows after loading.</summary>
public sealed class TypedStaticsTests : IDisposable
{
    private readonly ConfigTestHost _host = new();

    public void Dispose() => _host.Dispose();

    private void LoadGlobal(string rows)
    {
        _host.WriteBuiltIn(local: false, "{\"Global\":" + rows + "}");
        ConfigMgr.Instance.RegisterConfig("Global", GlobalVOModel.Instance);
        ConfigMgr.Instance.LoadClientConfigs();
        Assert.Equal(1, _host.ClientLoaded);
    }

    /// <summary>
    /// The value is inserted as raw JSON, so the caller decides its type: 12 gives a number, while
    /// "12" with its quotes gives a string.
    /// </summary>
    private static string Row(string key, string valueJson) => $"[{{\"id\":1,\"staticKey\":\"{key}\",\"staticValue\":{valueJson}}}]";

    [Fact]
    public void A_missing_static_key_keeps_the_current_value()
    {
        GlobalVOStatic.numberMax = 7;
        LoadGlobal(Row("tipsTime", "\"8\""));
        Assert.Equal(7, GlobalVOStatic.numberMax);
        Assert.Equal(8, GlobalVOStatic.tipsTime);
    }

    [Theory]
    [InlineData("\"1\"", true)]
    [InlineData("\"true\"", true)]
    [InlineData("\"TRUE\"", true)]
    [InlineData("true", true)]
    [InlineData("1", true)]
    [InlineData("\"yes\"", false)]
    [InlineData("false", false)]
    [InlineData("0", false)]
    public void Booleans_are_true_only_for_true_texts_and_one(string value, bool expected)
    {
        // Starting from the opposite value proves that loading wrote the field. For "yes" the
        // field starts true and must become false, so unknown text is not simply ignored.
        GlobalVOStatic.openNewbieGuide = !expected;
        LoadGlobal(Row("openNewbieGuide", value));
        Assert.Equal(expected, GlobalVOStatic.openNewbieGuide);
    }

    /// <summary>
    /// A fraction is not truncated: 5.5 gives 0, not 5, whether it arrives as a number or as text.
    /// </summary>
    [Theory]
    [InlineData("5.5", 0)]
    [InlineData("\"5.5\"", 0)]
    [InlineData("\"12\"", 12)]
    [InlineData("12", 12)]
    [InlineData("\"abc\"", 0)]
    public void Integers_take_only_integer_text(string value, int expected)
    {
        LoadGlobal(Row("tipsTime", value));
        Assert.Equal(expected, GlobalVOStatic.tipsTime);
    }

    [Theory]
    [InlineData("1.5", 1.5f)]
    [InlineData("\"2.25\"", 2.25f)]
    [InlineData("\"x\"", 0f)]
    public void Floats_read_invariant_numbers(string value, float expected)
    {
        LoadGlobal(Row("buttonDelayTime", value));
        Assert.Equal(expected, GlobalVOStatic.buttonDelayTime);
    }

    [Theory]
    [InlineData("[1,2,3]")]
    [InlineData("\"[1,2,3]\"")]
    public void Integer_lists_read_from_an_array_or_its_text(string value)
    {
        LoadGlobal(Row("probability", value));
        Assert.Equal(new[] { 1, 2, 3 }, GlobalVOStatic.probability);
    }

    [Fact]
    public void An_unreadable_integer_list_keeps_its_value_and_logs()
    {
        // The text "1,2" has no brackets, so it is not a JSON array. Unlike an unreadable number,
        // which becomes 0, an unreadable list leaves the earlier value in place.
        GlobalVOStatic.probability = new[] { 2500, 5000, 2500 };
        LoadGlobal(Row("probability", "\"1,2\""));
        Assert.Equal(new[] { 2500, 5000, 2500 }, GlobalVOStatic.probability);
        Assert.Equal(1, _host.CountErrors("probability is not a list of integers"));
    }

    [Fact]
    public void Texts_are_taken_unchanged_and_app_common_statics_fill_too()
    {
        _host.WriteBuiltIn(local: false,
            "{\"Global\":[{\"id\":1,\"staticKey\":\"SettingCode\",\"staticValue\":\"246810\"}]," +
            "\"AppCommon\":[{\"id\":1,\"staticKey\":\"PrivacyPolicyLink\",\"staticValue\":\"https://example.com/p\"}," +
            "{\"id\":2,\"staticKey\":\"coinStaticRange\",\"staticValue\":[-5,5]},{\"id\":3,\"staticKey\":\"CoinsLimitValue\",\"staticValue\":\"77\"}]}");
        ConfigMgr.Instance.RegisterConfig("Global", GlobalVOModel.Instance);
        ConfigMgr.Instance.RegisterConfig("AppCommon", AppCommonVOModel.Instance);
        ConfigMgr.Instance.LoadClientConfigs();
        Assert.Equal("246810", GlobalVOStatic.SettingCode);
        Assert.Equal("https://example.com/p", AppCommonVOStatic.PrivacyPolicyLink);
        Assert.Equal(new[] { -5, 5 }, AppCommonVOStatic.coinStaticRange);
        Assert.Equal(77, AppCommonVOStatic.CoinsLimitValue);
        // The conversion to the integer 77 leaves the row as it was: its cell is still a JSON
        // string, and GetValue<string> would throw on a number.
        Assert.Equal("77", AppCommonVOModel.Instance.GetStaticValue("CoinsLimitValue")!.GetValue<string>());
    }
}
