/*
 * Builds the three scenes in which a car, a bike or a robot is put together. Each starts from a
 * table of slots whose index is the item number: the same number picks the slot's Transform in
 * VehicleItemsController and the part in the tray, so the table's order ties the two together. The
 * car and the bike go through BuildVehicle, while the robot is laid out in its own method. Either
 * way the stage comes first, then the slots, then Workshop adds tray, dragging and manager, and
 * the caller fills in the manager's remaining properties.
 */
using System.Numerics;
using Triform.Engine;
using Triform.Game.Content;
using Triform.Game.Core;
using Triform.Game.Workshop;

namespace Triform.Game.SceneBuilders;

/// <summary>
/// "CarAssembling", "BikeAssembling" and "RobotAssembling": the vehicle's slots over its faint
/// blueprint, the tray of its parts (mixed up), the drag controller, and the controller that plays
/// the finish. Slots are named after their parts ("Chassis", "FrontWheel", "Head"...).
/// </summary>
public static class AssemblyScene
{
    /// <summary>
    /// Slot and axle places are in picture units, and the parent's scale turns them into world
    /// units: an x of 0.78 lies 1.56 to the right of the vehicle's origin.
    /// </summary>
    private const float VehicleScale = 2f;
    private const float RobotScale = 2f;
    private const float HoldingTime = 0.2f;
    private const float ScrollSpeed = 300f;

    /// <summary>One slot: its name, its picture, where it sits in the vehicle (picture units) and its drawing order.</summary>
    private readonly record struct Slot(string Name, string Sprite, Vector2 At, int Order);

    /// <summary>
    /// Both wheels share a sprite yet are separate items, 5 and 6. Their places repeat the axle
    /// numbers passed by BuildCar; change them together, or the wheels of the finished car will not
    /// lie where the slots are.
    /// </summary>
    private static readonly Slot[] carSlots =
    [
        Part("Chassis", SpriteNames.CarChassis, PartRecipes.CarParts[0], 300, 150, 2),
        Part("Cabin", SpriteNames.CarCabin, PartRecipes.CarParts[1], 300, 150, 1),
        Part("Door", SpriteNames.CarDoor, PartRecipes.CarParts[2], 300, 150, 3),
        Part("Engine", SpriteNames.CarEngine, PartRecipes.CarParts[3], 300, 150, 3),
        Part("Exhaust", SpriteNames.CarExhaust, PartRecipes.CarParts[4], 300, 150, 1),
        new("RearWheel", SpriteNames.CarWheel, new Vector2(-0.75f, -0.37f), 4),
        new("FrontWheel", SpriteNames.CarWheel, new Vector2(0.78f, -0.37f), 4),
    ];

    /// <summary>
    /// The cuts are measured against a 260 by 160 picture here, not the car's 300 by 150. The wheel
    /// places must match the axle numbers in BuildBike.
    /// </summary>
    private static readonly Slot[] bikeSlots =
    [
        Part("Frame", SpriteNames.BikeFrame, PartRecipes.BikeParts[0], 260, 160, 2),
        Part("Engine", SpriteNames.BikeEngine, PartRecipes.BikeParts[1], 260, 160, 3),
        Part("Tank", SpriteNames.BikeTank, PartRecipes.BikeParts[2], 260, 160, 4),
        Part("Seat", SpriteNames.BikeSeat, PartRecipes.BikeParts[3], 260, 160, 4),
        Part("Exhaust", SpriteNames.BikeExhaust, PartRecipes.BikeParts[4], 260, 160, 1),
        new("RearWheel", SpriteNames.BikeWheel, new Vector2(-0.72f, -0.32f), 5),
        new("FrontWheel", SpriteNames.BikeWheel, new Vector2(0.76f, -0.32f), 5),
    ];

    /// <summary>
    /// Places are given directly instead of coming from a cut. The orders put the left arm (2)
    /// behind the torso (3) and the right arm (5) in front of it.
    /// </summary>
    private static readonly Slot[] robotSlots =
    [
        new("LeftLeg", SpriteNames.RobotLeg, new Vector2(-0.22f, -0.79f), 1),
        new("RightLeg", SpriteNames.RobotLeg, new Vector2(0.22f, -0.79f), 1),
        new("LeftArm", SpriteNames.RobotArm, new Vector2(-0.66f, -0.12f), 2),
        new("Torso", SpriteNames.RobotTorso, new Vector2(0f, -0.04f), 3),
        new("Head", SpriteNames.RobotHead, new Vector2(0f, 0.75f), 4),
        new("RightArm", SpriteNames.RobotArm, new Vector2(0.66f, -0.12f), 5),
    ];

