namespace OrbitCore;

/// <summary>One message waiting in a main-thread dispatcher's queue.</summary>
public sealed class QueuedMessage<TKey, TValue>
{
    public QueuedMessage(TKey key, TValue value)
    {
        this.key = key;
        this.value = value;
    }

    public readonly TKey key;
    public readonly TValue value;
}
