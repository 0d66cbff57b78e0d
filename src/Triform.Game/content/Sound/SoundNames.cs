namespace Triform.Game.Content;

/// <summary>Names of the game's sound clips: the sound service's fifty slots, then the extra clips.</summary>
public static partial class SoundNames
{
    /// <summary>The sound service's clip slots, in their declaration order.</summary>
    public static readonly IReadOnlyList<string> Slots =
    [
        "GamePlay", "SwitchToRobot1", "SwitchToRobot2", "SwitchToRobot3", "Portal", "RobotHover", "BikeStart", "BikeStop",
        "CarStart", "CarStop", "RampSound", "BikeStartSound", "Hammer", "Rench", "airpump", "RepairComplete", "Wax", "brush",
        "fuel", "coins", "Mine", "Box", "enemydead", "Key", "help", "Thankyou", "AssemblingComplete", "TruckMove",
        "StoneDropSound", "ClosePopup", "Popupsound", "ButtonClick", "PlayClickSound", "LiftUpSound", "ItemPick", "ItemDrop",
        "ItemMiss", "TruckStartMove", "TruckMove2", "WorkingCompleteSound", "TruckIdle", "ZoomIn", "ZoomOut", "completedSound",
        "WashItemWorkingComplete", "UnlockItem", "SelectLevel", "starSound", "Text", "PanelWhip",
    ];

    /// <summary>The main menu's own clips and the engine loop each vehicle body plays at a varying pitch, and the horn.</summary>
    public const string MainMenuSound = "MainMenuSound";
    public const string PlayButton = "PlayButton";
    public const string CarEngine = "CarEngine";
    public const string BikeEngine = "BikeEngine";

    /// <summary>The sandbox car's horn.</summary>
    public const string Horn = "Horn";

    public static readonly IReadOnlyList<string> Extras = [MainMenuSound, PlayButton, CarEngine, BikeEngine, Horn];
}
