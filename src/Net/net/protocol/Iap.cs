namespace ProjectApp.Protocol;

/// <summary>An in-app or subscription item of the goods list.</summary>
public sealed class Iap
{
    public int id;
    public Extend? extend;
}
