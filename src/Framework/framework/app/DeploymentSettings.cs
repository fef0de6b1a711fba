using System.Text.Json;

namespace OrbitCore;

/// <summary>
/// Deployment values read from "settings/deployment.json" beside the program; each can be overridden by the
/// environment variable NUMBERMERGE_&lt;NAME&gt; (for example NUMBERMERGE_AESKEY). A missing or unreadable file is
/// reported and leaves the defaults.
/// </summary>
public sealed class DeploymentSettings
{
    public const string EnvironmentPrefix = "NUMBERMERGE_";
    public const string DefaultRelativePath = "settings/deployment.json";

    public string AppId { get; private set; } = "com.orbit.numbermerge";
    public string AesKey { get; private set; } = "";
    public string AesIv { get; private set; } = "";
    public string ServerHost { get; private set; } = "127.0.0.1";
    public int ServerPort { get; private set; }
    public string HttpBaseUrl { get; private set; } = "";
    public string DebugSettingsCode { get; private set; } = "";
    /// <summary>SHA-256 hex thumbprint of the game server's certificate to trust; empty: normal validation only.</summary>
    public string ServerCertThumbprint { get; private set; } = "";

    public static string DefaultPath => Path.Combine(AppContext.BaseDirectory, DefaultRelativePath);

    /// <summary>Reads the file (defaults when it is missing or bad), then applies the environment overrides.</summary>
    public static DeploymentSettings Load(string? path = null, Func<string, string?>? environment = null)
    {
        path ??= DefaultPath;
        environment ??= Environment.GetEnvironmentVariable;
        var settings = new DeploymentSettings();
        settings.ReadFile(path);
        settings.ApplyEnvironment(environment);
        settings.Validate();
        return settings;
    }

    /// <summary>"wss://host" (with ":port" when set); the game server's base address.</summary>
    public List<string> BuildServerUrls()
    {
        if (string.IsNullOrWhiteSpace(ServerHost)) return new List<string>();
        var address = ServerPort > 0 ? $"wss://{ServerHost}:{ServerPort}" : $"wss://{ServerHost}";
        return new List<string> { address };
    }

    private void ReadFile(string path)
    {
        if (!File.Exists(path))
        {
            LogUtil.LogError("[DeploymentSettings]Settings file not found: " + path + "; using defaults.");
            return;
        }
        try
        {
            using var doc = JsonDocument.Parse(File.ReadAllText(path));
            if (doc.RootElement.ValueKind != JsonValueKind.Object)
            {
                LogUtil.LogError("[DeploymentSettings]Settings file is not a JSON object: " + path + "; using defaults.");
                return;
            }
            foreach (var property in doc.RootElement.EnumerateObject())
                Set(property.Name, property.Value.ValueKind == JsonValueKind.String ? property.Value.GetString() : property.Value.GetRawText(), path);
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            LogUtil.LogError("[DeploymentSettings]Settings file unreadable: " + path + ": " + e.Message + "; using defaults.");
        }
    }

    private void ApplyEnvironment(Func<string, string?> environment)
    {
        foreach (var name in new[] { nameof(AppId), nameof(AesKey), nameof(AesIv), nameof(ServerHost), nameof(ServerPort), nameof(HttpBaseUrl), nameof(DebugSettingsCode), nameof(ServerCertThumbprint) })
        {
            var value = environment(EnvironmentPrefix + name.ToUpperInvariant());
            if (value is not null) Set(name, value, "environment");
        }
    }

    private void Set(string name, string? value, string source)
    {
        if (value is null) return;
        switch (name)
        {
            case nameof(AppId): AppId = value; break;
            case nameof(AesKey): AesKey = value; break;
            case nameof(AesIv): AesIv = value; break;
            case nameof(ServerHost): ServerHost = value; break;
            case nameof(HttpBaseUrl): HttpBaseUrl = value; break;
            case nameof(DebugSettingsCode): DebugSettingsCode = value; break;
            case nameof(ServerCertThumbprint): ServerCertThumbprint = value; break;
            case nameof(ServerPort):
                if (int.TryParse(value, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out int port) && port is >= 0 and <= 65535)
                    ServerPort = port;
                else LogUtil.LogError("[DeploymentSettings]ServerPort from " + source + " is not a port number; kept " + ServerPort + ".");
                break;
        }
    }

    private void Validate()
    {
        if (!IsCipherText(AesKey)) LogUtil.LogError("[DeploymentSettings]AesKey must be 16 ASCII letters and digits.");
        if (!IsCipherText(AesIv)) LogUtil.LogError("[DeploymentSettings]AesIv must be 16 ASCII letters and digits.");
    }

    private static bool IsCipherText(string text)
    {
        if (text.Length != 16) return false;
        foreach (char c in text) if (!char.IsAsciiLetterOrDigit(c)) return false;
        return true;
    }
}
