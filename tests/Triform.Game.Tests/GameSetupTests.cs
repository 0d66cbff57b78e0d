/*
 * Checks that registering the scenes is enough to load the data asset by name, as the very
 * instance the static accessor returns.
 */
using Triform.Engine;
using Triform.Game.Core;

namespace Triform.Game.Tests;

public class GameSetupTests
{
    [Fact]
    public void TheDataAssetCanBeLookedUpByNameBeforeAnySceneTouchesIt()
    {
        World.StartNew();
        GameScenes.RegisterAll();

        var found = Resources.Load<GameData>(GameDataAsset.ResourceName);

        Assert.NotNull(found);
        Assert.Same(found, GameDataAsset.Data);
    }
}
