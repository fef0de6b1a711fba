namespace ProjectApp.Protocol;

/// <summary>Body of <see cref="C2S_exchangeList"/>.</summary>
public sealed class C2S_exchangeList_data
{
}
