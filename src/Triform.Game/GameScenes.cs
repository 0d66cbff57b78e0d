/*
 * Pairs scene names with the methods that build them, after installing the data asset and hooking
 * scene loading; builders are handed over as delegates, so this code builds no scene itself.
 */
using Triform.Engine;
using Triform.Game.Content;
using Triform.Game.Core;
using Triform.Game.SceneBuilders;

namespace Triform.Game;

/// <summary>Sets the game up in the current world: its data asset and every scene.</summary>
public static class GameScenes
{
    public static void RegisterAll()
    {
        GameDataAsset.Install();
        // The handler ignores its argument, so it runs the same for whichever scene loaded. The
        // lambda is not kept, so nothing here can detach it, and a second call of this method
        // would subscribe it again.
        Scenes.Loaded += _ => TerrainRecipes.Pieces.SceneBuilt();
        Scenes.Register(SandboxScene.Name, SandboxScene.Build);
        Scenes.Register(ProvingScene.Name, ProvingScene.Build);
        Scenes.Register(SaveLoopScene.Name, SaveLoopScene.Build);
        Scenes.Register(SceneNames.Splash, SplashScene.Build);
        Scenes.Register(SceneNames.MainMenu, MainMenuScene.Build);
        Scenes.Register(SceneNames.Fueling, FuelingScene.Build);
        Scenes.Register(SceneNames.CarAssembling, AssemblyScene.BuildCar);
        Scenes.Register(SceneNames.BikeAssembling, AssemblyScene.BuildBike);
        Scenes.Register(SceneNames.RobotAssembling, AssemblyScene.BuildRobot);
        Scenes.Register(SceneNames.RobotDeAssembling, DisassemblyScene.Build);
        Scenes.Register(SceneNames.CarRepairing, RepairScene.BuildCar);
        Scenes.Register(SceneNames.BikeRepairing, RepairScene.BuildBike);
        Scenes.Register(Level1Scene.Name, Level1Scene.Build);
        Scenes.Register(Level4Scene.Name, Level4Scene.Build);
        Scenes.Register(Level5Scene.Name, Level5Scene.Build);
        Scenes.Register(Level2Scene.Name, Level2Scene.Build);
        // A second entry from Level2Scene, with its own name and build method, so either can be
        // loaded separately.
        Scenes.Register(Level2Scene.BikeName, Level2Scene.BuildBike);
    }
}
