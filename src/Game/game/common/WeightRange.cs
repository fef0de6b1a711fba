namespace ProjectApp;

/// <summary>The integer draws, from <see cref="Min"/> to <see cref="Max"/> inclusive, that pick one weight.</summary>
public readonly record struct WeightRange(int Min, int Max)
{
    public bool Contains(int draw) => draw >= Min && draw <= Max;
}
