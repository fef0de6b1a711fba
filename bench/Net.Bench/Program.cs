using BenchmarkDotNet.Running;

// dotnet run -c Release --project bench/Net.Bench -- --filter '*'   (add --job short for a quick run)
BenchmarkSwitcher.FromAssembly(typeof(Net.Bench.CodecBench).Assembly).Run(args);
