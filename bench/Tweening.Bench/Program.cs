using BenchmarkDotNet.Running;

namespace Tweening.Bench;

/// <summary>Runs the tweening suites; pass BenchmarkDotNet arguments (for a quick run: --job short --filter *).</summary>
public static class Program
{
    public static void Main(string[] args) => BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
}
