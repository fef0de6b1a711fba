namespace ProjectApp;

/// <summary>Registers the generated component classes of the UI package "G003_gift".</summary>
public static class GiftBinder
{
    public static void BindAll() { }
}
