using BenchmarkDotNet.Running;

// dotnet run -c Release --project bench/Config.Bench -- --filter '*'   (add --job short for a quick run)
BenchmarkSwitcher.FromAssembly(typeof(Config.Bench.ConfigLoadBench).Assembly).Run(args);
