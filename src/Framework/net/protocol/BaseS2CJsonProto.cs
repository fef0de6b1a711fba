using System.Text.Json.Serialization;

namespace OrbitCore;

/// <summary>Base record of server replies and pushes: the received JSON text and the server's error message.</summary>
public class BaseS2CJsonProto : BaseJsonProto
{
    /// <summary>The whole received JSON text.</summary>
    public string? rawJson;
    /// <summary>The server's error message; empty on success.</summary>
    public string? err;
    /// <summary>The reply's "code" when it is not 0 (with <see cref="err"/> set); 0 on success.</summary>
    [JsonIgnore]
    public int errCode;

    /// <summary>An error reply: a "code" other than 0, whether or not it came with a message.</summary>
    [JsonIgnore]
    public bool IsError => errCode != 0 || !string.IsNullOrEmpty(err);

    /// <summary>The error for a log line: the server's message, or the code when it sent none.</summary>
    [JsonIgnore]
    public string ErrorText => !string.IsNullOrEmpty(err) ? err : errCode != 0 ? "code " + errCode.ToString(System.Globalization.CultureInfo.InvariantCulture) : "";

    public void SetRawJson(string? json) => rawJson = json;

    public string? GetRawJson() => rawJson;
}
