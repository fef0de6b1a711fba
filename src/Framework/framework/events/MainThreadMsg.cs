namespace OrbitCore;

/// <summary>Ids of the main-thread dispatcher: focus gained and resumed from pause.</summary>
public static class MainThreadMsg
{
    public const string GroupName = "MainThreadMsg";

    private static uint counter1 = 0;
    public static readonly uint FocusGained = ++counter1;
    public static readonly uint ApplicationResumed = ++counter1;
}
