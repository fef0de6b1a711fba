namespace Tweening;

/// <summary>How a tween or sequence repeats.</summary>
public enum LoopType
{
    /// <summary>Each loop starts again from the start value.</summary>
    Restart,
    /// <summary>Loops alternate forward and backward.</summary>
    Yoyo,
    /// <summary>Each loop continues from where the previous one ended (sequences treat it as Restart).</summary>
    Incremental,
}
