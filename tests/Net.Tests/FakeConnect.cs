namespace Net.Tests;

/// <summary>How a <see cref="FakeSocket"/> answers <c>Connect</c>.</summary>
public enum FakeConnect
{
    Open,
    Fail,
    Hang,
}
