using UiKit;

namespace ProjectApp;

/// <summary>One kind's red dot: the count to show and the badge that shows it, if any.</summary>
public sealed class RedDotEntry
{
    public int Count;
    public UiObject? Badge;
}
