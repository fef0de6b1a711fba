namespace TestSupport;

/// <summary>
/// Boards found by the hint benchmark's hill-climb (`--hunt`), rows are y and columns x, with the chain an
/// exhaustive search gives. Where that search takes seconds the chain was taken from one run of it. Linked into
/// the game tests and the game benchmarks.
/// </summary>
public static class HintBoards
{
    public sealed record Case(int[,] Rows, (int X, int Y)[]? Exhaustive);

    public static readonly Dictionary<string, Case> Hard = new()
    {
        ["hardest for a plain search: 9.4 million steps"] = new(new[,]
        {
            { 1, 1, 1, 1, 1 },
            { 1, 1, 1, 1, 1 },
            { 1, 1, 1, 1, 1 },
            { 12, 1, 1, 1, 20 },
            { 1, 8, 1, 12, 1 },
        }, [(0, 4), (1, 3), (1, 2), (2, 2), (2, 1), (1, 1), (0, 2), (0, 1), (0, 0), (1, 0), (2, 0), (3, 0), (4, 0), (4, 1),
            (3, 1), (4, 2), (3, 2), (2, 3), (2, 4), (3, 3), (4, 4)]),
        ["a plain search: 1.3 million steps"] = new(new[,]
        {
            { 1, 1, 1, 20, 1 },
            { 1, 1, 1, 1, 10 },
            { 1, 1, 1, 1, 1 },
            { 3, 1, 1, 1, 1 },
            { 1, 14, 1, 1, 1 },
        }, [(4, 0), (3, 1), (2, 1), (1, 1), (2, 0), (1, 0), (0, 0), (0, 1), (0, 2), (1, 2), (2, 2), (3, 2), (4, 2), (4, 3),
            (3, 3), (4, 4), (3, 4), (2, 4), (2, 3), (1, 3), (0, 4)]),
        ["a plain search: 0.5 million steps"] = new(new[,]
        {
            { 1, 1, 1, 15, 1 },
            { 1, 1, 1, 1, 1 },
            { 1, 1, 1, 15, 3 },
            { 1, 1, 1, 1, 1 },
            { 1, 1, 1, 8, 1 },
        }, [(4, 0), (4, 1), (3, 1), (2, 1), (1, 1), (2, 0), (1, 0), (0, 0), (0, 1), (0, 2), (1, 2), (2, 2), (2, 3), (1, 3),
            (0, 3), (0, 4), (1, 4), (2, 4), (3, 3), (4, 3), (4, 4)]),
        ["remembered states without block bounds: 6 thousand"] = new(new[,]
        {
            { 1, 1, 1, 1, 1 },
            { 1, 17, 1, 1, 1 },
            { 1, 12, 1, 1, 1 },
            { 17, 1, 8, 1, 1 },
            { 1, 8, 1, 14, 1 },
        }, null),
        ["hardest for this search: 1.2 thousand states"] = new(new[,]
        {
            { 1, 10, 1, 7, 1 },
            { 1, 1, 5, 1, 10 },
            { 1, 1, 1, 8, 1 },
            { 1, 5, 1, 1, 14 },
            { 1, 1, 1, 1, 1 },
        }, null),
    };
}
