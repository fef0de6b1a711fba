/*
 * Stands in for the desktop bridge so that what the game sends to its platform channel lands in
 * one ordered list a test can read. Install passes a new recorder to Channel.Init, the session
 * overrides append a name with one string to Calls, and Values filters that list by name. The two
 * flags are answered from writable fields, so a test can change them while the game runs.
 */
using OrbitCore;

namespace Game.Tests;

/// <summary>A desktop bridge that records the session calls it is handed; install it into a running game with <see cref="Install"/>.</summary>
public sealed class BridgeRecorder : BaseChannel
{
    public readonly List<(string Call, string? Value)> Calls = new();
    public bool Debug = true;
    public bool NetworkAvailable = true;

    public static BridgeRecorder Install(bool debug = true)
    {
        var bridge = new BridgeRecorder { Debug = debug };
        Channel.Init(bridge);
        return bridge;
    }

    /// <summary>
    /// Evaluated lazily: calls recorded after this returns still show up when the result is
    /// enumerated, in call order.
    /// </summary>
    public IEnumerable<string?> Values(string call) => Calls.Where(c => c.Call == call).Select(c => c.Value);

    public override bool IsDebug() => Debug;
    public override bool IsNetworkAvailable() => NetworkAvailable;
    /// <summary>
    /// Both parts are folded into one string, so ("level", "3") reads back as "level=3"; a null
    /// part adds nothing to it.
    /// </summary>
    public override void SetStat(string? name, string? value) => Calls.Add(("SetStat", name + "=" + value));
    public override void Feedback(string? text) => Calls.Add(("Feedback", text));
    public override bool OpenWebPage(string? url)
    {
        Calls.Add(("OpenWebPage", url));
        // Tells the caller the page opened, although nothing is opened here.
        return true;
    }
    public override void UpdateApp(string? updateJson) => Calls.Add(("UpdateApp", updateJson));
    public override void LogEffective() => Calls.Add(("LogEffective", null));
    public override void GameStart(string? text) => Calls.Add(("GameStart", text));
    public override void FacebookLogin() => Calls.Add(("FacebookLogin", null));
    public override void GoogleLogin() => Calls.Add(("GoogleLogin", null));
    /// <summary>
    /// The name is dropped, so a test can tell these entries apart by their json alone.
    /// </summary>
    public override void LogNormalForJson(string? name, string? json) => Calls.Add(("LogNormalForJson", json));
}
