using BenchmarkDotNet.Running;

namespace Triform.Benchmarks;

internal static class Program
{
    // dotnet run -c Release --project benchmarks/Triform.Benchmarks -- --filter '*'
    private static void Main(string[] args) => BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
}
