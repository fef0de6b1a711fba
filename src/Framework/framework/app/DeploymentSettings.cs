/*
 * Builds the deployment's configuration in layers: property defaults first, then the JSON file,
 * then environment variables, so a later layer wins. Load runs these steps in that order and ends
 * with a check of the cipher texts that logs problems but changes no value. Values from the file
 * and the environment both arrive as text and pass through Set, which maps a name to its property
 * and parses the port and the host lists. A port or host list that cannot be parsed is logged and
 * leaves what an earlier layer put there. BuildServerUrls then derives the server addresses from
 * the finished hosts and port.
 */
using System.Text.Json;

namespace OrbitCore;

/// <summary>
/// Deployment values read from "settings/deployment.json" beside the program; each can be overridden by the
/// environment variable NUMBERMERGE_&lt;NAME&gt; (for example NUMBERMERGE_AESKEY; a list as comma-separated text).
/// A missing or unreadable file is reported and leaves the defaults.
/// </summary>
public sealed class DeploymentSettings
{
    public const string EnvironmentPrefix = "NUMBERMERGE_";
    public const string DefaultRelativePath = "settings/deployment.json";

    public string AppId { get; private set; } = "com.orbit.numbermerge";
    public string AesKey { get; private set; } = "";
    public string AesIv { get; private set; } = "";
    /// <summary>The game server's host names, one base address each; the connection races them. "ServerHost" sets one.</summary>
    public List<string> ServerHosts { get; private set; } = ["127.0.0.1"];
    /// <summary>The first of <see cref="ServerHosts"/>.</summary>
    public string ServerHost => ServerHosts.Count > 0 ? ServerHosts[0] : "";
    /// <summary>
    /// Zero means that no port is given, and BuildServerUrls then leaves it out of the address.
    /// </summary>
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
        // The lookup is a parameter, so a caller can supply its own values in place of the
        // process's variables.
        environment ??= Environment.GetEnvironmentVariable;
        var settings = new DeploymentSettings();
        settings.ReadFile(path);
        settings.ApplyEnvironment(environment);
        settings.Validate();
        return settings;
    }

    /// <summary>"wss://host" (with ":port" when set) for each host: the game server's base addresses.</summary>
    public List<string> BuildServerUrls()
    {
        // The result keeps the order of ServerHosts and is empty when that list is. A colon marks
        // a host as an IPv6 literal, so "::1" becomes "[::1]" while "[::1]" stays as it is; an
        // entry must therefore not carry its own port.
        var urls = new List<string>();
        foreach (var host in ServerHosts)
        {
            // An IPv6 literal goes in brackets.
            var name = host.Contains(':') && !host.StartsWith('[') ? "[" + host + "]" : host;
            urls.Add(ServerPort > 0 ? $"wss://{name}:{ServerPort}" : $"wss://{name}");
        }
        return urls;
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
            // The whole text is parsed before any property is set, so malformed JSON leaves every
            // default untouched.
            using var doc = JsonDocument.Parse(File.ReadAllText(path));
            if (doc.RootElement.ValueKind != JsonValueKind.Object)
            {
                LogUtil.LogError("[DeploymentSettings]Settings file is not a JSON object: " + path + "; using defaults.");
                return;
            }
            // A string is passed unquoted and anything else as its raw JSON text: 8443 arrives as
            // "8443" and an array as "[...]", which ReadHosts parses again. Properties apply in
            // file order, so a later one overrides an earlier one for the same setting.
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
        // The order matters for the hosts: ServerHost comes before ServerHosts, so the list wins
        // when both variables are set.
        foreach (var name in new[] { nameof(AppId), nameof(AesKey), nameof(AesIv), nameof(ServerHost), nameof(ServerHosts), nameof(ServerPort), nameof(HttpBaseUrl), nameof(DebugSettingsCode), nameof(ServerCertThumbprint) })
        {
            var value = environment(EnvironmentPrefix + name.ToUpperInvariant());
            // Null means the variable is not set, and the value from the file or the default
            // stays.
            if (value is not null) Set(name, value, "environment");
        }
    }

    private void Set(string name, string? value, string source)
    {
        if (value is null) return;
        // Names match case-sensitively, and a name without a case here is ignored without a log
        // entry.
        switch (name)
        {
            case nameof(AppId): AppId = value; break;
            case nameof(AesKey): AesKey = value; break;
            case nameof(AesIv): AesIv = value; break;
            // Replaces the whole list with this one host rather than adding to it.
            case nameof(ServerHost): ServerHosts = HostList([value]); break;
            case nameof(ServerHosts): ServerHosts = ReadHosts(value, source); break;
            case nameof(HttpBaseUrl): HttpBaseUrl = value; break;
            case nameof(DebugSettingsCode): DebugSettingsCode = value; break;
            case nameof(ServerCertThumbprint): ServerCertThumbprint = value; break;
            case nameof(ServerPort):
                // The invariant culture keeps parsing independent of the machine's locale. "8443"
                // is taken; "70000" and "abc" are logged and the current port stays.
                if (int.TryParse(value, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out int port) && port is >= 0 and <= 65535)
                    ServerPort = port;
                else LogUtil.LogError("[DeploymentSettings]ServerPort from " + source + " is not a port number; kept " + ServerPort + ".");
                break;
        }
    }

    // A JSON array of names (from the file) or comma-separated names (from the environment).
    private List<string> ReadHosts(string value, string source)
    {
        // The first character other than white space picks the format: "[" means JSON, anything
        // else is split at commas. A single name without commas gives a list of one.
        if (!value.TrimStart().StartsWith('[')) return HostList(value.Split(','));
        try
        {
            using var doc = JsonDocument.Parse(value);
            var names = new List<string?>();
            // A null element is passed on and dropped by HostList, but a number or object makes
            // GetString throw InvalidOperationException, so one wrong element rejects the whole
            // list.
            foreach (var name in doc.RootElement.EnumerateArray())
                names.Add(name.ValueKind == JsonValueKind.Null ? null : name.GetString());
            return HostList(names);
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException)
        {
            LogUtil.LogError("[DeploymentSettings]ServerHosts from " + source + " is not a list of names; kept " + string.Join(",", ServerHosts) + ".");
            return ServerHosts;
        }
    }

    private static List<string> HostList(IEnumerable<string?> names)
    {
        // Trims the names, drops blanks and removes duplicates regardless of case, keeping the
        // first spelling and the order: " alpha", "", "beta", "Alpha" gives "alpha", "beta". The
        // result can be empty, which ServerHost allows for.
        var hosts = new List<string>();
        foreach (var name in names)
        {
            var host = name?.Trim() ?? "";
            if (host.Length > 0 && !hosts.Contains(host, StringComparer.OrdinalIgnoreCase)) hosts.Add(host);
        }
        return hosts;
    }

    /// <summary>
    /// Runs after both layers, so it judges the final values. It only logs: Load still returns the
    /// settings with the rejected text in place.
    /// </summary>
    private void Validate()
    {
        if (!IsCipherText(AesKey)) LogUtil.LogError("[DeploymentSettings]AesKey must be 16 ASCII letters and digits.");
        if (!IsCipherText(AesIv)) LogUtil.LogError("[DeploymentSettings]AesIv must be 16 ASCII letters and digits.");
    }

    private static bool IsCipherText(string text)
    {
        if (text.Length != 16) return false;
        // With ASCII characters only, the 16 characters are also 16 bytes in UTF-8.
        foreach (char c in text) if (!char.IsAsciiLetterOrDigit(c)) return false;
        return true;
    }
}
