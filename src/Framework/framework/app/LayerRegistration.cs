namespace OrbitCore;

/// <summary>
/// The hooks a higher layer registers for the process, with the answers used until it does; registering another
/// type later replaces them with a warning, the same type again changes nothing.
/// </summary>
internal sealed class LayerRegistration<T>(string name, T fallback, string missing) where T : class
{
    private T? registered;

    public T Current => Volatile.Read(ref registered) ?? fallback;

    public bool IsRegistered => Volatile.Read(ref registered) is not null;

    public void Register(T hooks)
    {
        ArgumentNullException.ThrowIfNull(hooks);
        var before = Interlocked.Exchange(ref registered, hooks);
        if (before is not null && before.GetType() != hooks.GetType())
            Engine.Logging.EngineLog.Warning("[" + name + "]" + hooks.GetType().Name + " replaces " + before.GetType().Name);
    }

    /// <summary>An error in the log when the layer registered nothing.</summary>
    public void CheckRegistered()
    {
        if (!IsRegistered) LogUtil.LogError("[" + name + "]" + missing);
    }
}
