using System.Numerics;
using Triform.Engine;
using Triform.Game.Content;
using Triform.Game.Core;
using Triform.Game.Workshop;

namespace Triform.Game.SceneBuilders;

/// <summary>
/// "RobotDeAssembling": the robot stands in the garage; its eight removable parts are dragged
/// straight off it into the tray on the right ("DropArea"), where each part's picture lights up in
/// its own place. Parts are named as on the robot ("Head", "LeftGun"...).
/// </summary>
public static class DisassemblyScene
{
    private const float RobotScale = 2.2f;

    /// <summary>A removable part: name, picture, place on the robot (robot units), drawing order, mirrored.</summary>
    private readonly record struct Part(string Name, string Sprite, Vector2 At, int Order, bool Flip = false);

    private static readonly Part[] parts =
    [
        new("LeftLeg", SpriteNames.RobotLeg, new Vector2(-0.22f, -0.79f), 1),
        new("RightLeg", SpriteNames.RobotLeg, new Vector2(0.22f, -0.79f), 1),
        new("LeftArm", SpriteNames.RobotArm, new Vector2(-0.66f, -0.12f), 2),
        new("Core", SpriteNames.RobotCore, new Vector2(0f, -0.02f), 4),
        new("Head", SpriteNames.RobotHead, new Vector2(0f, 0.75f), 4),
        new("RightArm", SpriteNames.RobotArm, new Vector2(0.66f, -0.12f), 5),
        new("LeftGun", SpriteNames.HeroGun, new Vector2(-0.95f, 0.32f), 6, Flip: true),
        new("RightGun", SpriteNames.HeroGun, new Vector2(0.78f, 0.32f), 6),
    ];

    public static void Build()
    {
        var stage = WorkshopStage.Build(lift: false);
        stage.Title("Take the robot apart!");
        stage.IconButton("HomeButton", SpriteNames.IconHome, SpriteNames.ButtonBlue, new Vector2(0f, 1f), new Vector2(110f, -110f), () =>
        {
            WorkshopSound.Single(static s => s.PlayClickSound);
            Scenes.Load(SceneNames.MainMenu);
        });

        var robot = new GameObject("Robot");
        robot.Transform.Position = new Vector3(-2.5f, WorkshopStage.FloorY + (1.2f * RobotScale), 0f);
        robot.Transform.LocalScale = new Vector3(RobotScale, RobotScale, 1f);
        WorkshopStage.Decor("Torso", SpriteNames.RobotTorso, new Vector2(0f, -0.04f), 3, robot.Transform);

        var tray = new GameObject("Scrollview");
        tray.Transform.Position = new Vector3(7.9f, 0.2f, 0f);
        var bin = WorkshopStage.Decor("DropArea", SpriteNames.DropBin, Vector2.Zero, -5, tray.Transform);
        bin.Transform.LocalScale = new Vector3(0.95f, 0.95f, 1f);
        bin.AddComponent(new BoxCollider { Size = GameContent.Sprite(SpriteNames.DropBin).WorldSize, IsTrigger = true });
        for (var i = 0; i < parts.Length; i++)
        {
            var part = parts[i];
            var picture = WorkshopStage.Decor(part.Name + "Picture", part.Sprite, TrayPlace(i), -4, bin.Transform);
            var sprite = GameContent.Sprite(part.Sprite);
            var fit = 1f / MathF.Max(sprite.WorldSize.X, sprite.WorldSize.Y);
            picture.Transform.LocalScale = new Vector3(fit, fit, 1f);
            picture.SetActive(false);

            var piece = WorkshopStage.Decor(part.Name, part.Sprite, part.At, part.Order, robot.Transform);
            piece.GetComponent<SpriteRenderer>()!.FlipX = part.Flip;
            piece.AddComponent(new Rigidbody { BodyType = RigidbodyType.Kinematic });
            piece.AddComponent(new BoxCollider { Size = sprite.WorldSize, Offset = PivotToCentre(sprite) });
            piece.AddComponent(new DragDrop { Itemno = i });
        }

        var hint = stage.Hint("Drag each part\ninto the tray", new Vector2(330f, 330f), pointsRight: true);
        new GameObject("DeAssemblingManager").AddComponent(new DeAssemblingManager
        {
            Scrollview = tray.Transform,
            Indicator = hint,
            Robot = robot.Transform,
            data = GameDataAsset.Data,
            Particle = stage.Particle,
        });
    }

    /// <summary>Two columns of four cells inside the tray, top to bottom.</summary>
    private static Vector2 TrayPlace(int index) => new(index % 2 == 0 ? -0.7f : 0.7f, 2.2f - ((index / 2) * 1.45f));

    /// <summary>Sprites pivoted off their centre (the gun) need their box moved onto the picture.</summary>
    private static Vector2 PivotToCentre(Sprite sprite) => (new Vector2(0.5f, 0.5f) - sprite.Pivot) * sprite.WorldSize;
}
