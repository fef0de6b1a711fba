using System.Runtime.CompilerServices;

namespace Engine.Core;

/// <summary>
/// Random numbers the way engine code draws them. Each host has its own source (seed it with
/// <see cref="InitState"/> or replace it through <see cref="Source"/>); without a running host one shared
/// source is used.
/// </summary>
public static class EngineRandom
{
    private static readonly ConditionalWeakTable<EngineHost, IRandomSource> PerHost = new();
    private static IRandomSource _shared = new RandomSource();

    /// <summary>The source of the current host, created on first use; settable, for example to a scripted one.</summary>
    public static IRandomSource Source
    {
        get => EngineHost.HasCurrent ? PerHost.GetValue(EngineHost.Current, static _ => new RandomSource()) : _shared;
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            if (EngineHost.HasCurrent) PerHost.AddOrUpdate(EngineHost.Current, value);
            else _shared = value;
        }
    }

    /// <summary>Restarts the current source from <paramref name="seed"/>.</summary>
    public static void InitState(int seed) => Source = new RandomSource(seed);

    /// <inheritdoc cref="IRandomSource.Range(int, int)"/>
    public static int Range(int min, int max) => Source.Range(min, max);

    /// <inheritdoc cref="IRandomSource.Range(float, float)"/>
    public static float Range(float min, float max) => Source.Range(min, max);

    /// <inheritdoc cref="IRandomSource.Value"/>
    public static float Value => Source.Value;
}
