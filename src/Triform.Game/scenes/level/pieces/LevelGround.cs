using System.Numerics;
using Triform.Engine;
using Triform.Game.Content;
using Triform.Game.Core;
using Triform.Game.Level;

namespace Triform.Game.SceneBuilders;

/// <summary>
/// The solid parts of a level: ground lines from control points (a collider along the curve and
/// baked pictures of it), free-standing ramps, and the walls that close both ends of the world.
/// </summary>
public static class LevelGround
{
    /// <summary>World units of each baked ground piece.</summary>
    private const float ChunkWidth = 8f;

    /// <summary>How far the earth reaches below the lowest point of a line.</summary>
    private const float Depth = 7f;

    /// <summary>A stretch of ground following the control points; returns its line.</summary>
    public static TerrainProfile Ground(string name, params Vector2[] controlPoints)
    {
        var profile = new TerrainProfile(controlPoints);
        var ground = new GameObject(name) { Tag = Tags.Ground };
        ground.AddComponent(new EdgeCollider { Points = [.. profile.Samples], Friction = 1f });
        var bottom = profile.Samples.Min(p => p.Y) - Depth;
        for (var x = profile.MinX; x < profile.MaxX - 0.01f; x += ChunkWidth)
        {
            var to = MathF.Min(x + ChunkWidth, profile.MaxX);
            // A few pixels of headroom so the grass tufts are not cut off.
            var top = profile.MaxHeight(x, to) + 0.4f;
            var piece = new GameObject(name + "Art", ground.Transform);
            piece.Transform.Position = new Vector3(x, top, 0f);
            piece.AddComponent(new SpriteRenderer { Sprite = TerrainRecipes.Chunk(profile.HeightAt, x, to, top, bottom), SortingOrder = 2 });
        }
        return profile;
    }

    /// <summary>The shadowed back wall of a pit, behind its ground, so the hole reads as deep earth, not sky.</summary>
    public static void PitBack(string name, float fromX, float toX, float topY, float bottomY)
    {
        var back = new GameObject(name);
        var fill = GameContent.Sprite(SpriteNames.TerrainFill);
        back.Transform.Position = new Vector3((fromX + toX) / 2f, (topY + bottomY) / 2f, 0f);
        back.Transform.LocalScale = new Vector3((toX - fromX) / fill.WorldSize.X, (topY - bottomY) / fill.WorldSize.Y, 1f);
        back.AddComponent(new SpriteRenderer { Sprite = fill, SortingOrder = 1, Color = new Color(0.42f, 0.36f, 0.38f) });
    }

    /// <summary>The wooden ramp: its deck climbs from (x, y) to the right and drops straight down.</summary>
    public static GameObject Ramp(string name, Vector2 at, float scale)
    {
        var ramp = new GameObject(name) { Tag = Tags.Ground };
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
