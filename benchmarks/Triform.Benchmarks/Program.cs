using BenchmarkDotNet.Running;

namespace Triform.Benchmarks;

internal static class Program
{
    // dotnet run -c Release --project benchmarks/Triform.Benchmarks -- --filter '*'
    // dotnet run -c Release --project benchmarks/Triform.Benchmarks -- draw-side-by-side   (under a display)
    // dotnet run -c Release --project benchmarks/Triform.Benchmarks -- menu-side-by-side   (under a display)
    // dotnet run -c Release --project benchmarks/Triform.Benchmarks -- atlas-side-by-side  (under a display)
    // dotnet run -c Release --project benchmarks/Triform.Benchmarks -- assembly-side-by-side   (under a display)
    // dotnet run -c Release --project benchmarks/Triform.Benchmarks -- bare-startup        (under a display)
    // dotnet run -c Release --project benchmarks/Triform.Benchmarks -- scene-table [SCENE ...]  (under a display)
    // dotnet run -c Release --project benchmarks/Triform.Benchmarks -- physics-table [SCENE ...]  (headless)
    // dotnet run -c Release --project benchmarks/Triform.Benchmarks -- proving-side-by-side [robot|car]   (under a display)
    // dotnet run -c Release --project benchmarks/Triform.Benchmarks -- busiest-table [LEVEL ...]   (under a display)
    // dotnet run -c Release --project benchmarks/Triform.Benchmarks -- busiest-physics [LEVEL ...]   (headless)
    private static void Main(string[] args)
    {
        if (args is ["draw-side-by-side"])
        {
            DrawBenchmarks.SideBySide(Console.Out);
            return;
        }
        if (args is ["proving-side-by-side", ..])
        {
            ProvingDrawSideBySide.Run(Console.Out, args.Length > 1 ? args[1] : "robot");
            return;
        }
        if (args is ["busiest-physics", ..])
        {
            BusiestTable.PhysicsOnly(Console.Out, args[1..]);
            return;
        }
        if (args is ["busiest-table", ..])
        {
            BusiestTable.Run(Console.Out, args[1..]);
            return;
        }
        if (args is ["menu-side-by-side"])
        {
            MenuBenchmarks.SideBySide(Console.Out);
            return;
        }
        if (args is ["atlas-side-by-side"])
        {
            AtlasDrawBenchmarks.SideBySide(Console.Out);
            return;
        }
        if (args is ["assembly-side-by-side"])
        {
            AssemblyFrameBenchmark.SideBySide(Console.Out);
            return;
        }
        if (args is ["scene-table", ..])
        {
            SceneTable.Run(Console.Out, args[1..]);
            return;
        }
        if (args is ["physics-table", ..])
        {
            SceneTable.PhysicsOnly(Console.Out, args[1..]);
            return;
        }
        if (args is ["bare-startup", ..])
        {
            BareStartup.Run(Console.Out, args.Length > 1 ? args[1] : null);
            return;
        }
        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
    }
}
