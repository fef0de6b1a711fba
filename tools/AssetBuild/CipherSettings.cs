/*
 * Loads the cipher key and IV from a JSON settings file, lets environment variables replace them
 * and checks the outcome. The constructor is private, so an instance exists only after Load has
 * accepted both values.
 */
using System.Text.Json;

namespace AssetBuild;

/// <summary>The cipher key and IV of the deployment settings file ("AesKey", "AesIv"), each overridable by the environment.</summary>
public sealed class CipherSettings
{
    public const string KeyVariable = "NUMBERMERGE_AESKEY";
    public const string IvVariable = "NUMBERMERGE_AESIV";

    private CipherSettings(string key, string iv)
    {
        AesKey = key;
        AesIv = iv;
    }

    public string AesKey { get; }
    public string AesIv { get; }

    public static CipherSettings Load(string file)
    {
        // The file is required even when both variables are set, and it must parse as JSON too.
        if (!File.Exists(file)) throw new AssetBuildException("deployment settings not found", file);
        string? key, iv;
        try
        {
            using var doc = JsonDocument.Parse(File.ReadAllText(file), new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
            key = Text(doc.RootElement, "AesKey");
            iv = Text(doc.RootElement, "AesIv");
        }
        catch (JsonException e)
        {
            throw new AssetBuildException("deployment settings are not valid JSON: " + e.Message, file);
        }
        // An unset variable gives null and leaves the value from the file. The checks follow the
        // overrides, so they apply to whichever source won.
        key = Override(KeyVariable) ?? key;
        iv = Override(IvVariable) ?? iv;
        if (!TableCipher.IsValidKeyText(key)) throw new AssetBuildException("AesKey must be 16 ASCII letters and digits", file);
        if (!TableCipher.IsValidKeyText(iv)) throw new AssetBuildException("AesIv must be 16 ASCII letters and digits", file);
        return new CipherSettings(key!, iv!);
    }

    /// <summary>
    /// Gives null instead of throwing when the root is not an object or the value is absent or not
    /// text, which leaves the decision to the check in Load.
    /// </summary>
    private static string? Text(JsonElement root, string name)
        => root.ValueKind == JsonValueKind.Object && root.TryGetProperty(name, out var v) && v.ValueKind == JsonValueKind.String ? v.GetString() : null;

    private static string? Override(string variable) => Environment.GetEnvironmentVariable(variable);
}
