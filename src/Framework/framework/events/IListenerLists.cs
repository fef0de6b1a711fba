namespace OrbitCore;

/// <summary>A dispatcher's listener lists by key, normal and priority, as <see cref="Subscriptions"/> adds to them.</summary>
public interface IListenerLists<TKey, TArg>
{
    void AddListener(TKey key, Action<TArg> callback);
    void RemoveListener(TKey key, Action<TArg> callback);
    void AddPriorityListener(TKey key, Action<TArg> callback);
    void RemovePriorityListener(TKey key, Action<TArg> callback);
}
