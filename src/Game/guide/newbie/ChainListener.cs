using OrbitCore;

namespace ProjectApp;

/// <summary>Hears the board's chain start and end while switched on; the guide steps that wait for a chain use it.</summary>
public sealed class ChainListener
{
    private readonly Action<object?> onStart;
    private readonly Action<object?> onEnd;
    private readonly Subscriptions subscriptions = new();

    /// <param name="start">A chain began.</param>
    /// <param name="end">A chain ended, with its length (0 when the message carried none).</param>
    public ChainListener(Action start, Action<int> end)
    {
        onStart = _ => start();
        onEnd = arg => end(arg is int n ? n : 0);
    }

    public bool IsOn => subscriptions.Count > 0;

    /// <summary>Adds or removes both listeners; switching to the current state does nothing.</summary>
    public void Listen(bool on)
    {
        if (IsOn == on) return;
        if (!on)
        {
            subscriptions.Clear();
            return;
        }
        var d = GameDispatcher.Instance;
        subscriptions.Listen(d, GameMsg.ConnectEnd, onEnd);
        subscriptions.Listen(d, GameMsg.ConnectStart, onStart);
    }
}
