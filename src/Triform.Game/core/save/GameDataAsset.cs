using Triform.Engine;

namespace Triform.Game.Core;

/// <summary>The game's one <see cref="GameData"/> record and the content it starts with.</summary>
public static class GameDataAsset
{
    /// <summary>The name under which the record can be looked up among the game's resources.</summary>
    public const string ResourceName = "Data";

    public const int Chapters = 5;

    public const int StartingCoins = 100;

    private static readonly WorldLocal<GameData?> data = new();

    /// <summary>
    /// The record of the running game, created with its initial content on first use and registered
    /// then among the resources as <see cref="ResourceName"/>.
    /// </summary>
    public static GameData Data => data.Value ?? Install();

    /// <summary>
    /// Creates the running game's record with its initial content and registers it as
    /// <see cref="ResourceName"/>; a record already there is kept. The game calls it at start-up so
    /// that a look-up by name finds the record before any scene has touched it.
    /// </summary>
    public static GameData Install()
    {
        if (data.Value is { } live)
        {
            return live;
        }
        var fresh = CreateInitial();
        data.Value = fresh;
        Resources.Register(ResourceName, fresh);
        return fresh;
    }

    /// <summary>A fresh install: the first chapter unlocked, nothing done, the starting coins.</summary>
    public static GameData CreateInitial()
    {
        var levels = new bool[Chapters];
        levels[0] = true;
        return new GameData
        {
            Coins = StartingCoins,
            RemoveAd = false,
            FirstTimePlay = false,
            Levels = levels,
            LevelsCompleteStatus = new bool[Chapters],
            LevelsProgress = new float[Chapters],
        };
    }
}
