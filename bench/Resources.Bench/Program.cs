using BenchmarkDotNet.Running;

// dotnet run -c Release --project bench/Resources.Bench -- --filter '*'   (add --job short for a quick run)
BenchmarkSwitcher.FromAssembly(typeof(Resources.Bench.BundleReadBench).Assembly).Run(args);
