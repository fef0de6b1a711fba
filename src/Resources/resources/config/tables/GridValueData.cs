namespace ProjectApp.Data;

/// <summary>One board cell as the board saves it: the tile's power and its gift marker.</summary>
public struct GridValueData
{
    public int power;
    public bool isGift;

    public GridValueData(int power, bool isGift)
    {
        this.power = power;
        this.isGift = isGift;
    }
}
