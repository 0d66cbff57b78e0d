/*
 * Builds the two repair scenes from one routine and a Layout of places for each vehicle. Build
 * sets the vehicle's position, scale and tilt first, because Target stores world positions taken
 * from them. It then adds the dents, bolts, tyre, wax spots and tank cap, followed by the tool
 * tray and drag controller. Last comes RepairingSceneManager, which receives references to all
 * these; the wax, the petrol holder, the ramp's smoke-free start and the progress bar are prepared
 * here for it to use.
 */
using System.Numerics;
using Triform.Engine;
using Triform.Game.Content;
using Triform.Game.Core;
using Triform.Game.Frontend;
using Triform.Game.Workshop;

namespace Triform.Game.SceneBuilders;

/// <summary>
/// "CarRepairing" and "BikeRepairing": the worn vehicle on the lift with four dents ("Dent1".."Dent4"),
/// four loose bolts ("Bolt1".."Bolt4"), a flat rear tyre ("FlatTyre"), three dull spots under "Wax"
/// ("Spot1".."Spot3") and the tank cap ("FuelCap"); the tool tray with the six tools (cells "Hammer",
/// "Rench", "Air", "Polish", "Brush", "Petrol", their buttons named with "Tool" added).
/// </summary>
public static class RepairScene
{
    /// <summary>
    /// Turns the Layout's picture units into world units through the vehicle's Transform. The tool
    /// offsets given to Target are already in world units and are not multiplied by it.
    /// </summary>
    private const float Scale = 2f;

    /// <summary>Where the repairs lie on one vehicle, in its picture units.</summary>
    private sealed record Layout(
        string Body, string Wheel, float WheelRadius, Vector2 Rear, Vector2 Front, float StartTilt,
        Vector2[] Dents, Vector2[] Bolts, Vector2[] Spots, Vector2 Cap, Vector2 Exhaust);

    /// <summary>
    /// The arrays' lengths decide how many targets are made, and their order gives the numbers in
    /// the names: Dents[0] becomes "Dent1".
    /// </summary>
    private static readonly Layout car = new(
        SpriteNames.Car, SpriteNames.CarWheel, 0.44f, new Vector2(-0.75f, -0.37f), new Vector2(0.78f, -0.37f), 0f,
        Dents: [new(-1.05f, 0.05f), new(-0.3f, -0.1f), new(0.5f, 0.08f), new(1.1f, -0.05f)],
        Bolts: [new(-1.42f, -0.3f), new(-0.12f, -0.1f), new(0.17f, -0.1f), new(1.42f, -0.3f)],
        Spots: [new(-0.6f, 0.3f), new(0.15f, 0.45f), new(0.85f, 0.2f)],
        Cap: new Vector2(-1.1f, 0.28f), Exhaust: new Vector2(-1.5f, -0.3f));

    /// <summary>
    /// Starts tilted by 3, where the car starts level.
    /// </summary>
    private static readonly Layout bike = new(
        SpriteNames.Bike, SpriteNames.BikeWheel, 0.48f, new Vector2(-0.72f, -0.32f), new Vector2(0.76f, -0.32f), 3f,
        Dents: [new(-0.55f, 0.2f), new(0.2f, 0.3f), new(0.55f, 0.15f), new(0.9f, 0.4f)],
        Bolts: [new(-0.75f, -0.08f), new(-0.05f, -0.15f), new(0.45f, 0.02f), new(0.95f, -0.05f)],
        Spots: [new(-0.5f, 0.35f), new(0.2f, 0.32f), new(0.7f, 0.55f)],
        Cap: new Vector2(0.1f, 0.45f), Exhaust: new Vector2(-0.9f, -0.05f));

    public static void BuildCar() => Build(car, "Fix up the car!");

    public static void BuildBike() => Build(bike, "Fix up the bike!");