    /// <summary>The tray's order of the item numbers, so no part lies under its neighbour's slot.</summary>
    private static readonly int[] carTray = [3, 0, 5, 2, 6, 1, 4];
    /// <summary>
    /// Holds each index of bikeSlots once; a missing number would leave a slot without its part.
    /// The first cell shows item 2, the Tank, and its entry is named "Item2".
    /// </summary>
    private static readonly int[] bikeTray = [2, 5, 0, 4, 1, 6, 3];
    private static readonly int[] robotTray = [4, 0, 3, 5, 1, 2];

    /// <summary>
    /// The tuple holds the rear wheel's x, the front wheel's x and the height both share; the last
    /// number is the wheel's radius. All are in picture units, before scaling.
    /// </summary>
    public static void BuildCar() => BuildVehicle("Build the car!", carSlots, carTray, SpriteNames.Car, SpriteNames.CarWheel, (-0.75f, 0.78f, -0.37f), 0.44f);

    public static void BuildBike() => BuildVehicle("Build the bike!", bikeSlots, bikeTray, SpriteNames.Bike, SpriteNames.BikeWheel, (-0.72f, 0.76f, -0.32f), 0.48f);

    /// <summary>
    /// Unlike the vehicles, the robot has no separate finished copy: the object that holds the
    /// slots serves as both AssembledVehicle and FinalVehicle, so it must stay active. It also gets
    /// no lift, ramp or smoke.
    /// </summary>
    public static void BuildRobot()
    {
        var stage = WorkshopStage.Build(lift: false);
        var robot = new GameObject("Robot");
        // The origin stands 1.22 robot units above the floor: -3.05 + 1.22 * 2 = -0.61.
        robot.Transform.Position = new Vector3(-1f, WorkshopStage.FloorY + (1.22f * RobotScale), 0f);
        robot.Transform.LocalScale = new Vector3(RobotScale, RobotScale, 1f);
        var slots = Slots(robot.Transform, robotSlots);
        var lights = RobotLights(robot.Transform);
        var (manager, _) = Workshop(stage, "Build the robot!", slots, robotTray, robotSlots);
        manager.RobotAssembling = true;
        manager.RobotLights = lights;
        manager.AssembledVehicle = robot;
        manager.FinalVehicle = robot.Transform;
        manager.SceneName = SceneNames.Level4;
    }

    /// <summary>
    /// Makes two versions of the vehicle under one parent: the slots to be filled, and a hidden
    /// finished one with a whole body and separate wheels. As both sit at the parent's origin, they
    /// cover the same place.
    /// </summary>
    private static void BuildVehicle(string title, Slot[] layout, int[] tray, string body, string wheel, (float Rear, float Front, float Y) axles, float wheelRadius)
    {
        var stage = WorkshopStage.Build(lift: true);
        var vehicle = new GameObject("Vehicle");
        // Puts the bottom of the wheels on the deck. For the car, (0.44 + 0.37) * 2 = 1.62 above
        // -2.15 gives -0.53; the axle is then at -1.27, and a scaled radius of 0.88 below it is
        // -2.15 again.
        vehicle.Transform.Position = new Vector3(-1f, WorkshopStage.DeckY + ((wheelRadius - axles.Y) * VehicleScale), 0f);
        vehicle.Transform.LocalScale = new Vector3(VehicleScale, VehicleScale, 1f);
        var assembled = new GameObject("AssembledVehicle", vehicle.Transform);
        var slots = Slots(assembled.Transform, layout);

        var final = new GameObject("FinalVehicle", vehicle.Transform);
        var carBody = WorkshopStage.Decor("CarBody", body, Vector2.Zero, 2, final.Transform);
        var rear = WorkshopStage.Decor("RW", wheel, new Vector2(axles.Rear, axles.Y), 4, final.Transform);
        var front = WorkshopStage.Decor("FW", wheel, new Vector2(axles.Front, axles.Y), 4, final.Transform);
        var smoke = WorkshopStage.Exhaust(final.Transform, new Vector2(-1.5f, -0.2f));
        // Hides the body, wheels and smoke together through their parent. The smoke is also
        // inactive in its own right, so showing this parent does not start it.
        final.SetActive(false);

        var ramp = WorkshopStage.Ramp(6.01f);

        var (manager, _) = Workshop(stage, title, slots, tray, layout);
        manager.CarBody = carBody.Transform;
        manager.FW = front.Transform;
        manager.RW = rear.Transform;
        manager.AssembledVehicle = assembled;
        manager.FinalVehicle = final.Transform;
        manager.Ramp = ramp;
        manager.SmokeParticle = [smoke];
    }

