using ProjectApp.Data;

namespace Game.Bench;

/// <summary>
/// Hill-climbs boards for the most search steps: change one tile at a time, keep the change when the search
/// works at least as hard, restart from a fresh board now and then. `--hunt` prints the hardest boards found,
/// which the hint benchmark keeps as fixed cases.
/// </summary>
public static class HardBoardHunt
{
    public static int[,] Climb(Func<GridValueData[,], long> steps, int seed, int rounds, out long worst)
    {
        var rng = new Random(seed);
        int[,] best = Fresh(rng), current = (int[,])best.Clone();
        worst = steps(ToGrid(best));
        long here = worst;
        for (int r = 0; r < rounds; r++)
        {
            if (r % 4000 == 3999)
            {
                current = (int[,])best.Clone();
                here = worst;
            }
            var trial = (int[,])current.Clone();
            int changes = 1 + rng.Next(2);
            for (int k = 0; k < changes; k++) trial[rng.Next(5), rng.Next(5)] = rng.Next(4) == 0 ? 2 + rng.Next(20) : 1;
            long s = steps(ToGrid(trial));
            if (s < here) continue;
            current = trial;
            here = s;
            if (s <= worst) continue;
            worst = s;
            best = (int[,])trial.Clone();
        }
        return best;
    }

    private static int[,] Fresh(Random rng)
    {
        var rows = new int[5, 5];
        for (int i = 0; i < 25; i++) rows[i / 5, i % 5] = rng.Next(5) == 0 ? 2 + i : 1;
        return rows;
    }

    /// <summary>Rows as printed (y outer, x inner) to the board's [x, y] grid.</summary>
    public static GridValueData[,] ToGrid(int[,] rows)
    {
        var g = new GridValueData[5, 5];
        for (int y = 0; y < 5; y++)
            for (int x = 0; x < 5; x++) g[x, y] = new GridValueData(rows[y, x], false);
        return g;
    }

    public static void Print(string name, int[,] rows, long steps)
    {
        Console.WriteLine($"{name}: {steps} steps");
        for (int y = 0; y < 5; y++)
            Console.WriteLine("    { " + string.Join(", ", Enumerable.Range(0, 5).Select(x => rows[y, x])) + " },");
    }
}
