/*
 * Times saving and loading one GameData object through PersistableSO in a temporary folder, which
 * Setup creates and Cleanup deletes with its contents.
 */
using BenchmarkDotNet.Attributes;
using Triform.Engine;
using Triform.Game.Core;

namespace Triform.Benchmarks;

/// <summary>A milestone save (with its flushes to disk) and the load at start, on a real folder.</summary>
[MemoryDiagnoser]
public class SaveBenchmarks
{
    private string folder = null!;
    private PersistableSO saver = null!;
    private GameData data = null!;

    /// <summary>
    /// Writes once at the end because BenchmarkDotNet sets up each benchmark separately, and Load
    /// needs a file to read.
    /// </summary>
    [GlobalSetup]
    public void Setup()
    {
        folder = Directory.CreateTempSubdirectory("triform-bench-").FullName;
        World.StartNew(dataFolder: folder);
        data = GameDataAsset.Data;
        data.LevelsProgress = [100f, 66.66f, 33.33f, 0f, 0f];
        saver = new GameObject("Saver").AddComponent(new PersistableSO { persisterName = "P", objectsToPersist = [data] });
        saver.WriteData();
    }

    [GlobalCleanup]
    public void Cleanup() => Directory.Delete(folder, recursive: true);

    [Benchmark]
    public void Save() => saver.WriteData();

    /// <summary>
    /// Index 0 is the sole entry of objectsToPersist; the JSON overwrites that same object.
    /// </summary>
    [Benchmark]
    public void Load() => data.OverwriteFromJson(SaveFiles.Read(saver.FilePath(0)));
}
