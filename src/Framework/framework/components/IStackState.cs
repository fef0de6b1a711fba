namespace OrbitCore;

/// <summary>Marks a state driven by a stack machine.</summary>
public interface IStackState : IComponentState
{
}
