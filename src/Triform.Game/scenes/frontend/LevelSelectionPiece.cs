using System.Numerics;
using Triform.Engine;
using Triform.Game.Content;
using Triform.Game.Core;
using Triform.Game.Frontend;
using static Triform.Game.SceneBuilders.MenuKit;

namespace Triform.Game.SceneBuilders;

/// <summary>
/// The level selection: five chapter tiles "LevelButton0" to "LevelButton4" on a strip. Each tile's
/// children, in order: picture, name, lock (tapping it plays the locked sound), completed star, and the
/// progress group whose second child holds the fill bar.
/// </summary>
internal static class LevelSelectionPiece
{
    private static readonly (string Name, string Picture, Vector2 Size)[] chapters =
    [
        ("First Run", SpriteNames.IconPlay, new(150f, 150f)),
        ("Car", SpriteNames.IconCar, new(150f, 150f)),
        ("Bike", SpriteNames.IconBike, new(150f, 150f)),
        ("Robot", SpriteNames.IconRobot, new(150f, 150f)),
        ("Boss", SpriteNames.Boss, new(180f, 154f)),
    ];

    public static GameObject Build(Transform canvas, MainMenu menu, GameData data)
    {
        var panel = Panel(canvas, "LevelSelectionPanel");
        panel.SetActive(false);
        TextAt(panel.Transform, "Title", "CHOOSE YOUR CHAPTER", 80, White, Top, new Vector2(0f, -100f), new Vector2(1200f, 120f));
        Back(IconButton(panel.Transform, "BackSelection", SpriteNames.IconBack, TopLeft, new Vector2(100f, -210f), menu.BackSelection, 110f));
        MainMenuScene.CoinCounter(panel.Transform, menu);
        IconButton(panel.Transform, "ShowKey", SpriteNames.IconKeys, TopRight, new Vector2(-100f, -90f), menu.ShowKey);

        var strip = Box(panel.Transform, "Scrollview", Center, new Vector2(0f, 20f), new Vector2(1800f, 420f));
        var selection = panel.AddComponent(new LevelSelectionManager { Data = data, Scrollview = strip });
        var levels = new GameObject[chapters.Length];
        for (var i = 0; i < chapters.Length; i++)
        {
            levels[i] = Tile(strip.Transform, i, selection, menu);
        }
        selection.Levels = levels;
        TrialSelectionPiece.Build(panel.Transform, levels, [.. chapters.Select(c => c.Name)], data);
        return panel;
    }

    private static GameObject Tile(Transform strip, int chapter, LevelSelectionManager selection, MainMenu menu)
    {
        var (name, picture, size) = chapters[chapter];
        var tile = Picture(strip, $"LevelButton{chapter}", SpriteNames.LevelTile, Center, new Vector2((chapter - 2) * 340f, 0f), new Vector2(300f, 300f), touchable: true);
        var button = tile.GameObject.AddComponent<Button>();
        // The robot chapter starts with a phone call; the others go straight to their stage.
        if (chapter == ChapterStages.Robot)
        {
            button.OnClick.AddListener(menu.ShowPhoneCutScene);
        }
        else
        {
            button.OnClick.AddListener(() => selection.SelectLevel(chapter));
        }
        // Picture on top, name below it, progress at the foot, each in its own band so nothing overlaps.
        // The bob runs on a child of a fixed holder, so it always swings from the holder's middle.
        var holder = Box(tile.Transform, "Picture", Center, new Vector2(0f, 58f), size * 0.85f);
        var art = Picture(holder.Transform, "Art", picture, Center, Vector2.Zero, size * 0.85f);
        art.Transform.LocalMoveY(10f, 0.8f + (chapter * 0.1f)).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        TextAt(tile.Transform, "Name", $"{chapter + 1}. {name}", 40, White, Bottom, new Vector2(0f, 115f), new Vector2(280f, 50f));

        var lockMarker = Picture(tile.Transform, "Lock", SpriteNames.Lock, Center, new Vector2(0f, 58f), new Vector2(110f, 136f), touchable: true);
        lockMarker.GameObject.AddComponent<Button>().OnClick.AddListener(() =>
        {
            selection.LevelLocked();
            lockMarker.Transform.ShakeRotation(0.4f, 20f);
        });

        var done = Picture(tile.Transform, "Completed", SpriteNames.Star, TopRight, new Vector2(-34f, -34f), new Vector2(110f, 110f));
        done.GameObject.SetActive(false);
        done.Transform.LocalRotateTo(12f, 1.2f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);

        var progress = Box(tile.Transform, "Progress", Bottom, new Vector2(0f, 52f), new Vector2(250f, 60f));
        TextAt(progress.Transform, "Label", "PROGRESS", 22, White.WithAlpha(0.85f), Top, new Vector2(0f, -10f), new Vector2(250f, 26f));
        // The bar is drawn at its sprites' own size (the fill's full width is its sprite's) and scaled down to fit the tile.
        var frame = Picture(progress.Transform, "Frame", SpriteNames.ProgressFrame, Center, new Vector2(0f, -12f), new Vector2(620f, 64f));
        frame.Transform.LocalScale = new Vector3(0.4f, 0.4f, 1f);
        var fill = Box(frame.Transform, "Fill", new Vector2(0f, 0.5f), new Vector2(14f, 0f), new Vector2(592f, 36f));
        RectTransform.Of(fill).Pivot = new Vector2(0f, 0.5f);
        fill.AddComponent(new Image { Sprite = GameContent.Sprite(SpriteNames.ProgressFill), RaycastTarget = false });
        fill.AddComponent(new SliderLerp());
        progress.SetActive(false);
        return tile.GameObject;
    }
}
