namespace ProjectApp;

/// <summary>Registers the generated component classes of the UI package "G001_main".</summary>
public static class MainPackageBinder
{
    public static void BindAll() { }
}
