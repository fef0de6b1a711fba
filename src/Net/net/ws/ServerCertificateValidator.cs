using System.Net.Security;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;

namespace OrbitCore;

/// <summary>
/// Accepts the game server's certificate when it validates normally, or when its SHA-256 thumbprint equals
/// the deployment setting <see cref="ChannelSettings.ServerCertThumbprint"/> (the local server's self-signed
/// certificate). Validation is never switched off.
/// </summary>
public static class ServerCertificateValidator
{
    public static bool Validate(object sender, X509Certificate? certificate, X509Chain? chain, SslPolicyErrors errors)
    {
        // A handshake that outlives its run pins nothing.
        string? pinned = RunScope.HasCurrent ? ChannelSettings.ServerCertThumbprint : null;
        if (errors == SslPolicyErrors.None || MatchesPinned(certificate, pinned)) return true;
        // Runs on a socket thread; the log is thread-safe. The thumbprint is public: it names the certificate.
        LogUtil.LogError("[ServerCertificateValidator]The game server's certificate is not trusted (" + errors + ") and is not the pinned one"
            + (certificate is null ? "" : "; its SHA-256 is " + Convert.ToHexString(SHA256.HashData(certificate.GetRawCertData())))
            + "; pin it through the ServerCertThumbprint setting (the program's --server-cert or --server-data).");
        return false;
    }

    /// <summary>True when the certificate's SHA-256 thumbprint equals <paramref name="thumbprint"/> (hex; case, blanks and colons ignored).</summary>
    public static bool MatchesPinned(X509Certificate? certificate, string? thumbprint)
    {
        if (certificate is null) return false;
        var expected = Normalize(thumbprint);
        if (expected.Length != SHA256.HashSizeInBytes * 2) return false;
        var actual = Convert.ToHexString(SHA256.HashData(certificate.GetRawCertData()));
        return string.Equals(actual, expected, StringComparison.Ordinal);
    }

    /// <summary>The thumbprint as upper-case hex without separators.</summary>
    public static string Normalize(string? thumbprint)
    {
        if (string.IsNullOrWhiteSpace(thumbprint)) return "";
        var chars = new List<char>(thumbprint.Length);
        foreach (char c in thumbprint)
        {
            if (c is ':' or ' ' or '-') continue;
            chars.Add(char.ToUpperInvariant(c));
        }
        return new string(chars.ToArray());
    }
}
