using System.Numerics;
using Triform.Engine;
using Triform.Game.Content;

namespace Triform.Game.Tests.Content;

public class GroundPieceCacheTests
{
    // Scenes as the ground pieces their builds ask for: two levels sharing one piece (asked before
    // anything new is baked, so it is still kept), and a menu with none.
    private static readonly string[] LevelA = ["a1", "a2", "shared"];
    private static readonly string[] LevelB = ["shared", "b1"];
    private static readonly string[] Menu = [];

    [Fact]
    public void PiecesLastUntilAnotherSceneBuildsGroundSoPlayingLevelsInTurnHoldsOneLevelsWorth()
    {
        World.StartNew();
        var cache = new GroundPieceCache();
        var baked = new List<string>();
        var released = new List<Sprite>();
        Sprite Bake(string key)
        {
            baked.Add(key);
            return new Sprite(key, 2, 2, Vector2.Zero) { Pixels = new PixelImage(2, 2, new byte[16]) };
        }
        Dictionary<string, Sprite> Build(string[] scene)
        {
            baked.Clear();
            released.Clear();
            var pieces = scene.ToDictionary(key => key, key => cache.GetOrBake(key, Bake));
            cache.SceneBuilt();
            return pieces;
        }

        Sprite.Released += released.Add;
        try
        {
            var first = Build(LevelA);
            Assert.Equal(LevelA, baked);

            // A restart, or the menu and back, bakes nothing and hands out the same pieces.
            Build(Menu);
            Assert.Equal(LevelA.Length, cache.Count);
            var again = Build(LevelA);
            Assert.Empty(baked);
            Assert.All(LevelA, key => Assert.Same(first[key], again[key]));

            // The next level lets go of what it does not share, pixels and texture.
            var second = Build(LevelB);
            Assert.Equal(["b1"], baked);
            Assert.Same(first["shared"], second["shared"]);
            Assert.Equal([first["a1"], first["a2"]], released.OrderBy(s => s.Name));
            Assert.All(released, s => Assert.True(s.IsReleased && s.Pixels is null));
            Assert.False(second["shared"].IsReleased);

            for (var round = 0; round < 3; round++)
            {
                Build(LevelA);
                Assert.Equal(LevelA.Length, cache.Count);
                Build(LevelB);
                Assert.Equal(LevelB.Length, cache.Count);
                Assert.Equal(LevelA.Length - 1, released.Count);
            }
        }
        finally
        {
            Sprite.Released -= released.Add;
        }
    }
}
