namespace ProjectApp;

/// <summary>A board cell: x the column from the left, y the row from the top.</summary>
public readonly record struct GridPos(int X, int Y);
