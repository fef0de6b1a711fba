/*
 * Runs the benchmarks, or with --hunt as the first argument looks for boards that cost the
 * searches many steps. For each seed it climbs once against the plain search and once against the
 * hint solver, then compares the chains both find on the resulting board.
 */
using BenchmarkDotNet.Running;
using Game.Bench;
using ProjectApp;

// dotnet run -c Release --project bench/Game.Bench -- --filter '*'   (add --job short for a quick run)
// dotnet run -c Release --project bench/Game.Bench -- --hunt [rounds] [seeds]   (hill-climb the hardest hint boards)
if (args.Length > 0 && args[0] == "--hunt")
{
    int rounds = args.Length > 1 ? int.Parse(args[1]) : 20000;
    int seeds = args.Length > 2 ? int.Parse(args[2]) : 4;
    var exhaustive = new ExhaustiveChainSearch();
    var solver = new GridSolver();
    for (int seed = 1; seed <= seeds; seed++)
    {
        var a = HardBoardHunt.Climb(g => { exhaustive.Run(g); return exhaustive.Steps; }, seed, rounds, out long sa);
        HardBoardHunt.Print($"seed {seed}, hardest for the plain search", a, sa);
        var chain = solver.GetOptimalPath(HardBoardHunt.ToGrid(a)).Select(c => (c.X, c.Y));
        // The climb left the chain of its last trial in the searcher, so the winning board is run
        // again before BestChain is read. Agreement means the same cells in the same order, not
        // just equal length.
        exhaustive.Run(HardBoardHunt.ToGrid(a));
        Console.WriteLine("    chain " + string.Join(", ", exhaustive.BestChain) + (chain.SequenceEqual(exhaustive.BestChain) ? " (the hint solver agrees)" : " (THE HINT SOLVER DIFFERS)"));
        // This climb gets twenty times the rounds, 400,000 by default.
        var b = HardBoardHunt.Climb(g => { solver.GetOptimalPath(g); return solver.LastSearchSteps; }, seed, rounds * 20, out long sb);
        HardBoardHunt.Print($"seed {seed}, hardest for the hint solver", b, sb);
        var grid = HardBoardHunt.ToGrid(b);
        exhaustive.Run(grid);
        bool same = solver.GetOptimalPath(grid).Select(c => (c.X, c.Y)).SequenceEqual(exhaustive.BestChain);
        Console.WriteLine(same ? "    the plain search agrees" : "    THE PLAIN SEARCH DIFFERS");
        var watch = System.Diagnostics.Stopwatch.StartNew();
        // Averages 200 repeats on a solver that has already searched this board, so first-call
        // costs stay out.
        for (int i = 0; i < 200; i++) solver.GetOptimalPath(grid);
        Console.WriteLine($"    {watch.Elapsed.TotalMilliseconds / 200:F3} ms per search");
    }
    return;
}
BenchmarkSwitcher.FromAssembly(typeof(GridSaveBench).Assembly).Run(args);
