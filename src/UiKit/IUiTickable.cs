namespace UiKit;

/// <summary>Something the stage advances every frame (tweens, transitions, scroll animations).</summary>
internal interface IUiTickable
{
    /// <summary>True while registered with <see cref="UiTicker"/>.</summary>
    bool InTicker { get; set; }

    /// <summary>Advances by the scaled and unscaled frame times; false when finished (it is then dropped).</summary>
    bool Tick(float deltaTime, float unscaledDeltaTime);
}
