/*
 * Checks when the end of a run writes the save: App.End stores the record held in memory, but only
 * once, and not when the save has yet to be read.
 */
using Triform.Engine;
using Triform.Game.Core;

namespace Triform.Game.Tests.Core;

public sealed class SaveAtEndTests : IDisposable
{
    private readonly SaveFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void CoinsHeldInMemoryReachTheFileWhenTheRunEndsOnce()
    {
        var host = folder.StartGame(out _);
        GameDataAsset.Data.Coins = 345;

        App.End();
        // A second write would replace 345 with this value, so finding 345 also proves that the
        // repeated End left the file alone.
        GameDataAsset.Data.Coins = 999;
        App.End();

        Assert.Contains("\"Coins\":345", SaveFiles.Read(folder.SaveFile), StringComparison.Ordinal);
        GC.KeepAlive(host);
    }

    [Fact]
    public void ARunEndedBeforeTheSaveWasReadLeavesTheFileAlone()
    {
        var first = folder.StartGame(out var saver);
        GameDataAsset.Data.Coins = 250;
        saver.WriteData();
        var before = File.ReadAllBytes(folder.SaveFile);

        // A fresh run whose save component exists but has not had its first frame: its record is all defaults.
        folder.NewHost();
        SaveFolder.AddSaver();
        App.End();

        // Writing the fresh record here would have lost the 250 coins.
        Assert.Equal(before, File.ReadAllBytes(folder.SaveFile));
        GC.KeepAlive(first);
    }
}
