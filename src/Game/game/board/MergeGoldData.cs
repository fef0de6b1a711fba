using System.Numerics;

namespace ProjectApp;

/// <summary>Payload of <c>GameMsg.MergeGold</c>: where the merged tile is (root coordinates) and the gold it earned.</summary>
public sealed class MergeGoldData
{
    public Vector2 screenPos;
    public int count;
    /// <summary>Set when the gold is credited already: the flight's landing runs it instead of adding <see cref="count"/>.</summary>
    public Action? landed;

    public MergeGoldData(Vector2 screenPos, int count)
    {
        this.screenPos = screenPos;
        this.count = count;
    }
}
