namespace OrbitCore;

/// <summary>
/// The run's <see cref="IGameHooks"/>: the game registers its own once, when the game starts; until then, and
/// in a run without a game, the <see cref="StandaloneGameHooks"/> answer. A new run starts unregistered.
/// </summary>
public static class ChannelGameHooks
{
    /// <summary>The registered hooks, or the standalone ones.</summary>
    public static IGameHooks Current => RunValues.Instance.Registered ?? RunValues.Instance.Standalone;

    public static bool IsRegistered => RunValues.Instance.Registered is not null;

    /// <summary>Installs the game's hooks for this run.</summary>
    public static void Register(IGameHooks hooks)
    {
        ArgumentNullException.ThrowIfNull(hooks);
        var values = RunValues.Instance;
        if (values.Registered is { } before && !ReferenceEquals(before, hooks))
            Engine.Logging.EngineLog.Warning("[ChannelGameHooks]Hooks registered twice in one run; " + hooks.GetType().Name + " replaces " + before.GetType().Name);
        values.Registered = hooks;
    }

    /// <summary>The game's start: an error in the log when the game registered no hooks.</summary>
    public static void CheckRegistered()
    {
        if (!IsRegistered) LogUtil.LogError("[ChannelGameHooks]The game started without registering its hooks; the bridge answers as a run without a game");
    }

    // The run's values, kept by the run: a new run starts unregistered.
    private sealed class RunValues : Singleton<RunValues>
    {
        public IGameHooks? Registered;
        public readonly StandaloneGameHooks Standalone = new();
    }
}
