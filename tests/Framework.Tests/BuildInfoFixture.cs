using System.Numerics;
using System.Security.Cryptography;
using System.Text;
using OrbitCore;

namespace Framework.Tests;

/// <summary>Taps for the build-information overlay, and its file enciphered as the asset build writes it.</summary>
internal static class BuildInfoFixture
{
    /// <summary>Window pixels (y down) of the default 540 × 960 test window.</summary>
    public static readonly Vector2 TopLeft = new(20, 20), TopRight = new(520, 20), TopMiddle = new(270, 20), Bottom = new(270, 900);

    public static void Tap(this FrameworkHost h, Vector2 at, int times = 1)
    {
        for (int i = 0; i < times; i++)
        {
            h.Host.Input.ReportPointer(at, true);
            h.Frames(1);
            h.Host.Input.ReportPointer(at, false);
            h.Frames(1);
        }
    }

    /// <summary>The key and IV the overlay deciphers with: the deployment settings' pair.</summary>
    public static (string Key, string Iv) DeploymentCipher()
    {
        var s = DeploymentSettings.Load();
        return (s.AesKey, s.AesIv);
    }

    /// <summary>Base64 of AES-128-CBC over the bytes, zero-padded to a multiple of 16.</summary>
    public static string Encipher(byte[] plain, string key, string iv)
    {
        var padded = new byte[(plain.Length + 15) / 16 * 16];
        plain.CopyTo(padded, 0);
        using var aes = Aes.Create();
        aes.Key = Encoding.UTF8.GetBytes(key);
        return Convert.ToBase64String(aes.EncryptCbc(padded, Encoding.UTF8.GetBytes(iv), PaddingMode.None));
    }

    public static string Encipher(string text) => Encipher(Encoding.UTF8.GetBytes(text), DeploymentCipher().Key, DeploymentCipher().Iv);

    /// <summary>Writes the built-in resource "Data/Config/Local_info.bin" of the host.</summary>
    public static void WriteInfoFile(this FrameworkHost h, string content)
    {
        var file = Path.Combine(h.Folder, "resources", "Data", "Config", "Local_info.bin.bytes");
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file, content);
    }
}
