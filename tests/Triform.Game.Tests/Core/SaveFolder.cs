using Triform.Game.Core;
using Triform.Engine;

namespace Triform.Game.Tests.Core;

/// <summary>A private data folder for one test, and the captured standard output of the runs started on it.</summary>
public sealed class SaveFolder : IDisposable
{
    private readonly StringWriter output = new();

    public SaveFolder() => Path = Directory.CreateTempSubdirectory("triform-save-").FullName;

    public string Path { get; }

    public string SaveFile => System.IO.Path.Combine(Path, "P_0.pso");

    public string[] OutputLines => output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);

    public string[] Files => [.. Directory.GetFileSystemEntries(Path).Select(System.IO.Path.GetFileName).Order()!];

    /// <summary>A fresh run on this folder (or on <paramref name="dataFolder"/>) whose output is captured.</summary>
    public HeadlessHost NewHost(string? dataFolder = null)
    {
        var host = new HeadlessHost(dataFolder: dataFolder ?? Path);
        host.World.Output = output;
        return host;
    }

    /// <summary>A run whose scene "First" holds the save component for the run's data asset.</summary>
    public HeadlessHost StartGame(out PersistableSO saver, List<PersistableSO>? created = null, string? dataFolder = null)
    {
        var host = NewHost(dataFolder);
        host.Register("First", () =>
        {
            var added = AddSaver();
            created?.Add(added);
        });
        host.Register("Other", () => { });
        host.LoadScene("First");
        saver = PersistableSO.Instance!;
        return host;
    }

    public static PersistableSO AddSaver() => new GameObject("Saver").AddComponent(new PersistableSO
    {
        persisterName = "P",
        objectsToPersist = [GameDataAsset.Data],
        levelStatus = GameDataAsset.Data,
    });

    public void Dispose() => Directory.Delete(Path, recursive: true);
}
