namespace OrbitCore;

/// <summary>Marks a state component.</summary>
public interface IComponentState
{
}
