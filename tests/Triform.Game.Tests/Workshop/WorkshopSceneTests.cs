/*
 * Checks the assembling and disassembling scenes by raising their events on EventManager instead
 * of dragging parts, then moving the manual clock and reading the save data, the log and the
 * active scene. Delays are tested from both sides, with one check shortly before the change is due
 * and one shortly after. Only the home button and the dropped part are driven with the mouse.
 */
using Triform.Engine;
using Triform.Game.Core;
using Triform.Game.Workshop;

namespace Triform.Game.Tests.Workshop;

/// <summary>What the assembly and disassembly scenes record and where they lead, on the manual clock.</summary>
public class WorkshopSceneTests
{
    /// <summary>
    /// The last two numbers bracket the scene change in seconds: car and bike lead on between 3.9
    /// and 4.2, the robot between 5.9 and 6.2.
    /// </summary>
    [Theory]
    [InlineData(SceneNames.CarAssembling, 1, "Level2", "Level2_CarAssembling_Completed", 3.9f, 4.2f)]
    [InlineData(SceneNames.BikeAssembling, 2, "Level3", "Level3_BikeAssembling_Completed", 3.9f, 4.2f)]
    [InlineData(SceneNames.RobotAssembling, 3, "Level4", "Level4_RobotAssembling_Completed", 5.9f, 6.2f)]
    public void TheFinishedVehicleRecordsItsStageAndLeadsOnInTime(string scene, int chapter, string next, string completed, float notYet, float by)
    {
        using var workshop = new WorkshopFixture(scene);
        // Set before the completion is raised, because the test expects the analytics event in the
        // log.
        AnalyticsService.Instance!.IsInitialized = true;
        using var log = Log.Capture();

        EventManager.Instance!.OnTruckAssemblyCompleted.Raise();

        // Progress is checked before the clock moves, so it must be recorded during the raise
        // itself.
        Assert.Equal(AssemblingSceneManager.AssembledStage, workshop.Data.LevelsProgress[chapter]);
        Assert.True(log.Contains("Analytics event: " + completed));
        Assert.False(WorkshopFixture.Find("Scroll").ActiveSelf);
        workshop.Host.AdvanceSeconds(notYet);
        Assert.False(log.Contains($"Scene '{next}'"));
        workshop.Host.AdvanceSeconds(by - notYet);
        Assert.True(log.Contains($"Scene '{next}'"));
    }

    [Fact]
    public void EveryPlacementSparksAtItsSlotAndTheLastOneCompletesOnce()
    {
        using var car = new WorkshopFixture(SceneNames.CarAssembling);
        var completions = 0;
        EventManager.Instance!.OnTruckAssemblyCompleted.Subscribe(() => completions++);
        var slots = VehicleItemsController.Instance!.Items;

        // The count goes by placements, not by which part was placed.
        for (var i = 0; i < slots.Length + 1; i++)
        {
            // The same index is sent every time, and once more than there are slots, so the
            // surplus placement must not complete the vehicle again.
            EventManager.Instance.OnItemAssemble.Raise(0);
        }

        Assert.Equal(1, completions);
    }

    [Fact]
    public void APlacementBlinksTheCentreLightOnOffOnThenOut()
    {
        using var car = new WorkshopFixture(SceneNames.CarAssembling);
        var light = AssemblingSceneManager.Instance!.CenterLight!;
        var slot = WorkshopFixture.WorldOf("Door");
        // This event carries a position; OnItemAssemble, which differs only in the case of one
        // letter, carries an index.
        EventManager.Instance!.OnitemAssemble.Raise(slot);
        Assert.Equal(slot, AssemblingSceneManager.Instance.Particle!.Position);

        // Sampled at 0.2, 0.4, 0.6 and 0.8 s, in 0.02 s frames so that each sample falls close to
        // the end of a blink.
        float[] expected = [1f, 0f, 1f, 0f];
        foreach (var alpha in expected)
        {
            car.Host.AdvanceSeconds(0.2f, 0.02f);
            Assert.Equal(alpha, light.Color.A, 0.05f);
        }
    }

    [Fact]
    public void TheHomeButtonLeavesWithoutSaving()
    {
        using var car = new WorkshopFixture(SceneNames.CarAssembling);
        car.PressOn("HomeButton");
        car.Release();
        car.Host.Step();

        Assert.Equal(SceneNames.MainMenu, Engine.Scenes.ActiveName);
        // Zero holds because the fixture starts on its own save folder.
        Assert.Equal(0f, car.Data.LevelsProgress[1]);
    }

    [Fact]
    public void TheEighthPartInTheTrayFinishesTheRobotChapter()
    {
        using var robot = new WorkshopFixture(SceneNames.RobotDeAssembling);
        var hub = EventManager.Instance!;
        // Stops one part short of the total.
        for (var i = 0; i < DeAssemblingManager.PartsToRemove - 1; i++)
        {
            hub.OnitemAssemble.Raise(default);
        }
        // Longer than the roughly 8 s the finish takes, so a finish set off too early would show
        // here.
        robot.Host.AdvanceSeconds(9f);
        Assert.Equal(SceneNames.RobotDeAssembling, Engine.Scenes.ActiveName);

        hub.OnitemAssemble.Raise(default);
        // The chapter is saved by 7.9 s, before the menu loads at about 8 s.
        robot.Host.AdvanceSeconds(7.9f);
        Assert.Equal(SceneNames.RobotDeAssembling, Engine.Scenes.ActiveName);
        Assert.Equal(100f, robot.Data.LevelsProgress[3]);
        Assert.True(robot.Data.LevelsCompleteStatus[3]);
        Assert.True(robot.Data.Levels[4]);
        robot.Host.AdvanceSeconds(0.2f);
        Assert.Equal(SceneNames.MainMenu, Engine.Scenes.ActiveName);
    }

    [Fact]
    public void APartLetGoShortOfTheTraySpringsBackAndCountsForNothing()
    {
        using var robot = new WorkshopFixture(SceneNames.RobotDeAssembling);
        var head = WorkshopFixture.Find("Head").Transform;
        var start = head.Position;
        robot.PressAt(start);
        // The pointer goes one unit below this point, since the dragged part rides above it.
        robot.DragPartTo(new System.Numerics.Vector3(3f, 3f, 0f));
        robot.Host.AdvanceSeconds(0.2f);
        robot.Release();

        // Compared exactly, and after only the release frame: the part must be back at once, not
        // still gliding.
        Assert.Equal(start, head.Position);
        Assert.Equal(0, DeAssemblingManager.Instance!.LevelCompleteCount);
        Assert.False(WorkshopFixture.Find("Indicator").ActiveSelf);
    }
}
