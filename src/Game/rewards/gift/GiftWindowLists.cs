using UiKit;

namespace ProjectApp;

/// <summary>List helpers of the gift windows.</summary>
public static class GiftWindowLists
{
    /// <summary>Returns every row to the list's pool, then disposes everything pooled, so no row survives.</summary>
    public static void DisposeAll(UiList list)
    {
        list.RemoveChildrenToPool();
        list.ItemPool.Clear();
    }
}
