using System.Numerics;
using Triform.Engine;
using Triform.Game.Content;
using Triform.Game.Core;
using Triform.Game.Level;

namespace Triform.Game.SceneBuilders;

/// <summary>
/// The solid parts of a level: ground lines from control points (a collider along the curve and
/// baked pictures of it), pits, free-standing ramps, and the walls that close both ends of the world.
/// </summary>
public static class LevelGround
{
    private static readonly ParallelOptions BakeOptions = new() { MaxDegreeOfParallelism = Math.Min(Environment.ProcessorCount, 4) };

    /// <summary>World units of each baked ground piece.</summary>
    private const float ChunkWidth = 8f;

    /// <summary>How far the earth reaches below the lowest point of a line.</summary>
    private const float Depth = 7f;

    /// <summary>A stretch of meadow ground following the control points; returns its line.</summary>
    public static TerrainProfile Ground(string name, params Vector2[] controlPoints) => Ground(GroundLook.Meadow, null, name, controlPoints);

    /// <summary>A stretch of ground in the colours of <paramref name="look"/>, under <paramref name="parent"/>; returns its line.</summary>
    public static TerrainProfile Ground(GroundLook look, Transform? parent, string name, params Vector2[] controlPoints)
    {
        var profile = new TerrainProfile(controlPoints);
        var ground = new GameObject(name, parent) { Tag = Tags.Ground };
        ground.AddComponent(new EdgeCollider { Points = [.. profile.Samples], Friction = 1f });
        var bottom = profile.Samples.Min(p => p.Y) - Depth;
        var count = (int)MathF.Ceiling((profile.MaxX - 0.01f - profile.MinX) / ChunkWidth);
        var pieces = new (float X, float Top, Sprite Sprite)[count];
        // The pieces not kept from an earlier build are baked side by side: a level's ground is tens
        // of megabytes of pixels, too slow to draw one piece after another while the level loads.
        // A few at a time: each piece in the making holds its canvas, and on a machine of many cores
        // (or a busy one, where the pool adds threads) they would all be held at once.
        Parallel.For(0, count, BakeOptions, i =>
        {
            var x = profile.MinX + (i * ChunkWidth);
            var to = MathF.Min(x + ChunkWidth, profile.MaxX);
            // A few pixels of headroom so the grass tufts are not cut off.
            var top = profile.MaxHeight(x, to) + 0.4f;
            pieces[i] = (x, top, TerrainRecipes.Chunk(profile.HeightAt, x, to, top, bottom, look));
        });
        foreach (var (x, top, sprite) in pieces)
        {
            var piece = new GameObject(name + "Art", ground.Transform);
            piece.Transform.Position = new Vector3(x, top, 0f);
            piece.AddComponent(new SpriteRenderer { Sprite = sprite, SortingOrder = 2 });
        }
        return profile;
    }

    /// <summary>The shadowed back wall of a pit, behind its ground, so the hole reads as deep earth (or deep water), not sky.</summary>
    public static GameObject PitBack(string name, float fromX, float toX, float topY, float bottomY, Color? colour = null, Transform? parent = null)
    {
        var back = new GameObject(name, parent);
        var fill = GameContent.Sprite(SpriteNames.TerrainFill);
        back.Transform.Position = new Vector3((fromX + toX) / 2f, (topY + bottomY) / 2f, 0f);
        back.Transform.LocalScale = new Vector3((toX - fromX) / fill.WorldSize.X, (topY - bottomY) / fill.WorldSize.Y, 1f);
        back.AddComponent(new SpriteRenderer { Sprite = fill, SortingOrder = 1, Color = colour ?? new Color(0.42f, 0.36f, 0.38f) });
        return back;
    }

    /// <summary>
    /// A pit from <paramref name="fromX"/> to <paramref name="toX"/> in ground at height <paramref name="y"/>:
    /// steep sides down to a floor, the pit from 1 unit under the rim down a ground trigger, so a
    /// vehicle's ground sensor that drops in restarts the level. Returns the pit's object, which holds its pieces.
    /// </summary>
    public static GameObject Pit(string name, float fromX, float toX, float y, float depth, GroundLook look, Transform? parent = null, Color? back = null)
    {
        var pit = new GameObject(name, parent);
        Ground(look, pit.Transform, name + "Ground", new(fromX, y), new(fromX + 0.4f, y - depth), new(toX - 0.4f, y - depth), new(toX, y));
        PitBack(name + "Back", fromX, toX, y - 0.3f, y - depth - 7f, back, pit.Transform);
        var floor = new GameObject(name + "Floor", pit.Transform) { Tag = Tags.Ground };
        // It reaches up to 1 below the rim: a body wedged nose-down between the walls is caught too.
        var reach = depth - 1f;
        floor.Transform.Position = new Vector3((fromX + toX) / 2f, y - depth + (reach / 2f), 0f);
        floor.AddComponent(new BoxCollider { Size = new Vector2(toX - fromX, reach), IsTrigger = true });
        return pit;
    }

    /// <summary>The wooden ramp: its deck climbs from (x, y) to the right and drops straight down.</summary>
    public static GameObject Ramp(string name, Vector2 at, float scale, Transform? parent = null)
    {
        var ramp = new GameObject(name, parent) { Tag = Tags.Ground };
        ramp.Transform.Position = new Vector3(at, 0f);
        ramp.Transform.LocalScale = new Vector3(scale, scale, 1f);
        ramp.AddComponent(new SpriteRenderer { Sprite = GameContent.Sprite(SpriteNames.Ramp), SortingOrder = 3 });
        ramp.AddComponent(new EdgeCollider { Points = [new(-0.2f, 0f), new(0f, 0.06f), new(4.04f, 1.72f), new(4.12f, 0f)], Friction = 1f });
        return ramp;
    }

    /// <summary>Walls at both ends, high enough that nothing jumps over them.</summary>
    public static void Walls(float leftX, float rightX, float bottomY, float topY)
    {
        Wall("LeftWall", leftX - 1f, bottomY, topY);
        Wall("RightWall", rightX + 1f, bottomY, topY);
    }

    private static void Wall(string name, float x, float bottomY, float topY)
    {
        var wall = new GameObject(name) { Tag = Tags.Ground };
        wall.Transform.Position = new Vector3(x, (bottomY + topY) / 2f, 0f);
        wall.AddComponent(new BoxCollider { Size = new Vector2(2f, topY - bottomY) });
    }
}