    /// <summary>
    /// Everything is created in dependency order: the vehicle's Transform before its targets, the
    /// tray's buttons before the keyboard and the manager, and the manager before the home button
    /// that calls it.
    /// </summary>
    private static void Build(Layout layout, string title)
    {
        var stage = WorkshopStage.Build(lift: true);
        stage.Title(title);

        var vehicle = new GameObject("Vehicle");
        // Rests the level wheels on the deck: for the bike, (0.48 + 0.32) * 2 = 1.6 above -2.15
        // puts the origin at -0.55.
        vehicle.Transform.Position = new Vector3(-1f, WorkshopStage.DeckY + ((layout.WheelRadius - layout.Rear.Y) * Scale), 0f);
        vehicle.Transform.LocalScale = new Vector3(Scale, Scale, 1f);
        vehicle.Transform.LocalRotation = layout.StartTilt;
        var v = vehicle.Transform;
        WorkshopStage.Decor("Body", layout.Body, Vector2.Zero, 2, v);
        var front = WorkshopStage.Decor("FrontWheel", layout.Wheel, layout.Front, 4, v);
        // An empty holder at the rear axle, so the manager can be given one Transform that carries
        // both the flat tyre and the sound one.
        var back = new GameObject("BackWheel", v);
        back.Transform.LocalPosition = new Vector3(layout.Rear, 0f);
        var tyre = Target("FlatTyre", SpriteNames.WheelFlat, Vector2.Zero, 4, back.Transform, Tool.Air, new Vector2(-1.1f, 0.35f));
        WorkshopStage.Decor("Tyre", layout.Wheel, Vector2.Zero, 4, tyre.Transform);
        // Child 0 is the Pointer that Target adds, so child 1 is the Tyre made just above. Adding
        // another child before it would shift this index.
        tyre.Transform.GetChild(1).LocalScale = tyre.Transform.LocalScale;

        var dents = new GameObject[layout.Dents.Length];
        for (var i = 0; i < dents.Length; i++)
        {
            // The hammer's head sits up and right of the sprite's centre: put it on the dent.
            dents[i] = Target("Dent" + (i + 1), SpriteNames.Dent, layout.Dents[i], 5, v, Tool.Hammer, new Vector2(-0.36f, -0.4f));
            // Becomes the dent's second child, after its Pointer, and is drawn one order above the
            // dent.
            WorkshopStage.Decor("Patch", SpriteNames.Patch, Vector2.Zero, 6, dents[i].Transform);
        }
        var bolts = new GameObject[layout.Bolts.Length];
        for (var i = 0; i < bolts.Length; i++)
        {
            bolts[i] = Target("Bolt" + (i + 1), SpriteNames.Bolt, layout.Bolts[i], 6, v, Tool.Ranch, new Vector2(-0.36f, -0.36f));
            bolts[i].GetComponent<RepairItem>()!.Rotation = 360f;
            // Also shrinks the Pointer, which is a child. The stored tool position stays right, as
            // scaling a bolt does not move its own origin.
            bolts[i].Transform.LocalScale = new Vector3(0.7f, 0.7f, 1f);
        }

        // The spots are plain sprites with a tag and a collider, without the RepairItem that
        // Target would add. One parent holds them so that they can be shown together.
        var wax = new GameObject("Wax", v);
        for (var i = 0; i < layout.Spots.Length; i++)
        {
            var spot = WorkshopStage.Decor("Spot" + (i + 1), SpriteNames.WaxSpot, layout.Spots[i], 7, wax.Transform);
            spot.Tag = Tags.Wax;
            spot.Transform.LocalScale = new Vector3(0.6f, 0.6f, 1f);
            // The spot itself starts invisible. Its marker is a child with its own renderer, so it
            // still shows once the parent is active.
            spot.GetComponent<SpriteRenderer>()!.Color = Color.White.WithAlpha(0f);
            spot.AddComponent(new BoxCollider { Size = GameContent.Sprite(SpriteNames.WaxSpot).WorldSize });
            var marker = WorkshopStage.Decor("SpotMarker", SpriteNames.Spark, Vector2.Zero, 8, spot.Transform);
            marker.Transform.ScaleTo(1.5f, 0.6f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        }
        wax.SetActive(false);

        // The holder, not the cap, is hidden and passed to the manager, so activating it brings up
        // the cap and its pointer together.
        var petrol = new GameObject("PetrolObject", v);
        var cap = Target("FuelCap", SpriteNames.FuelCap, layout.Cap, 6, petrol.Transform, Tool.Petrol, new Vector2(1.25f, -0.45f));
        cap.GetComponent<RepairItem>()!.Rotation = 25f;
        petrol.SetActive(false);

        var smoke = WorkshopStage.Exhaust(v, layout.Exhaust);
        var ramp = WorkshopStage.Ramp(5.96f);

        // The position in this array is the item number and also the index used by Cell below.
        // Moving a row means changing the matching Cell calls, or the manager would get the wrong
        // tool's cell.
        var tools = new (string Cell, string Sprite)[]
        {
            ("Hammer", SpriteNames.ToolHammer), ("Rench", SpriteNames.ToolRanch), ("Air", SpriteNames.ToolAir),
            ("Polish", SpriteNames.ToolWax), ("Brush", SpriteNames.ToolBrush), ("Petrol", SpriteNames.ToolPetrol),
        };
        var buttons = new List<GameObject>();
        var tray = PartTray.Build(stage.Canvas, [.. tools.Select((t, i) => (i, GameContent.Sprite(t.Sprite), t.Cell, t.Cell + "Tool"))], buttons, "Scrollview");
        // Each button's parent is its tray cell, so the manager receives the whole cell and not
        // just the picture in it.
        GameObject Cell(int i) => buttons[i].Transform.Parent!.GameObject;

        // Emits nothing over time, only a burst of 10 at the start of a play; the limit of 40
        // leaves room for four such bursts at once.
        var hit = new GameObject("Hit").AddComponent(new ParticleSystem
        {
            MaxParticles = 40, Duration = 0.2f, RatePerSecond = 0f, Bursts = [new ParticleBurst(0f, 10)], Lifetime = 0.35f,
            StartSpeed = 3f, StartSize = 0.1f, SpreadAngle = 360f, Gravity = new Vector2(0f, -5f), SortingOrder = 30,
            StartColor = Palette.Hex("FFF3B0"), EndColor = Palette.Orange.WithAlpha(0f),
        });
        var toolSprite = WorkshopStage.DragSprite(new DetectRepairItem(), new Vector2(0.8f, 0.8f));
        var hint = stage.Hint("Hold a tool, then drag it to the marked spot", new Vector2(-480f, 300f));
        var dragObject = new GameObject("DragController");
        var drag = dragObject.AddComponent(new RepairingDragItemController
        {
            holdingTime = 0.2f, ScrollRect = tray, ScrollSpeed = 300f, Detector = toolSprite, Indicator = hint,
        });
        dragObject.AddComponent(new TrayKeyboard { Controller = drag, Entries = [.. buttons], Focus = WorkshopStage.FocusRing(stage.Canvas) });

        // The segments hold the targets by kind: dents, bolts, then the single tyre. The spots and
        // the cap are reached through their hidden parents instead.
        var manager = new GameObject("RepairingSceneManager").AddComponent(new RepairingSceneManager
        {
            Segment1 = dents,
            Segment2 = bolts,
            Segment3 = [tyre],
            Detector = toolSprite,
            Hammer = Cell(0),
            Rench = Cell(1),
            Air = Cell(2),
            Polish = Cell(3),
            Brush = Cell(4),
            Petrol = Cell(5),
            Vehicle = v,
            Scrollview = tray.GameObject,
            ProgressBar = ProgressBar(stage.Canvas),
            Hit = hit,
            CenterLight = stage.CenterLight,
            lights = stage.Lights,
            Wax = wax,
            PetrolObject = petrol,
            Ramp = ramp,
            BackWheel = back.Transform,
            FrontWheel = front.Transform,
            data = GameDataAsset.Data,
            SmokeParticle = [smoke],
        });
        stage.IconButton("HomeButton", SpriteNames.IconHome, SpriteNames.ButtonBlue, new Vector2(0f, 1f), new Vector2(110f, -110f), manager.LoadLevel);
    }

    /// <summary>A repair target with its bobbing hint marker as first child; the tool works from <paramref name="toolFrom"/> (world units) off it.</summary>
    private static GameObject Target(string name, string sprite, Vector2 at, int order, Transform parent, Tool tool, Vector2 toolFrom)
    {
        // Gives the target a collider of the sprite's size, an endlessly bobbing pointer and a
        // RepairItem naming the tool it needs. The pointer is added first, which the tyre's child
        // index depends on.
        var target = WorkshopStage.Decor(name, sprite, at, order, parent);
        target.AddComponent(new BoxCollider { Size = GameContent.Sprite(sprite).WorldSize });
        var marker = WorkshopStage.Decor("Pointer", SpriteNames.ArrowDown, new Vector2(0f, 0.5f), 20, target.Transform);
        marker.Transform.LocalScale = new Vector3(0.35f, 0.35f, 1f);
        // Swings between 0.5 and 0.62 in the target's own units, so on a dent at vehicle scale 2
        // the travel is 0.24 in the world.
        marker.Transform.LocalMoveY(0.62f, 0.45f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        // Read once, so the parent must already be in place. The car's first dent is at -1 - 1.05
        // * 2 = -3.1 and -0.53 + 0.05 * 2 = -0.43, which puts the hammer at (-3.46, -0.83).
        var world = target.Transform.Position;
        target.AddComponent(new RepairItem { tool = tool, position = world + new Vector3(toolFrom, 0f) });
        return target;
    }

    /// <summary>
    /// Returns the fill's Image, while the panel two levels above it is what starts hidden. The
    /// panel has to be activated before the fill can be seen.
    /// </summary>
    private static Image ProgressBar(Transform canvas)
    {
        var panel = WorkshopStage.UiElement("ProgressPanel", canvas, new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -230f), new Vector2(700f, 120f));
        panel.AddComponent(new Image { Sprite = GameContent.Sprite(SpriteNames.Panel), RaycastTarget = false });
        var frame = WorkshopStage.UiElement("ProgressFrame", panel.Transform, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(620f, 64f));
        frame.AddComponent(new Image { Sprite = GameContent.Sprite(SpriteNames.ProgressFrame), RaycastTarget = false });
        var fill = new GameObject("ProgressBar", frame.Transform);
        fill.AddComponent(new RectTransform
        {
            AnchorMin = new Vector2(0f, 0.5f), AnchorMax = new Vector2(0f, 0.5f), Pivot = new Vector2(0f, 0.5f),
            AnchoredPosition = new Vector2(14f, 0f), SizeDelta = new Vector2(592f, 36f),
        });
        var image = fill.AddComponent(new Image { Sprite = GameContent.Sprite(SpriteNames.ProgressFill), RaycastTarget = false });
        fill.AddComponent<SliderLerp>();
        panel.SetActive(false);
        return image;
    }
}
