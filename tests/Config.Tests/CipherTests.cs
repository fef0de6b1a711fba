/*
 * Pins down the text cipher used for config and cache files, the holder of its key pair, and the
 * small digest and concatenation helpers. JsonEncryptUtil wraps AesUtil in Base64, and both take
 * the key from the static AesKeyHolder unless a pair is passed in. Tests that change that holder
 * or ChannelSettings therefore alter shared state, which the host or a finally block has to deal
 * with.
 */
using System.Security.Cryptography;
using OrbitCore;

namespace Config.Tests;

public sealed class CipherTests : IDisposable
{
    /// <summary>
    /// Created with its default arguments, the host leaves a key installed, which the tests that
    /// encrypt without a key of their own depend on.
    /// </summary>
    private readonly ConfigTestHost _host = new();

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(1, 16, 24)]
    [InlineData(15, 16, 24)]
    [InlineData(16, 16, 24)]
    [InlineData(17, 32, 44)]
    [InlineData(32, 32, 44)]
    [InlineData(100, 112, 152)]
    public void Cipher_length_is_the_text_length_rounded_up_to_16(int length, int cipherBytes, int base64Chars)
    {
        // Zero padding adds nothing to a full block, so 16 characters stay 16 bytes, while 17 grow
        // to 32. Base64 then writes four characters for each started group of three bytes: 32
        // bytes make 11 groups, or 44 characters.
        var text = new string('a', length);
        Assert.Equal(cipherBytes, AesUtil.Encrypt(text).Length);
        Assert.Equal(base64Chars, JsonEncryptUtil.EncryptText("any", text, "key").Length);
    }

    [Theory]
    [InlineData("")]
    [InlineData("{")]
    [InlineData("{\"a\":1}")]
    [InlineData("0123456789abcdef")]
    [InlineData("{\"text\":\"中文和English\",\"n\":[1,2,3]}")]
    [InlineData("{\"long\":\"aaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaa\"}")]
    public void Deciphering_gives_back_the_text_whatever_the_key_arguments(string text)
    {
        // The path and key arguments differ between writing and reading on purpose: they must have
        // no effect on the result.
        var file = JsonEncryptUtil.EncryptText("a/path", text, "one key");
        Assert.Equal(text, JsonEncryptUtil.DecryptText("other/path", file, ""));
        Assert.Equal(text, AesUtil.Decrypt(AesUtil.Encrypt(text)));
    }

    // Known answers computed with: openssl enc -aes-128-cbc -nopad -K <hex of key> -iv <hex of iv> over the
    // zero-padded text. The key and IV are test vectors, not deployment values.
    [Theory]
    [InlineData("{\"a\":1}", "f51ecffbb1b551669b322c915f6b5ed5")]
    [InlineData("{\"id\":1,\"v\":\"x\"}", "41c5f42bca32e6054a6135354c6759bf")]
    [InlineData("{\"id\":12,\"v\":\"xy\"}", "d9bbe410e2e4c1d33d506f041ad5fe3a972df8c0d7ddcb4db7ffc5780b486311")]
    public void Cipher_matches_an_independent_aes_cbc_with_zero_padding(string text, string cipherHex)
    {
        const string vectorKey = "0123456789abcdef";
        const string vectorIv = "fedcba9876543210";
        // Passes the pair explicitly, so the expected bytes do not depend on the key the host
        // installed.
        var bytes = AesUtil.Encrypt(text, vectorKey, vectorIv);
        Assert.Equal(cipherHex, Convert.ToHexStringLower(bytes));
        Assert.Equal(text, AesUtil.Decrypt(Convert.FromHexString(cipherHex), vectorKey, vectorIv));
    }

    [Fact]
    public void Decipher_cuts_at_the_first_nul_but_not_at_position_zero()
    {
        // Padding is removed by cutting at the first NUL, so text after an embedded NUL is lost.
        Assert.Equal("ab", AesUtil.Decrypt(AesUtil.Encrypt("ab\0cd")));
        // A NUL in first place does not trigger the cut, so the whole block comes back: three
        // characters of text and 13 of padding.
        Assert.Equal("\0ab" + new string('\0', 13), AesUtil.Decrypt(AesUtil.Encrypt("\0ab")));
    }

    [Fact]
    public void Bad_input_fails_with_format_and_cipher_errors()
    {
        Assert.Throws<FormatException>(() => JsonEncryptUtil.DecryptText("", "not base64!", ""));
        // Fifteen bytes are not a whole number of 16-byte blocks, so the cipher refuses them.
        Assert.Throws<CryptographicException>(() => AesUtil.Decrypt(new byte[15]));
    }

    [Fact]
    public void Files_written_with_one_key_argument_read_with_any_other()
    {
        var path = Path.Combine(_host.Folder, "Cache.bytes");
        JsonEncryptUtil.WriteToLocalFile(path, new List<int> { 1, 2, 3 }, "v1");
        Assert.Equal(new List<int> { 1, 2, 3 }, JsonEncryptUtil.ReadFormLocalFile<List<int>>(path, ""));
        // No temporary file may remain beside the target once the write has finished.
        Assert.False(File.Exists(path + ".tmp"));

        // A file that deciphers to empty text gives null and one logged error instead of an
        // exception.
        File.WriteAllText(path, JsonEncryptUtil.EncryptText(path, "", ""));
        Assert.Null(JsonEncryptUtil.ReadFormLocalFile<List<int>>(path, ""));
        Assert.Equal(1, _host.CountErrors("[JsonEncryptUtil]ReadFormLocalFile decryptedString Fail: " + path));
    }

    [Fact]
    public void A_file_of_another_key_does_not_read_back()
    {
        var file = JsonEncryptUtil.EncryptText("", "{\"value\":{}}", "");
        // With no padding check a wrong key raises no error; it only yields different text, so
        // callers cannot count on an exception to detect it.
        AesKeyHolder.Install(ConfigTestHost.RandomKeyText(), ConfigTestHost.RandomKeyText());
        Assert.NotEqual("{\"value\":{}}", JsonEncryptUtil.DecryptText("", file, ""));
    }

    /// <summary>
    /// The cases are a key that is too short, an IV of the right length with a punctuation mark, a
    /// key with a non-ASCII letter, and a missing key. One bad half rejects the pair, and the
    /// earlier key stays in force.
    /// </summary>
    [Theory]
    [InlineData("short", "0123456789abcdef")]
    [InlineData("0123456789abcdef", "0123456789abcde!")]
    [InlineData("0123456789abcdeé", "0123456789abcdef")]
    [InlineData(null, "0123456789abcdef")]
    public void The_key_holder_accepts_only_16_ascii_letters_and_digits(string? key, string? iv)
    {
        var before = AesKeyHolder.DefaultKey;
        Assert.False(AesKeyHolder.Install(key, iv));
        Assert.Equal(before, AesKeyHolder.DefaultKey);
        Assert.Equal(1, _host.CountErrors("[AesKeyHolder]"));
    }

    [Fact]
    public void Without_an_install_the_first_use_copies_the_channel_settings_pair_and_keeps_it()
    {
        string key = ConfigTestHost.RandomKeyText(), iv = ConfigTestHost.RandomKeyText();
        var (oldKey, oldIv) = (ChannelSettings.AesKey, ChannelSettings.AesIv);
        try
        {
            // Emptying the holder makes the next encryption fall back to ChannelSettings. That
            // first use fixes the pair, so the replacement settings assigned afterwards must not
            // change the key or stop the file from being read.
            AesKeyHolder.Clear();
            (ChannelSettings.AesKey, ChannelSettings.AesIv) = (key, iv);
            var file = JsonEncryptUtil.EncryptText("", "{\"a\":1}", "");

            (ChannelSettings.AesKey, ChannelSettings.AesIv) = (ConfigTestHost.RandomKeyText(), ConfigTestHost.RandomKeyText());

            Assert.Equal((key, iv), (AesKeyHolder.DefaultKey, AesKeyHolder.DefaultIv));
            Assert.Equal("{\"a\":1}", JsonEncryptUtil.DecryptText("", file, ""));
            // Encrypting again with the explicit pair gives the same text, which proves the
            // fallback used exactly these values.
            Assert.Equal(file, Base64Util.Encode(AesUtil.Encrypt("{\"a\":1}", key, iv)));
        }
        finally
        {
            (ChannelSettings.AesKey, ChannelSettings.AesIv) = (oldKey, oldIv);
        }
    }

    [Fact]
    public void Without_an_installed_key_the_cipher_fails_clearly()
    {
        // With the holder empty, this also relies on ChannelSettings offering no usable pair, so
        // tests that change those settings must restore them.
        AesKeyHolder.Clear();
        var e = Assert.Throws<InvalidOperationException>(() => AesUtil.Encrypt("x"));
        Assert.Contains("[AesKeyHolder]", e.Message);
    }

    /// <summary>
    /// Empty text gives null, the same as missing text, rather than the digest of zero bytes.
    /// </summary>
    [Theory]
    [InlineData("{\"a\":1}", "BB6CB5C68DF4652941CAF652A366F2D8")]
    [InlineData("abc", "900150983CD24FB0D6963F7D28E17F72")]
    [InlineData("", null)]
    [InlineData(null, null)]
    public void Md5_is_upper_case_hex_or_null(string? text, string? digest) => Assert.Equal(digest, Md5Util.GetMd5(text));

    [Fact]
    public void Concat_joins_with_nothing_between()
    {
        Assert.Equal("[JsonConfigParser] ParseReadConfig is error, assetPath = a/b",
            StringConcatUtil.Concat("[JsonConfigParser] ", "ParseReadConfig is error, assetPath = ", "a/b"));
        Assert.Equal("xy", StringConcatUtil.Concat("x", "y"));
    }
}
