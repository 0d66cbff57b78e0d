using System.Globalization;
using Triform.Engine;

namespace Triform.Game.Core;

/// <summary>
/// Copies the data records to and from their save files: loads once, on the first frame of the
/// first scene that holds it, and saves whenever a progress milestone calls <see cref="WriteData"/>.
/// Failures go to the standard output and the diagnostic log, and the game goes on with the values
/// it has. When loading could not even use the data folder, the files were never read: none is set
/// aside, and the next save tries loading them again before it writes.
/// </summary>
public sealed class PersistableSO : Component
{
    private static readonly SurvivingInstance<PersistableSO> survivor = new();

    // Files that failed to load, and those after them that loading never reached: each is kept aside
    // under a new name before a save replaces it, so that a bad file costs no other save.
    private readonly Dictionary<int, string> notLoaded = [];
    private bool folderFailedAtLoad;

    // Until the files were read, the records hold defaults: saving them then would wipe the player's progress.
    private bool loaded;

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

    /// <summary>Saves every record now, in order; the first failure stops this call. A time trial saves nothing.</summary>
    public void WriteData()
    {
        // A trial replays a level the player has already won: its milestones are not the player's progress.
        if (TimeTrial.IsOn)
        {
            Log.Info("Time trial: progress not saved.");
            return;
        }
        Write();
    }

    private void Write()
    {
        if (folderFailedAtLoad && !Load())
        {
            return;
        }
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
                Report(i, e);
                return;
            }
        }
    }

    protected override void OnCreated()
    {
        if (survivor.Claim(this))
        {
            App.Ending += SaveAtEnd;
        }
    }

    protected override void OnFirstFrame()
    {
        if (Instance == this)
        {
            _ = Load();
        }
    }

    // Coins the level-complete panel adds wait in memory for the next milestone; quitting must not lose
    // them, not even from a time trial, which changes nothing in the record.
    private void SaveAtEnd()
    {
        if (loaded)
        {
            Write();
        }
    }

    /// <summary>Loads every record in order; false when the data folder itself could not be used.</summary>
    private bool Load()
    {
        loaded = true;
        try
        {
            _ = DataFolder.Path;
        }
        catch (Exception e) when (SaveFiles.IsReadFailure(e))
        {
            folderFailedAtLoad = true;
            Report(0, e);
            return false;
        }
        folderFailedAtLoad = false;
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
                Report(i, e);
                notLoaded[i] = "corrupt";
                for (var later = i + 1; later < objectsToPersist.Count; later++)
                {
                    notLoaded[later] = "unread";
                }
                break;
            }
        }
        return true;
    }

    // The path itself may be what failed (an unusable data folder), so the line names the file by number.
    private void Report(int index, Exception e)
    {
        var line = string.Create(CultureInfo.InvariantCulture, $"{persisterName}_{index}.pso: {TextExcerpt.Reason(e)}");
        StandardOutput.WriteLine(line);
        Log.Error(line);
    }
}
