using System.Numerics;

namespace ProjectApp;

/// <summary>Payload of <c>GameMsg.MergeGold</c>: where the merged tile is (root coordinates) and the gold it earned.</summary>
public sealed class MergeGoldData
{
    public Vector2 screenPos;
    public int count;

    public MergeGoldData(Vector2 screenPos, int count)
    {
        this.screenPos = screenPos;
        this.count = count;
    }
}
