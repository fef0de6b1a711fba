namespace ProjectApp;

/// <summary>Prefixes of the board's asset names.</summary>
public static class GridAssetNames
{
    public const string Double = "x2";
    /// <summary>Chain-line animations: "connect_" + 1 to 10.</summary>
    public const string Connect = "connect_";
    /// <summary>Tile icons of "G001_main": "icon_grid_" + 1 to 20.</summary>
    public const string IconGrid = "icon_grid_";
}
