namespace ProjectApp;

/// <summary>
/// Which new tiles of one refill carry the gifts a merge rolled, asked once per new tile in creation order.
/// A tile is a gift by chance, and every tile is once the tiles still to come no longer exceed the gifts
/// left, so every rolled gift is placed.
/// </summary>
public struct GiftPlacement
{
    private int remaining;
    private int gifts;

    /// <param name="remaining">The chain length minus 1: the tiles that vanished into the merged one.</param>
    /// <param name="giftCount">The gifts rolled for the merge.</param>
    public GiftPlacement(int remaining, int giftCount)
    {
        this.remaining = remaining;
        gifts = giftCount;
    }

    public readonly int GiftsLeft => gifts;

    /// <summary>Whether the next new tile is a gift.</summary>
    public bool Next()
    {
        bool gift = gifts > 0 && (gifts >= remaining || BoardRandom.RandomBool());
        if (gift) gifts--;
        remaining--;
        return gift;
    }
}
