namespace ProjectApp;

/// <summary>Binder of a package without generated classes.</summary>
public static class BlankBinder
{
    public static void BindAll() { }
}
