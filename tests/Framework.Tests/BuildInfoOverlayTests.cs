/*
 * Drives the build-information overlay with taps and checks its counters, its visibility, the rows
 * it draws and how it reads its enciphered file. Install creates the hidden root object and runs
 * one frame, after which the overlay's data is ready, so a test that needs a file must write it
 * before calling Install. An unreadable file leads to a record built from the device, plus a
 * logged error. The last tests check deciphering directly, without going through the gesture.
 */
using System.Text;
using Engine.Core;
using Engine.Rendering;
using OrbitCore;
using static Framework.Tests.BuildInfoFixture;

namespace Framework.Tests;

public sealed class BuildInfoOverlayTests
{
    private static BuildInfoOverlay Install(FrameworkHost h)
    {
        BuildInfoInstaller.Install();
        // The overlay needs this frame to start up and load its data before a test looks at it.
        h.Frames(1);
        var root = SceneObject.Find(BuildInfoInstaller.RootName)!;
        Assert.True(root.Hidden);
        return root.GetComponent<BuildInfoOverlay>()!;
    }

    // ---- gesture ----

    [Fact]
    public void Fifteen_left_then_twenty_right_taps_open_it_and_a_tap_in_the_lower_two_thirds_closes_it()
    {
        using var h = new FrameworkHost(launch: false);
        var overlay = Install(h);
        h.Tap(TopLeft, 14);
        h.Tap(TopRight, 3);
        // Right taps do not count until the left count has reached 15, so three of them leave it
        // at 0.
        Assert.Equal((14, 0), (overlay.clickCurLeftCount, overlay.clickCurRightCount));

        h.Tap(TopLeft);
        // Taps in the top middle neither count nor reset, so exactly 20 right taps are still
        // needed.
        h.Tap(TopMiddle, 2);
        h.Tap(TopRight, 19);
        Assert.False(overlay.isShow);
        h.Tap(TopRight);
        Assert.True(overlay.isShow);
        // A tap in the upper part does not close the open overlay.
        h.Tap(TopRight);
        Assert.True(overlay.isShow);

        // Closing also clears both counts and the wait time, so the whole gesture has to be made
        // again.
        h.Tap(Bottom);
        Assert.False(overlay.isShow);
        Assert.Equal((0, 0, 0f), (overlay.clickCurLeftCount, overlay.clickCurRightCount, overlay.waitTimeCur));
    }

    [Fact]
    public void A_pause_of_one_second_clears_both_counts()
    {
        using var h = new FrameworkHost(launch: false);
        var overlay = Install(h);
        h.Tap(TopLeft, 15);
        // One right tap short of opening, so a count that survived the pause would open the
        // overlay on the next tap.
        h.Tap(TopRight, 19);
        h.StepSecondsOf(1.05f);
        Assert.Equal((0, 0), (overlay.clickCurLeftCount, overlay.clickCurRightCount));
        // The left count is gone as well, so this right tap is not counted.
        h.Tap(TopRight);
        Assert.Equal(0, overlay.clickCurRightCount);
        Assert.False(overlay.isShow);
    }

    [Fact]
    public void Taps_in_the_lower_two_thirds_while_hidden_are_ignored()
    {
        using var h = new FrameworkHost(launch: false);
        var overlay = Install(h);
        h.Tap(TopLeft, 5);
        // These taps neither add to the left count nor clear it.
        h.Tap(Bottom, 3);
        Assert.Equal(5, overlay.clickCurLeftCount);
        Assert.False(overlay.isShow);
    }

    // ---- content ----

    [Fact]
    public void The_enciphered_file_is_shown_row_by_row_in_its_styles()
    {
        using var h = new FrameworkHost(launch: false);
        h.WriteInfoFile(Encipher("""{"TavrelDocID":"Builder org","TavrelDocFile":"user ann","TavrelDocToken":"pc-7","TavrelDocExtension":"at noon","Other":"x"}"""));
        var overlay = Install(h);
        Assert.Equal("pc-7", (string?)overlay.mData!["TavrelDocToken"]);

        h.Tap(TopLeft, 15);
        h.Tap(TopRight, 20);
        var calls = ((RecordingRenderer)h.Host.Renderer).Calls;
        var title = calls.Single(c => c.Text == "Builder org");
        Assert.Equal(Color.Red, title.Style.Color);
        // Text size follows the window height against 1280: at 960 high, 35 × 960 / 1280 = 26.25.
        // The drawn size is the style's size times the vertical scale of the transform.
        Assert.Equal(35f * h.Host.Screen.Height / 1280f, title.Style.Size * title.Transform.M22, 1);
        foreach (var row in new[] { "user ann", "pc-7", "at noon" })
            Assert.Equal(Color.Green, calls.Single(c => c.Text == row).Style.Color);
        // Keys other than the four shown ones are not drawn.
        Assert.DoesNotContain(calls, c => c.Text == "x");
        Assert.Empty(h.Errors);
    }

