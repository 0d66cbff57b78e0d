using Triform.Game.Core;
using Triform.Engine;

namespace Triform.Game.Tests.Core;

/// <summary>A private data folder and a captured standard output for one test.</summary>
public sealed class SaveFolder : IDisposable
{
    private readonly TextWriter previousOutput = StandardOutput.Writer;
    private readonly StringWriter output = new();

    public SaveFolder()
    {
        Path = Directory.CreateTempSubdirectory("triform-save-").FullName;
        DataFolder.Path = Path;
        StandardOutput.Writer = output;
    }

    public string Path { get; }

    public string SaveFile => System.IO.Path.Combine(Path, "P_0.pso");

    public string[] OutputLines => output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);

    public string[] Files => [.. Directory.GetFileSystemEntries(Path).Select(System.IO.Path.GetFileName).Order()!];

    /// <summary>A headless run whose scene "First" holds the save component for the run's data asset.</summary>
    public static HeadlessHost StartGame(out PersistableSO saver, List<PersistableSO>? created = null)
    {
        var host = new HeadlessHost();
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

    public void Dispose()
    {
        StandardOutput.Writer = previousOutput;
        Directory.Delete(Path, recursive: true);
    }
}
