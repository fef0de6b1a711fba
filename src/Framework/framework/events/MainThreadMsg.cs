namespace OrbitCore;

/// <summary>Ids of the main-thread dispatcher: focus gained and resumed from pause.</summary>
public static class MainThreadMsg
{
    public const string GroupName = "MainThreadMsg";

    private static uint _counter1 = 0;
    public static readonly uint FocusGained = ++_counter1;
    public static readonly uint ApplicationResumed = ++_counter1;
}