    /// <summary>
    /// Each row fails at a different stage: Base64 decoding, a length of 20 that is no multiple of
    /// the 16-byte block, or parsing. An array parses but is not an object with keys. A leading NUL
    /// stays in the text and spoils the JSON, and a wrong key yields bytes that do not parse.
    /// </summary>
    public static TheoryData<string, string> UnreadableFiles => new()
    {
        { "missing", "" },
        { "not Base64", "%%% not base64 %%%" },
        { "cut ciphertext", Convert.ToBase64String(new byte[20]) },
        { "a JSON array", Encipher("""["TavrelDocID"]""") },
        { "not JSON", Encipher("build info") },
        { "leading NUL", Encipher("\0{\"TavrelDocID\":\"hidden\"}") },
        { "wrong key", Encipher(Encoding.UTF8.GetBytes("""{"TavrelDocID":"other key"}"""), "AAAAAAAAAAAAAAAA", "BBBBBBBBBBBBBBBB") },
    };

    [Theory]
    [MemberData(nameof(UnreadableFiles))]
    public void An_unreadable_file_falls_back_to_the_record_made_on_the_device(string why, string content)
    {
        using var h = new FrameworkHost(launch: false);
        // In the "missing" case no file is written at all; the empty string only fills the column.
        if (why != "missing") h.WriteInfoFile(content);
        var overlay = Install(h);

        var data = overlay.mData!;
        Assert.Equal(DocumentationData.Organisation, (string?)data["TavrelDocID"]);
        Assert.Equal(DocumentationData.UserLabel + Environment.UserName, (string?)data["TavrelDocFile"]);
        Assert.Equal(DocumentationData.MachineLabel + Environment.MachineName, (string?)data["TavrelDocToken"]);
        Assert.Equal(overlay.mDocumentationData.TavrelDocExtension, (string?)data["TavrelDocExtension"]);
        // The fallback is not silent: the error is logged for a missing file too.
        Assert.Contains("[Documentation]  OnLoadedTextAsset is error.", h.Errors);
    }

    [Fact]
    public void Empty_content_hides_the_overlay_at_the_next_drawing_pass()
    {
        using var h = new FrameworkHost(launch: false);
        var overlay = Install(h);
        // With no rows left, even an overlay switched on by hand must hide itself on the next
        // frame.
        overlay.mData!.Clear();
        overlay.isShow = true;
        h.Frames(1);
        Assert.False(overlay.isShow);
    }

    // ---- decipher rules ----

    public static TheoryData<byte[], string> PlainTexts => new()
    {
        { Encoding.UTF8.GetBytes("{\"a\":1}"), "{\"a\":1}" },
        { Encoding.UTF8.GetBytes("0123456789abcdef"), "0123456789abcdef" },
        { Encoding.UTF8.GetBytes("ab\0cd"), "ab" },
        { Encoding.UTF8.GetBytes("\0ab"), "\0ab" + new string('\0', 13) },
        { Encoding.UTF8.GetBytes("编译项目的电脑：x"), "编译项目的电脑：x" },
    };

    [Theory]
    [MemberData(nameof(PlainTexts))]
    public void Decrypt_keeps_the_text_before_the_first_NUL_unless_the_text_starts_with_one(byte[] plain, string expected)
    {
        // Both are 16 ASCII characters, giving the 16 bytes that AES-128 and its IV need.
        const string key = "Key0123456789abc", iv = "Iv0123456789abcd";
        var cipher = Convert.FromBase64String(Encipher(plain, key, iv));
        Assert.Equal(expected, BuildInfoOverlay.Decrypt(cipher, key, iv));
    }

    [Fact]
    public void DecryptString_uses_the_deployment_settings_pair()
    {
        using var h = new FrameworkHost(launch: false);
        var (key, iv) = DeploymentCipher();
        Assert.True(ChannelSettings.AesKey.Length == 0 || ChannelSettings.AesKey == key);
        // The one-argument Encipher uses the deployment pair, so the text only survives the round
        // trip if DecryptString uses that pair too.
        Assert.Equal("{\"k\":\"v\"}", BuildInfoOverlay.DecryptString(Encipher("{\"k\":\"v\"}")));
    }
}
