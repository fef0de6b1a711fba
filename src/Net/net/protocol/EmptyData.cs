namespace ProjectApp.Protocol;

/// <summary>The body of a reply that carries nothing.</summary>
public sealed class EmptyData
{
}
