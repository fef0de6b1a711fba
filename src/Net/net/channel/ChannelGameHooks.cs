namespace OrbitCore;

/// <summary>
/// The run's <see cref="IGameHooks"/>: the game registers its own once, when the game starts; until then, and
/// in a run without a game, the <see cref="StandaloneGameHooks"/> answer. A new run starts unregistered.
/// </summary>
public sealed class ChannelGameHooks
{
    private ChannelGameHooks() { }

    // The values belong to the run: a new run starts from the defaults below.
    private static ChannelGameHooks Run => RunSlot<ChannelGameHooks>.GetOrMake(static () => new ChannelGameHooks());

    /// <summary>The registered hooks, or the standalone ones.</summary>
    public static IGameHooks Current => Run.registered ?? Run.standalone;

    public static bool IsRegistered => Run.registered is not null;

    /// <summary>Installs the game's hooks for this run.</summary>
    public static void Register(IGameHooks hooks)
    {
        ArgumentNullException.ThrowIfNull(hooks);
        var run = Run;
        if (run.registered is { } before && !ReferenceEquals(before, hooks))
            Engine.Logging.EngineLog.Warning("[ChannelGameHooks]Hooks registered twice in one run; " + hooks.GetType().Name + " replaces " + before.GetType().Name);
        run.registered = hooks;
    }

    /// <summary>The game's start: an error in the log when the game registered no hooks.</summary>
    public static void CheckRegistered()
    {
        if (!IsRegistered) LogUtil.LogError("[ChannelGameHooks]The game started without registering its hooks; the bridge answers as a run without a game");
    }

    private IGameHooks? registered;
    private readonly StandaloneGameHooks standalone = new();
}
