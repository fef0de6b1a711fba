namespace OrbitCore;

/// <summary>Called by a stack machine when it switches: the state left, the state entered, the <see cref="StackOperation"/> (boxed) and the caller's parameter.</summary>
public delegate void StateSwitchCallback(IStackState? left, IStackState? entered, object operation, object? param);
