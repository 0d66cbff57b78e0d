/*
 * Keeps scene names as compile-time constants, so a misspelt member stops the build, where a
 * misspelt string literal would compile.
 */
namespace Triform.Game.Core;

/// <summary>The names scenes are registered and loaded by.</summary>
public static class SceneNames
{
    public const string Splash = "Splash";
    public const string MainMenu = "MainMenu";
    public const string Level1 = "Level1";
    public const string Level2 = "Level2";
    public const string Level3 = "Level3";
    public const string Level4 = "Level4";
    public const string Level5 = "Level5";
    public const string CarAssembling = "CarAssembling";
    public const string BikeAssembling = "BikeAssembling";
    public const string RobotAssembling = "RobotAssembling";
    /// <summary>
    /// Car and bike have a repair scene where the robot has a disassembly; ChapterStages.Driven,
    /// 66.66, marks that stage.
    /// </summary>
    public const string CarRepairing = "CarRepairing";
    public const string BikeRepairing = "BikeRepairing";
    public const string RobotDeAssembling = "RobotDeAssembling";
    public const string Fueling = "Fueling";

    /// <summary>Development scenes, reached only with --scene.</summary>
    public const string Sandbox = "Sandbox";
    /// <summary>
    /// Also a development scene, covered by the plural summary on Sandbox.
    /// </summary>
    public const string Proving = "Proving";
}
