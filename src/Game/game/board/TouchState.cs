namespace ProjectApp;

/// <summary>Whether a finger is down on the board.</summary>
public enum TouchState
{
    None = 0,
    Touch = 1,
}
