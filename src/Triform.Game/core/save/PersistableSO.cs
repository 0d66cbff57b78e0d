using System.Globalization;
using Triform.Engine;

namespace Triform.Game.Core;

/// <summary>
/// Copies the data records to and from their save files: loads once, on the first frame of the
/// first scene that holds it, and saves whenever a progress milestone calls <see cref="WriteData"/>.
/// Failures go to the standard output and the game goes on with the values it has.
/// </summary>
public sealed class PersistableSO : Component
{
    private static readonly SurvivingInstance<PersistableSO> survivor = new();

    // Files that failed to load, and those after them that loading never reached: each is kept aside
    // under a new name before a save replaces it, so that a bad file costs no other save.
    private readonly Dictionary<int, string> notLoaded = [];

    /// <summary>First part of every save file name.</summary>
    public string persisterName = "";

    /// <summary>The records to save and load; a record's position is its file number.</summary>
    public List<IDataRecord> objectsToPersist = [];

    /// <summary>The progress record this save component looks after, as set up in the scene.</summary>
    public GameData? levelStatus;

    /// <summary>The live save component: the first one created in this run.</summary>
    public static PersistableSO? Instance => survivor.Value;

    /// <summary>The save file of record <paramref name="index"/>.</summary>
    public string FilePath(int index) =>
        Path.Join(DataFolder.Path, string.Create(CultureInfo.InvariantCulture, $"{persisterName}_{index}.pso"));

    /// <summary>Saves every record now, in order; the first failure stops this call.</summary>
    public void WriteData()
    {
        for (var i = 0; i < objectsToPersist.Count; i++)
        {
            try
            {
                var path = FilePath(i);
                if (notLoaded.TryGetValue(i, out var reason))
                {
                    // Unmarked only once moved: if the move fails, the next save tries again first.
                    SaveFiles.KeepAside(path, reason);
                    notLoaded.Remove(i);
                }
                SaveFiles.Write(path, objectsToPersist[i].ToJson());
            }
            catch (Exception e) when (SaveFiles.IsWriteFailure(e))
            {
                StandardOutput.WriteLine(FailureText(i, e));
                return;
            }
        }
    }

    protected override void OnCreated() => survivor.Claim(this);

    protected override void OnFirstFrame()
    {
        if (Instance == this)
        {
            Load();
        }
    }

    private void Load()
    {
        for (var i = 0; i < objectsToPersist.Count; i++)
        {
            try
            {
                var path = FilePath(i);
                if (File.Exists(path))
                {
                    objectsToPersist[i].OverwriteFromJson(SaveFiles.Read(path));
                }
            }
            catch (Exception e) when (SaveFiles.IsReadFailure(e))
            {
                StandardOutput.WriteLine(FailureText(i, e));
                notLoaded[i] = "corrupt";
                for (var later = i + 1; later < objectsToPersist.Count; later++)
                {
                    notLoaded[later] = "unread";
                }
                return;
            }
        }
    }

    // The path itself may be what failed (an unusable data folder), so the line names the file by number.
    private string FailureText(int index, Exception e) =>
        string.Create(CultureInfo.InvariantCulture, $"{persisterName}_{index}.pso: {e.Message}");
}
