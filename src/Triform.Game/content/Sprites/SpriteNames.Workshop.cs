/*
 * Adds the string keys of the workshop's vehicle parts, lamps, tray pieces and repair marks to the
 * shared partial class. WorkshopRecipes hands several of them, among them CeilingLamp, Dent and
 * Patch, to RecipeBook.Add as the names its drawings are stored under. Each value here repeats its
 * constant's name, and a class cannot declare a name twice, so these keys cannot clash with one
 * another.
 */
namespace Triform.Game.Content;

// The workshop's parts, lamps and tray pieces.
public static partial class SpriteNames
{
    public const string CarChassis = "CarChassis";
    public const string CarCabin = "CarCabin";
    public const string CarDoor = "CarDoor";
    public const string CarEngine = "CarEngine";
    public const string CarExhaust = "CarExhaust";
    public const string BikeFrame = "BikeFrame";
    public const string BikeEngine = "BikeEngine";
    public const string BikeTank = "BikeTank";
    public const string BikeSeat = "BikeSeat";
    public const string BikeExhaust = "BikeExhaust";
    public const string CeilingLamp = "CeilingLamp";
    public const string LampGlow = "LampGlow";
    public const string WallLamp = "WallLamp";
    public const string WallLampOn = "WallLampOn";
    public const string TrayFocus = "TrayFocus";
    public const string DropBin = "DropBin";
    public const string Spark = "Spark";
    public const string RobotCore = "RobotCore";
    public const string Dent = "Dent";
    public const string Bolt = "Bolt";
    public const string FuelCap = "FuelCap";
    public const string WaxSpot = "WaxSpot";
    public const string Patch = "Patch";
}
