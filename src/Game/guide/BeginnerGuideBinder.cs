namespace ProjectApp;

/// <summary>Registers the generated component classes of the UI package "G012_beginnerguide".</summary>
public static class BeginnerGuideBinder
{
    public static void BindAll() { }
}
