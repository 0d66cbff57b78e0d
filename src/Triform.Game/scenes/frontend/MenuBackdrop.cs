/*
 * Builds the scenery behind the title, level selection and fueling screens out of plain pictures
 * on the caller's canvas. Add works from back to front (sky, sun, clouds, far hills, near hills,
 * road), so callers run it before adding their own panels. Nothing is kept or returned: the sun
 * and clouds move on endless tweens started here.
 */
using System.Numerics;
using Triform.Engine;
using Triform.Game.Content;
using static Triform.Game.SceneBuilders.MenuKit;

namespace Triform.Game.SceneBuilders;

/// <summary>The front end's sky: sun, drifting clouds, two rows of hills and a grassy road along the bottom.</summary>
internal static class MenuBackdrop
{
    public static void Add(Transform canvas)
    {
        var sky = new GameObject("Sky", canvas);
        UiParts.Stretch(sky);
        sky.AddComponent(new Image { Sprite = GameContent.Sprite(SpriteNames.Sky), RaycastTarget = false });
        var sun = Picture(canvas, "Sun", SpriteNames.Sun, TopRight, new Vector2(-260f, -190f), new Vector2(220f, 220f));
        sun.Transform.LocalRotateBy(360f, 40f).SetEase(Ease.Linear).SetLoops(-1, LoopType.Incremental);
        Cloud(canvas, SpriteNames.Cloud1, new Vector2(-620f, 380f), 60f, 14f);
        Cloud(canvas, SpriteNames.Cloud2, new Vector2(420f, 300f), -50f, 11f);
        Cloud(canvas, SpriteNames.Cloud1, new Vector2(880f, 430f), 40f, 17f);
        // Each strip is 921.6 wide (1024 x 0.9) but steps only 760, so neighbours overlap by about
        // 160 and no gap shows.
        for (var i = 0; i < 3; i++)
        {
            Picture(canvas, "FarHills", SpriteNames.HillsFar, BottomLeft, new Vector2(400f + (i * 760f), 300f), new Vector2(1024f, 300f) * 0.9f);
        }
        for (var i = 0; i < 3; i++)
        {
            Picture(canvas, "NearHills", SpriteNames.HillsNear, BottomLeft, new Vector2(200f + (i * 800f), 230f), new Vector2(1024f, 260f) * 0.9f);
        }
        // Eight tiles, centred from 128 to 1920, cover 0 to 2048 and so overrun the 1920-wide
        // canvas.
        for (var x = 0f; x < 2048f; x += 256f)
        {
            Picture(canvas, "Road", SpriteNames.TerrainFill, BottomLeft, new Vector2(x + 128f, 60f), new Vector2(256f, 256f));
            Picture(canvas, "Grass", SpriteNames.GrassEdge, BottomLeft, new Vector2(x + 128f, 180f), new Vector2(256f, 72f));
        }
    }

    private static void Cloud(Transform canvas, string sprite, Vector2 at, float drift, float seconds)
    {
        var cloud = Picture(canvas, "Cloud", sprite, Center, at, sprite == SpriteNames.Cloud1 ? new Vector2(320f, 160f) : new Vector2(240f, 130f));
        // The target is an absolute position, not an offset: a cloud at -620 with drift 60 swings
        // between -620 and -380, taking 14 seconds each way.
        cloud.Transform.LocalMoveX(at.X + (drift * 4f), seconds).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
    }
}
