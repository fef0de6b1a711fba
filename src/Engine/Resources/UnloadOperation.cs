using Engine.Routines;

namespace Engine.Resources;

/// <summary>The unload of unused assets; completes in the next frame.</summary>
public sealed class UnloadOperation : AsyncOperation
{
    internal new void Complete() => base.Complete();
}
