using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using OrbitCore;

namespace AssetBuild;

/// <summary>
/// Writes the build-information file "Data/Config/Local_info.bin" (as "Local_info.bin.bytes", the built-in resource
/// of that path): who built the program, on which computer and when, as JSON enciphered in the table format with
/// the deployment's key and IV.
/// </summary>
public static class BuildInfoStep
{
    public const string ResourcePath = BuildInfoOverlay.path;
    public const string FileExtension = ".bytes";

    private static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    /// <summary>Writes the record of this machine and the current time under <paramref name="outputDir"/>; returns the file written.</summary>
    public static string Build(CipherSettings settings, string outputDir) => Build(settings, outputDir, new DocumentationData());

    public static string Build(CipherSettings settings, string outputDir, DocumentationData record)
    {
        var json = JsonSerializer.Serialize(record, Options);
        var file = Path.Combine(outputDir, ResourcePath.Replace('/', Path.DirectorySeparatorChar) + FileExtension);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        var temp = file + ".tmp";
        File.WriteAllText(temp, new TableCipher(settings.AesKey, settings.AesIv).Encrypt(json), new UTF8Encoding(false));
        File.Move(temp, file, overwrite: true);
        return file;
    }
}