    /// <summary>The tray, the drag controller, the slot registry and the scene controller, wired together.</summary>
    private static (AssemblingSceneManager Manager, DragItemController Drag) Workshop(WorkshopStage stage, string title, Transform[] slots, int[] tray, Slot[] layout)
    {
        stage.Title(title);
        var entries = new List<GameObject>();
        // Follows the tray's order but keeps the item number from the slot table, so mixing the
        // cells does not change which slot a part belongs to. For the car, the first cell is
        // "Cell3" with "Item3", the Engine.
        var pictures = tray.Select(item => (item, GameContent.Sprite(layout[item].Sprite), "Cell" + item, "Item" + item)).ToList();
        // Fills entries as it goes, so it has to run before the list is copied for TrayKeyboard
        // below.
        var scroll = PartTray.Build(stage.Canvas, pictures, entries);
        var hint = stage.Hint("Hold a part, then drag it to its place", new Vector2(-480f, 300f));

        new GameObject("VehicleItemsController").AddComponent(new VehicleItemsController { Items = slots });
        var detector = WorkshopStage.DragSprite(new DetectItem(), new Vector2(0.5f, 0.5f));
        var dragObject = new GameObject("DragController");
        var drag = dragObject.AddComponent(new DragItemController
        {
            holdingTime = HoldingTime, ScrollRect = scroll, ScrollSpeed = ScrollSpeed, Detector = detector, Indicator = hint,
        });
        dragObject.AddComponent(new TrayKeyboard { Controller = drag, Entries = [.. entries], Focus = WorkshopStage.FocusRing(stage.Canvas) });

        // Sets only what all three scenes have in common. The buttons below take its Home and Skip
        // methods, so the manager must exist before them.
        var manager = new GameObject("AssemblingSceneManager").AddComponent(new AssemblingSceneManager
        {
            Scroll = scroll,
            DragController = dragObject,
            Data = GameDataAsset.Data,
            CenterLight = stage.CenterLight,
            lights = stage.Lights,
            Particle = stage.Particle,
        });
        stage.IconButton("HomeButton", SpriteNames.IconHome, SpriteNames.ButtonBlue, new Vector2(0f, 1f), new Vector2(110f, -110f), manager.Home);
        stage.WordButton("SkipButton", "SKIP", new Vector2(1f, 1f), new Vector2(-400f, -90f), manager.Skip);
        return (manager, drag);
    }

    /// <summary>
    /// Returns the Transforms in the layout's order, which keeps index and item number equal. Each
    /// slot gets a blueprint beside it under the same parent.
    /// </summary>
    private static Transform[] Slots(Transform parent, Slot[] layout)
    {
        var slots = new Transform[layout.Length];
        for (var i = 0; i < layout.Length; i++)
        {
            var (name, sprite, at, order) = layout[i];
            var slot = WorkshopStage.Decor(name, sprite, at, order, parent);
            var renderer = slot.GetComponent<SpriteRenderer>()!;
            // Empty at the start: the miss path leaves a slot invisible too.
            renderer.Color = Color.White.WithAlpha(0f);
            // The ghost is a sibling with its own colour, so the slot's zero alpha does not hide
            // it. It copies the slot's place, rotation and scale at this moment, so set those
            // first.
            WorkshopStage.Blueprint(slot.Transform, renderer.Sprite!, order);
            slots[i] = slot.Transform;
        }
        return slots;
    }

    /// <summary>
    /// Order 6 draws the glows over every robot slot, the highest of which is 5. Both start hidden
    /// and are handed to the manager as RobotLights.
    /// </summary>
    private static GameObject[] RobotLights(Transform robot)
    {
        var eyes = WorkshopStage.Decor("EyeGlow", SpriteNames.LampGlow, new Vector2(0f, 0.72f), 6, robot);
        eyes.Transform.LocalScale = new Vector3(0.2f, 0.09f, 1f);
        var chest = WorkshopStage.Decor("ChestGlow", SpriteNames.LampGlow, new Vector2(0f, -0.05f), 6, robot);
        chest.Transform.LocalScale = new Vector3(0.16f, 0.16f, 1f);
        eyes.SetActive(false);
        chest.SetActive(false);
        return [eyes, chest];
    }

    /// <summary>
    /// Turns a part's cut rectangle and the size of the whole picture into the slot's place, so
    /// these parts follow the recipe's numbers instead of repeating them.
    /// </summary>
    private static Slot Part(string name, string sprite, (string Name, int X, int Y, int W, int H) cut, int width, int height, int order) =>
        new(name, sprite, PartRecipes.Offset(cut, width, height), order);
}
