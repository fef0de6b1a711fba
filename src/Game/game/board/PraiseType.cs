namespace ProjectApp;

/// <summary>Grades of the floating praise shown after a long chain.</summary>
public enum PraiseType
{
    Cool = 0,
    Great = 1,
    Excellect = 2,
}
