/*
 * Plays levels and the menu in turn and counts how many ground sprites are released and how many
 * pieces are kept. Loading a level should release exactly the pieces of the level before it, while
 * the menu leaves them alone.
 */
using Triform.Engine;
using Triform.Game.Content;
using Triform.Game.Core;

namespace Triform.Game.Tests.Scenes;

// The ground pieces are kept process-wide: alone, no other world's scene loads move them meanwhile.
[CollectionDefinition(nameof(GroundAcrossScenesTests), DisableParallelization = true)]
public sealed class GroundAcrossScenesCollection;

[Collection(nameof(GroundAcrossScenesTests))]
public class GroundAcrossScenesTests
{
    [Fact]
    public void LevelsPlayedInTurnKeepOnlyTheLastOnesGround()
    {
        using var folder = new Core.SaveFolder();
        var host = folder.NewHost();
        GameScenes.RegisterAll();
        Preferences.SetInt(AdsManager.RemoveAdsKey, 1);
        var released = 0;
        void Count(Sprite _) => released++;
        int Load(string scene)
        {
            // Reset for each load, so released covers only the latest one.
            released = 0;
            host.LoadScene(scene);
            host.Step(2);
            return TerrainRecipes.Pieces.Count;
        }

        // Other tests' worlds build levels without the game's scenes behind them: forget what they asked for.
        TerrainRecipes.Pieces.SceneBuilt();
        // The event is static and outlives this test, so the handler has to come off in the
        // finally block even when an assertion fails.
        Sprite.Released += Count;
        try
        {
            var level1 = Load(SceneNames.Level1);
            Assert.True(level1 > 0);
            // The menu keeps the level's pieces, so going back to that level need not make them
            // again.
            Assert.Equal(level1, Load(SceneNames.MainMenu));
            Assert.Equal(0, released);

            var level4 = Load(SceneNames.Level4);
            Assert.Equal(level1, released);
            // Two rounds of going back and forth, so pieces piling up or being released twice
            // would show in the counts.
            for (var round = 0; round < 2; round++)
            {
                Assert.Equal(level1, Load(SceneNames.Level1));
                Assert.Equal(level4, released);
                Assert.Equal(level4, Load(SceneNames.Level4));
                Assert.Equal(level1, released);
            }
        }
        finally
        {
            Sprite.Released -= Count;
        }
    }
}
