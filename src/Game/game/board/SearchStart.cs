namespace ProjectApp;

/// <summary>A start cell and a first direction of a chain search.</summary>
public struct SearchStart
{
    public GridPos startPos;
    public GridPos dir;
}
