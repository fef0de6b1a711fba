namespace OrbitCore;

/// <summary>Ordered steps, each starting the next by calling <see cref="ActionChainStep.Next"/>.</summary>
public sealed class ActionChain
{
    private readonly List<ActionChainStep> steps = new();

    /// <summary>Run by the last step's Next.</summary>
    public Action? onComplete { get; set; }

    /// <summary>While set, <see cref="Run"/> does nothing.</summary>
    public bool isBlocked { get; set; }

    public int Count => steps.Count;

    public ActionChain Add(Action<ActionChainStep> body)
    {
        if (body is not null) steps.Add(new ActionChainStep(this, body));
        return this;
    }

    public ActionChain AddIf(bool condition, Action<ActionChainStep> body) => condition ? Add(body) : this;

    /// <summary>Links the steps and runs the first; a second run starts again from the first step.</summary>
    public ActionChain? Run()
    {
        if (isBlocked) return null;
        for (int i = 0; i < steps.Count - 1; i++)
        {
            var following = steps[i + 1];
            steps[i].next = () => following.body(following);
        }
        if (steps.Count > 0)
        {
            steps[^1].next = () => onComplete?.Invoke();
            steps[0].body(steps[0]);
        }
        return this;
    }
}
