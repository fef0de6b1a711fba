namespace ProjectApp;

/// <summary>The cell a tile view stands on.</summary>
public sealed class GridCell
{
    public GridPos gridPos;

    public GridCell(GridPos gridPos) => this.gridPos = gridPos;

    /// <summary>True for the eight neighbours and for the cell itself: both distances at most 1.</summary>
    public bool IsAdjacent(GridCell other)
        => Math.Abs(gridPos.X - other.gridPos.X) <= 1 && Math.Abs(gridPos.Y - other.gridPos.Y) <= 1;
}
