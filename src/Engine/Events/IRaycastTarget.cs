namespace Engine.Events;

/// <summary>A graphic that can block ray casts; with <see cref="RaycastTarget"/> off the pointer passes through it.</summary>
public interface IRaycastTarget
{
    bool RaycastTarget { get; }
}
