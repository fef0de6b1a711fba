namespace ProjectApp;

/// <summary>Registers the generated component classes of the UI package "G007_getreward".</summary>
public static class GetRewardBinder
{
    public static void BindAll() { }
}
