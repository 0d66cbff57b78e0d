/*
 * Holds the string keys that tie a drawn sprite to the code that asks for it. The recipe classes
 * pass these constants to RecipeBook.Add, which stores the drawing steps under the key with
 * ordinal comparison, so letter case counts. Each value here equals its constant's name, and since
 * member names are unique across the partial class, that habit keeps the keys unique too. Two
 * constants with the same text would still compile, but the second registration would throw
 * InvalidOperationException.
 */
namespace Triform.Game.Content;

/// <summary>Names of the game's sprites, for scene builders.</summary>
public static partial class SpriteNames
{
    // Backdrop and level ground.
    public const string Sky = "Sky";
    public const string Sun = "Sun";
    public const string HillsFar = "HillsFar";
    public const string HillsNear = "HillsNear";
    public const string Cloud1 = "Cloud1";
    public const string Cloud2 = "Cloud2";
    public const string TerrainFill = "TerrainFill";
    public const string GrassEdge = "GrassEdge";
    public const string Ramp = "Ramp";
    public const string Portal = "Portal";

    // The hero's three bodies and their parts.
    public const string Robot = "Robot";
    public const string Car = "Car";
    public const string Bike = "Bike";
    public const string CarWheel = "CarWheel";
    public const string BikeWheel = "BikeWheel";
    public const string HeroGun = "HeroGun";
    public const string HoverFlame = "HoverFlame";

    // Enemies.
    public const string EnemyTurret = "EnemyTurret";
    public const string EnemyRobot = "EnemyRobot";
    public const string EnemyDrone = "EnemyDrone";
    public const string EnemyCannon = "EnemyCannon";
    public const string Boss = "Boss";

    // Pickups, obstacles, hazards and effects.
    public const string Coin = "Coin";
    public const string Key = "Key";
    public const string Shield = "Shield";
    public const string Heart = "Heart";
    public const string HeroBullet = "HeroBullet";
    public const string EnemyBullet = "EnemyBullet";
    public const string Barrel = "Barrel";
    public const string Box = "Box";
    public const string Mine = "Mine";
    public const string MineLaser = "MineLaser";
    public const string Smoke = "Smoke";
    public const string Blast = "Blast";
    public const string Boy = "Boy";

    // Interface, sized for a 1920x1080 canvas.
    public const string ButtonGreen = "ButtonGreen";
    /// <summary>
    /// The six button keys are paired with palette colours in one list in UiRecipes.Register, so a
    /// new colour needs a constant here and a pair there.
    /// </summary>
    public const string ButtonBlue = "ButtonBlue";
    public const string ButtonOrange = "ButtonOrange";
    public const string ButtonRed = "ButtonRed";
    public const string ButtonPurple = "ButtonPurple";
    public const string ButtonYellow = "ButtonYellow";
    public const string IconRobot = "IconRobot";
    public const string IconCar = "IconCar";
    public const string IconBike = "IconBike";
    public const string IconPause = "IconPause";
    public const string IconPlay = "IconPlay";
    public const string IconBack = "IconBack";
    public const string IconHome = "IconHome";
    public const string IconClose = "IconClose";
    public const string IconSound = "IconSound";
    public const string IconSoundOff = "IconSoundOff";
    public const string PedalGas = "PedalGas";
    public const string PedalBrake = "PedalBrake";
    public const string ArrowUp = "ArrowUp";
    public const string ArrowDown = "ArrowDown";
    public const string HintArrow = "HintArrow";
    /// <summary>
    /// Registered as its own 150x120 drawing, against 120x150 for HintArrow, so swapping the two
    /// keys also swaps width and height.
    /// </summary>
    public const string HintArrowRight = "HintArrowRight";
    public const string Panel = "Panel";
    public const string ProgressFrame = "ProgressFrame";
    public const string ProgressFill = "ProgressFill";
    public const string SliderTrack = "SliderTrack";
    public const string SliderKnob = "SliderKnob";
    public const string Star = "Star";
    /// <summary>
    /// Shares the canvas size and outline of Star, so one key can replace the other without the
    /// star shifting on screen.
    /// </summary>
    public const string StarEmpty = "StarEmpty";
    public const string Lock = "Lock";
    public const string CoinCounter = "CoinCounter";
    public const string KeyCounter = "KeyCounter";
    /// <summary>
    /// The three tile keys share one 240x240 canvas and one raised box; only the colour and the
    /// star or padlock on top differ.
    /// </summary>
    public const string LevelTile = "LevelTile";
    public const string LevelTileLocked = "LevelTileLocked";
    public const string LevelTileDone = "LevelTileDone";
    public const string HudBar = "HudBar";
    public const string SpeechBubble = "SpeechBubble";
    public const string Logo = "Logo";

    // Workshop: assembly parts, repair states and the six tools (named after the tool kinds).
    public const string GarageBackground = "GarageBackground";
    public const string Lift = "Lift";
    public const string Tray = "Tray";
    public const string TraySlot = "TraySlot";
    public const string RobotHead = "RobotHead";
    public const string RobotTorso = "RobotTorso";
    public const string RobotArm = "RobotArm";
    public const string RobotLeg = "RobotLeg";
    /// <summary>
    /// Registered by WorkshopRecipes but drawn by HeroRecipes.Car, so an edit to the car's drawing
    /// changes this sprite as well.
    /// </summary>
    public const string CarDamaged = "CarDamaged";
    public const string BikeDamaged = "BikeDamaged";
    public const string WheelFlat = "WheelFlat";
    public const string ToolRanch = "ToolRanch";
    public const string ToolHammer = "ToolHammer";
    public const string ToolAir = "ToolAir";
    public const string ToolWax = "ToolWax";
    public const string ToolBrush = "ToolBrush";
    public const string ToolPetrol = "ToolPetrol";

    // Story comic.
    public const string ComicPanel1 = "ComicPanel1";
    /// <summary>
    /// StoryRecipes binds panel numbers to scenes: after the town in 1 come the lab in 2, the night
    /// road in 3 and the sunset in 4.
    /// </summary>
    public const string ComicPanel2 = "ComicPanel2";
    public const string ComicPanel3 = "ComicPanel3";
    public const string ComicPanel4 = "ComicPanel4";
}
