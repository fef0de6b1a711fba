using OrbitCore;

namespace ProjectApp;

/// <summary>The server the build talks to: 0 the test server (the bridge reports a debug build), 2 production.</summary>
public sealed class ServerEnvironment
{
    private ServerEnvironment() { }

    // The values belong to the run: a new run starts from the defaults below.
    private static ServerEnvironment Run => RunSlot<ServerEnvironment>.GetOrMake(static () => new ServerEnvironment());

    public const int Test = 0;
    public const int Production = 2;

    /// <summary>Replaces the bridge's answer (tests, tools); null follows the bridge.</summary>
    public static int? Override { get => Run.overridden; set => Run.overridden = value; }

    public static int Current => Override ?? ((Channel.Current?.IsDebug() ?? AppConst.EditorIsDebug) ? Test : Production);

    private int? overridden;
}
