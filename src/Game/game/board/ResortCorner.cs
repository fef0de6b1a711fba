namespace ProjectApp;

/// <summary>The corner at which the re-sorted layout starts.</summary>
public enum ResortCorner
{
    Left_Top = 0,
    Right_Top = 1,
    Left_Buttom = 2,
    Right_Buttom = 3,
}
