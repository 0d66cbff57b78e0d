namespace Triform.Game.Core;

/// <summary>
/// The player's progress: one shared instance for the whole run (<see cref="GameDataAsset"/>).
/// Field order is the key order of the save file. The arrays are indexed by chapter, 0 to 4.
/// </summary>
public sealed class GameData : IDataRecord
{
    public int Coins;

    /// <summary>Kept in the save; nothing in the game reads or changes it.</summary>
    public bool RemoveAd;

    /// <summary>Set once the opening cut scene has played to its end.</summary>
    public bool FirstTimePlay;

    /// <summary>Per chapter: unlocked.</summary>
    public bool[] Levels = [];

    /// <summary>Per chapter: completed at least once.</summary>
    public bool[] LevelsCompleteStatus = [];

    /// <summary>Per chapter: progress in percent, one of 0, 33.33, 66.66, 100.</summary>
    public float[] LevelsProgress = [];

    public string ToJson() => GameDataJson.Write(this);

    public void OverwriteFromJson(string json) => GameDataJson.Overwrite(this, json);
}
