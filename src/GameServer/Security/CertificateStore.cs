using System.Net;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;
using GameServer.Data;

namespace GameServer.Security;

/// <summary>
/// The server's self-signed TLS certificate for 127.0.0.1 and localhost, made on first start and kept beside the
/// database (owner-only file mode). A missing, unreadable or nearly expired file is replaced; a folder in its place is
/// moved aside.
/// </summary>
public static class CertificateStore
{
    public const string FileName = "server-cert.pfx";
    public const string SubjectName = "CN=NumberMerge local game server";
    private static readonly TimeSpan Lifetime = TimeSpan.FromDays(3650);
    private static readonly TimeSpan RenewBefore = TimeSpan.FromDays(30);

    /// <summary>Loads the certificate of <paramref name="folder"/>, creating it when needed.</summary>
    public static X509Certificate2 LoadOrCreate(string folder, Action<string>? log = null)
    {
        var path = Path.Combine(folder, FileName);
        if (Directory.Exists(path))
        {
            var aside = DamagedPath.MoveAside(path);
            log?.Invoke($"server certificate path '{path}' is a folder; it was moved to '{aside}' and a new certificate is made");
        }
        else if (File.Exists(path))
        {
            try
            {
                var existing = X509CertificateLoader.LoadPkcs12FromFile(path, null, X509KeyStorageFlags.Exportable);
                if (existing.HasPrivateKey && existing.NotAfter - RenewBefore > DateTime.Now)
                {
                    RestrictToOwner(path);
                    return existing;
                }
                existing.Dispose();
                log?.Invoke("server certificate is expiring or has no key; a new one is made");
            }
            catch (CryptographicException e)
            {
                log?.Invoke("server certificate file is unreadable (" + e.Message + "); a new one is made");
            }
        }
        var pfx = CreatePfx();
        var temporary = path + ".tmp";
        File.Delete(temporary);
        // Created owner-only, never readable by others, not even before a mode change: the file holds the private key.
        var create = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write, Share = FileShare.None };
        if (!OperatingSystem.IsWindows()) create.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        using (var stream = new FileStream(temporary, create)) stream.Write(pfx);
        File.Move(temporary, path, overwrite: true);
        return X509CertificateLoader.LoadPkcs12(pfx, null, X509KeyStorageFlags.Exportable);
    }

    // A file kept by an older build may be readable by others; only its owner needs it.
    private static void RestrictToOwner(string path)
    {
        if (OperatingSystem.IsWindows()) return;
        const UnixFileMode others = UnixFileMode.GroupRead | UnixFileMode.GroupWrite | UnixFileMode.GroupExecute
                                    | UnixFileMode.OtherRead | UnixFileMode.OtherWrite | UnixFileMode.OtherExecute;
        var mode = File.GetUnixFileMode(path);
        if ((mode & others) != 0) File.SetUnixFileMode(path, mode & ~others);
    }

    /// <summary>The SHA-256 thumbprint as uppercase hexadecimal without separators.</summary>
    public static string Thumbprint(X509Certificate2 certificate) => certificate.GetCertHashString(HashAlgorithmName.SHA256);

    private static byte[] CreatePfx()
    {
        using var key = ECDsa.Create(ECCurve.NamedCurves.nistP256);
        var request = new CertificateRequest(SubjectName, key, HashAlgorithmName.SHA256);
        var names = new SubjectAlternativeNameBuilder();
        names.AddIpAddress(IPAddress.Loopback);
        names.AddDnsName("localhost");
        request.CertificateExtensions.Add(names.Build());
        request.CertificateExtensions.Add(new X509BasicConstraintsExtension(false, false, 0, true));
        request.CertificateExtensions.Add(new X509KeyUsageExtension(X509KeyUsageFlags.DigitalSignature, true));
        request.CertificateExtensions.Add(new X509EnhancedKeyUsageExtension([new Oid("1.3.6.1.5.5.7.3.1")], false));
        var now = DateTimeOffset.UtcNow;
        using var certificate = request.CreateSelfSigned(now.AddDays(-1), now + Lifetime);
        return certificate.Export(X509ContentType.Pfx);
    }
}
