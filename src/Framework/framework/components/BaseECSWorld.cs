namespace OrbitCore;

/// <summary>An empty base offered to game code for a world of entities.</summary>
public abstract class BaseECSWorld
{
}
