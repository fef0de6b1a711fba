/*
 * Holds a snapshot of the application information that Init copies from AppInfoLoader.Current.
 * Until Init runs, readers see the defaults set on the properties, and if the loader's information
 * is replaced later, Init must run again to pick it up.
 */
namespace OrbitCore;

/// <summary>The application information read at launch: names, channel, release flag and version.</summary>
public sealed class VersionMgr : BaseMgr<VersionMgr>
{
    public string AppName { get; private set; } = AppInfoLoader.DefaultAppName;
    public ChannelType ChannelType { get; private set; }
    public string ChannelName { get; private set; } = AppInfoLoader.DefaultChannelName;
    public bool IsRelease { get; private set; }
    public string AppVersion { get; private set; } = AppInfoLoader.DefaultVersion;
    public long VersionCode { get; private set; }
    public List<string> VersionParts { get; private set; } = new() { "0", "0", "0" };

    public override void Init()
    {
        base.Init();
        var info = AppInfoLoader.Current;
        AppName = info.AppName;
        ChannelType = info.ChannelType;
        ChannelName = info.ChannelName;
        IsRelease = info.IsRelease;
        AppVersion = info.AppVersion;
        VersionCode = info.VersionCode;
        // Splitting does not pad or check: "1.4" gives two parts, so a reader must test the count
        // before indexing.
        VersionParts = new List<string>(info.AppVersion.Split('.'));
    }

    /// <summary>The third version part as an integer; 0 when it is missing or no number.</summary>
    public static int GetPatchNumber(IReadOnlyList<string>? parts)
    {
        if (parts is null || parts.Count < 3) return 0;
        // With parts from "1.4.12" this gives 12; "12b" or a number too large for an int gives 0,
        // while a signed "-3" parses as -3.
        return int.TryParse(parts[2], System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out int patch) ? patch : 0;
    }
}
