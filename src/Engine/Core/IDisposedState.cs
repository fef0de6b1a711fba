namespace Engine.Core;

/// <summary>An object that reports when it has been disposed, so holders above it (tweens) can let it go.</summary>
public interface IDisposedState
{
    bool IsDisposed { get; }
}
