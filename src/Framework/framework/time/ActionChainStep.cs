namespace OrbitCore;

/// <summary>One step of an <see cref="ActionChain"/>; its body calls <see cref="Next"/> when done.</summary>
public sealed class ActionChainStep
{
    public readonly ActionChain chain;
    public readonly Action<ActionChainStep> body;
    /// <summary>Starts the following step (or the chain's completion); set by <see cref="ActionChain.Run"/>.</summary>
    public Action? next;

    public ActionChainStep(ActionChain chain, Action<ActionChainStep> body)
    {
        this.chain = chain;
        this.body = body;
    }

    public void Next() => next?.Invoke();
}
