/*
 * Checks which server certificates ServerCertificateValidator accepts, and how the pinned
 * thumbprint gets from a settings file into ChannelSettings. The constructor makes a self-signed
 * certificate and keeps its SHA-256 hash as the pin. The tests store some form of that pin in the
 * static ChannelSettings and call Validate directly with chosen policy errors, so no TLS
 * connection is opened.
 */
using System.Net.Security;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;
using OrbitCore;
using TestSupport;

namespace Net.Tests;

/// <summary>The server certificate is trusted when it validates or matches the pinned thumbprint, never otherwise.</summary>
public sealed class CertificateTests : IDisposable
{
    // The pinned thumbprint is a setting of the run.
    private readonly EngineTestHost _host = new("net-tests");
    private readonly X509Certificate2 _cert;
    private readonly string _thumbprint;

    public CertificateTests()
    {
        using var key = ECDsa.Create(ECCurve.NamedCurves.nistP256);
        var request = new CertificateRequest("CN=127.0.0.1", key, HashAlgorithmName.SHA256);
        _cert = request.CreateSelfSigned(DateTimeOffset.UtcNow.AddDays(-1), DateTimeOffset.UtcNow.AddDays(30));
        // SHA-256 in hexadecimal is 64 digits, the form the validator is expected to match.
        _thumbprint = _cert.GetCertHashString(HashAlgorithmName.SHA256);
    }

    public void Dispose()
    {
        _cert.Dispose();
        _host.Dispose();
    }

    /// <summary>
    /// Each row holds the kind of pin, the policy errors handed to the validator and the expected
    /// verdict. A matching pin outweighs even a chain error and a name mismatch together, while
    /// without a match a chain error is enough to refuse.
    /// </summary>
    public static TheoryData<string, SslPolicyErrors, bool> Cases => new()
    {
        { "", SslPolicyErrors.None, true },
        { "", SslPolicyErrors.RemoteCertificateChainErrors, false },
        { "pinned", SslPolicyErrors.RemoteCertificateChainErrors, true },
        { "pinned-lower-colons", SslPolicyErrors.RemoteCertificateChainErrors | SslPolicyErrors.RemoteCertificateNameMismatch, true },
        { "other", SslPolicyErrors.RemoteCertificateChainErrors, false },
        { "sha1", SslPolicyErrors.RemoteCertificateChainErrors, false },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Only_a_valid_or_exactly_pinned_certificate_is_accepted(string setting, SslPolicyErrors errors, bool accepted)
    {
        // The lower-case form turns "AB12" into "ab:12", so case and colons must not affect the
        // match. "other" has the right length but the wrong digits, and "sha1" is the 40-digit
        // SHA-1 hash of the very same certificate, which must not count as a pin.
        ChannelSettings.ServerCertThumbprint = setting switch
        {
            "pinned" => _thumbprint,
            "pinned-lower-colons" => string.Join(":", _thumbprint.ToLowerInvariant().Chunk(2).Select(c => new string(c))),
            "other" => new string('A', 64),
            "sha1" => _cert.Thumbprint,
            _ => "",
        };
        Assert.Equal(accepted, ServerCertificateValidator.Validate(this, _cert, null, errors));
    }

    [Fact]
    public void A_missing_certificate_is_refused_even_with_a_pin()
    {
        ChannelSettings.ServerCertThumbprint = _thumbprint;
        // With no certificate there is nothing to hash, so a configured pin cannot rescue the
        // connection.
        Assert.False(ServerCertificateValidator.Validate(this, null, null, SslPolicyErrors.RemoteCertificateNotAvailable));
    }

    [Fact]
    public void The_deployment_setting_reaches_the_channel_settings()
    {
        var file = Path.Combine(Path.GetTempPath(), "net-tests-" + Guid.NewGuid().ToString("N") + ".json");
        File.WriteAllText(file, "{\"ServerCertThumbprint\":\"" + _thumbprint + "\"}");
        try
        {
            // The second argument looks up overrides by name. A value it returns wins over the
            // file, and null falls back to the file, as the second Load shows; Apply then copies
            // the loaded value into the static settings.
            var settings = DeploymentSettings.Load(file, name => name == "NUMBERMERGE_SERVERCERTTHUMBPRINT" ? "ab:cd" : null);
            Assert.Equal("ab:cd", settings.ServerCertThumbprint);
            settings = DeploymentSettings.Load(file, _ => null);
            ChannelSettings.Apply(settings);
            Assert.Equal(_thumbprint, ChannelSettings.ServerCertThumbprint);
        }
        finally
        {
            File.Delete(file);
        }
    }
}
