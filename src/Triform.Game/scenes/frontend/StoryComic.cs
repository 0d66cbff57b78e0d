using System.Numerics;
using Triform.Engine;
using Triform.Game.Content;
using Triform.Game.Core;
using Triform.Game.Frontend;
using static Triform.Game.SceneBuilders.MenuKit;

namespace Triform.Game.SceneBuilders;

/// <summary>
/// The story comic: two pages of three panels, each with its characters and a typed speech bubble.
/// Page 1 meets the hero and its three bodies; page 2 brings the raid, the workshop and the call to go.
/// </summary>
internal static class StoryComic
{
    private const float PanelWidth = 600f;
    private const float PanelHeight = 394f;

    private static readonly (string Background, (string Sprite, Vector2 At, Vector2 Size)[] Cast, string Line)[] page1 =
    [
        (SpriteNames.ComicPanel1, [(SpriteNames.Robot, new(-120f, -60f), new(150f, 200f))],
            "Hi! I'm Tri, the robot\nof Triton Town."),
        (SpriteNames.ComicPanel2, [(SpriteNames.Car, new(40f, -90f), new(300f, 150f)), (SpriteNames.Robot, new(-190f, -70f), new(110f, 146f))],
            "Flip a switch and I'm\na car! Vroom vroom!"),
        (SpriteNames.ComicPanel3, [(SpriteNames.Bike, new(0f, -90f), new(260f, 160f))],
            "Narrow road? I ride\non as a bike."),
    ];

    private static readonly (string Background, (string Sprite, Vector2 At, Vector2 Size)[] Cast, string Line)[] page2 =
    [
        (SpriteNames.ComicPanel5, [(SpriteNames.EnemyDrone, new(-150f, 40f), new(170f, 110f)), (SpriteNames.EnemyRobot, new(140f, -70f), new(120f, 154f))],
            "Uh-oh! Drones are\nraiding the town!"),
        (SpriteNames.ComicPanel6, [(SpriteNames.RobotHead, new(-160f, -60f), new(90f, 90f)), (SpriteNames.CarWheel, new(0f, -80f), new(88f, 88f)), (SpriteNames.RobotArm, new(150f, -60f), new(36f, 92f))],
            "Bent and broken, I get\nfixed up in my workshop."),
        (SpriteNames.ComicPanel4, [(SpriteNames.Robot, new(-170f, -60f), new(120f, 160f)), (SpriteNames.Car, new(100f, -95f), new(240f, 120f))],
            "Tap the baddies, I'll\ndo the shooting. Let's go!"),
    ];

    public static GameObject Build(Transform canvas, MainMenu menu, GameData data)
    {
        var panel = Panel(canvas, "CutScenePanel");
        panel.SetActive(false);
        var backdrop = Shade(panel.Transform, 1f);
        backdrop.Sprite = GameContent.Sprite(SpriteNames.Sky);
        backdrop.Color = White;
        panel.AddComponent(new PanelCover { Beneath = [menu.LevelSelectionPanel!] });
        TextAt(panel.Transform, "Heading", "THE STORY SO FAR", 64, Ink, Top, new Vector2(0f, -70f), new Vector2(1200f, 90f));
        var (segment1, bubbles1) = Page(panel.Transform, "Page1", page1);
        var (segment2, bubbles2) = Page(panel.Transform, "Page2", page2);
        var comic = panel.AddComponent(new CutScene
        {
            segment1 = segment1,
            segment2 = segment2,
            Dialoge1 = bubbles1,
            Dialoge2 = bubbles2,
            XLeft = -PanelWidth,
            XRight = 1920f + PanelWidth,
            Data = data,
        });
        // Escape skips too, once the story has been seen and the button shows.
        var skip = Back(Button(panel.Transform, "SkipButton", SpriteNames.ButtonOrange, "SKIP", BottomRight, new Vector2(-220f, 90f), new Vector2(300f, 110f), comic.CutSceneComplete, SpriteNames.IconPlay, 48));
        comic.SkipButton = skip.GameObject;
        return panel;
    }

    private static (Transform[] Panels, GameObject[] Bubbles) Page(Transform parent, string name, (string Background, (string Sprite, Vector2 At, Vector2 Size)[] Cast, string Line)[] shots)
    {
        var page = Panel(parent, name).Transform;
        var panels = new Transform[shots.Length];
        var bubbles = new GameObject[shots.Length];
        for (var i = 0; i < shots.Length; i++)
        {
            var (background, cast, line) = shots[i];
            var shot = Picture(page, $"{name}Panel{i}", background, Center, new Vector2((i - 1) * 630f, -130f), new Vector2(PanelWidth, PanelHeight));
            foreach (var (sprite, at, size) in cast)
            {
                // The bob runs inside a fixed holder: the panels are laid out while hidden, so a tween on the
                // actor itself would start from the panel's middle and swing it through the floor.
                var holder = Box(shot.Transform, sprite, Center, at, size);
                var actor = Vehicle(holder.Transform, "Actor", sprite, Center, Vector2.Zero, size.X);
                actor.Transform.LocalMoveY(12f, 0.6f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
            }
            var bubble = Picture(shot.Transform, "Bubble", SpriteNames.SpeechBubble, Top, new Vector2(i % 2 == 0 ? 60f : -60f, 120f), new Vector2(480f, 284f));
            TextAt(bubble.Transform, "Line", line, 34, Ink, Center, new Vector2(0f, 22f), new Vector2(400f, 180f), TextAlignment.MiddleLeft)
                .GameObject.AddComponent<TypeWritter>();
            bubble.GameObject.SetActive(false);
            // Every panel starts active so its resting place is laid out; the comic parks them off screen on its first frame.
            panels[i] = shot.Transform;
            bubbles[i] = bubble.GameObject;
        }
        return (panels, bubbles);
    }
}
