namespace OrbitCore;

/// <summary>A red-dot record: whether the badge of a message id is lit.</summary>
public sealed class RedDotNode
{
    public uint msgId;
    public bool isRed;
    public RedDotNode? parent;
    public List<RedDotNode> children = new();

    public RedDotNode(uint msgId, bool isRed)
    {
        this.msgId = msgId;
        this.isRed = isRed;
    }
}
