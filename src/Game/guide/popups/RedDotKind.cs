namespace ProjectApp;

/// <summary>The features that can carry a red-dot badge.</summary>
public enum RedDotKind
{
    SignIn,
    Wall,
    Shake,
    CashOut,
    CarModel,
    Exchange,
    CashOutResult,
}
