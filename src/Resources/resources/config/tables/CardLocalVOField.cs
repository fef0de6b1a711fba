namespace ProjectApp.Data;

/// <summary>Column names of the "CardLocal" table.</summary>
public static class CardLocalVOField
{
    public const string Name = "Name";
    public const string Codename = "Codename";
    public const string Value = "Value";
    public const string currency = "currency";
}
