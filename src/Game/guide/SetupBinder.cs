namespace ProjectApp;

/// <summary>Registers the generated component classes of the UI package "G010_setup".</summary>
public static class SetupBinder
{
    public static void BindAll() { }
}
