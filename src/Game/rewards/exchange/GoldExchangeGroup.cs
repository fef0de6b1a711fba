using UiKit;

namespace ProjectApp;

/// <summary>Binding of "com_gold_exchanges": the strip of two gold exchange items at the end of the task list.</summary>
public sealed class GoldExchangeGroup : UiComponent
{
    public const string URL = "ui://qgl4fgwzhdzykg";

    public readonly List<GoldExchangeItem> items = new();

    protected override void OnConstructed()
    {
        base.OnConstructed();
        items.Clear();
        foreach (var child in Children)
            if (child is GoldExchangeItem item) items.Add(item);
    }

    /// <summary>Item i shows the i-th GoldExchange task; an item without a task keeps its look and does nothing.</summary>
    public void Init(IReadOnlyList<GiftTaskInfo> tasks, GiftTaskListView? view)
    {
        for (int i = 0; i < items.Count; i++) items[i].Init(i < tasks.Count ? tasks[i] : null, view);
    }
}
