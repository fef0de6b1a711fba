using OrbitCore;

namespace ProjectApp;

/// <summary>The server the build talks to: 0 the test server (the bridge reports a debug build), 2 production.</summary>
public static class ServerEnvironment
{
    public const int Test = 0;
    public const int Production = 2;

    /// <summary>Replaces the bridge's answer (tests, tools); null follows the bridge.</summary>
    public static int? Override;

    public static int Current => Override ?? ((Channel.Current?.IsDebug() ?? AppConst.EditorIsDebug) ? Test : Production);
}
