using System.Numerics;
using Triform.Engine;
using Triform.Game.Content;
using Triform.Game.Level;

namespace Triform.Game.SceneBuilders;

/// <summary>
/// A level's own sky and rows of far and near hills; a tint for its clouds and sun where a night
/// sky would make white clouds and a yellow sun look pasted on.
/// </summary>
public readonly record struct BackdropLook(string Sky, string FarHills, string NearHills, Color? Clouds = null, Color? Sun = null);

/// <summary>
/// The sky behind a level: a gradient that rides with the camera, the sun, and rows of far and
/// near hills and clouds that slide by at fractions of the camera's speed.
/// </summary>
public static class LevelBackdrop
{
    /// <summary>The sky and hills every level has unless it brings its own.</summary>
    public static readonly BackdropLook Standard = new(SpriteNames.Sky, SpriteNames.HillsFar, SpriteNames.HillsNear);

    public static void Add(Transform camera, float fromX, float toX, float horizonY, BackdropLook? look = null)
    {
        var (skySprite, farHills, nearHills, cloudTint, sunTint) = look ?? Standard;
        var view = Camera.Main is { } main ? main.Size : 8.5f;
        var sky = GameContent.Sprite(skySprite);
        var skyObject = new GameObject("Sky", camera);
        skyObject.Transform.LocalPosition = new Vector3(0f, 0f, 20f);
        // Wide enough for any window shape up to 21:9.
        skyObject.Transform.LocalScale = new Vector3(view * 4.8f / sky.WorldSize.X, view * 2.2f / sky.WorldSize.Y, 1f);
        skyObject.AddComponent(new SpriteRenderer { Sprite = sky, SortingOrder = -100 });

        var sun = new GameObject("Sun", camera);
        sun.Transform.LocalPosition = new Vector3(view * 0.9f, view * 0.55f, 19f);
        sun.Transform.LocalScale = new Vector3(2f, 2f, 1f);
        sun.AddComponent(new SpriteRenderer { Sprite = GameContent.Sprite(SpriteNames.Sun), SortingOrder = -95, Color = sunTint ?? Color.White });

        // A layer that follows the camera by f covers (1 - f) of the course's length.
        Row(camera, farHills, fromX, toX, horizonY - 1f, 3.2f, -90, 0.8f);
        Row(camera, nearHills, fromX, toX, horizonY - 1.6f, 2.6f, -80, 0.55f);
        var random = new Random(5);
        for (var x = fromX; x < toX; x += 14f + (random.NextSingle() * 10f))
        {
            var cloud = random.Next(2) == 0 ? SpriteNames.Cloud1 : SpriteNames.Cloud2;
            var layer = Layer(camera, cloud, new Vector2(x * 0.15f, horizonY + 9f + (random.NextSingle() * 6f)), 1.6f + random.NextSingle(), -85, 0.85f);
            layer.Color = cloudTint ?? Color.White;
        }
    }

    private static void Row(Transform camera, string spriteName, float fromX, float toX, float y, float scale, int order, float follow)
    {
        var width = GameContent.Sprite(spriteName).WorldSize.X * scale;
        var span = ((toX - fromX) * (1f - follow)) + (width * 3f);
        for (var x = fromX - (follow * fromX) - width; x < fromX - (follow * fromX) + span; x += width - 0.02f)
        {
            Layer(camera, spriteName, new Vector2(x, y), scale, order, follow);
        }
    }

    private static SpriteRenderer Layer(Transform camera, string spriteName, Vector2 at, float scale, int order, float follow)
    {
        var layer = new GameObject(spriteName);
        layer.Transform.Position = new Vector3(at, 10f);
        layer.Transform.LocalScale = new Vector3(scale, scale, 1f);
        var renderer = layer.AddComponent(new SpriteRenderer { Sprite = GameContent.Sprite(spriteName), SortingOrder = order });
        layer.AddComponent(new Parallax { Camera = camera, Follow = follow });
        return renderer;
    }
}
