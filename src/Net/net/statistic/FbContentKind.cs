namespace OrbitCore;

/// <summary>Content kind of a spent-credits event.</summary>
public enum FbContentKind
{
    Coin,
    Credit,
}
