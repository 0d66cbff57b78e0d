/*
 * Drives the car workshop's drag and drop through pointer and keyboard input, and checks when a
 * part is picked up, taken by its slot or sent back to the tray. A pick needs the press to be held
 * for a while, the slot takes the part after enough physics steps in contact, and letting go
 * settles the outcome. The results are read from the tray entry, the dragged "Detector", the
 * slot's alpha, the vibration count and the number of parts left.
 */
using System.Numerics;
using Triform.Engine;
using Triform.Game.Core;
using Triform.Game.Workshop;

namespace Triform.Game.Tests.Workshop;

/// <summary>Holding, picking, dropping and missing in "CarAssembling", through the real mouse path.</summary>
public class PartDragTests
{
    private const string Door = "Item2";

    /// <summary>
    /// The slot's alpha tells its state: 0 while empty, 0.5 while its part is being dragged, and 1
    /// once the part is placed.
    /// </summary>
    private static SpriteRenderer Slot(string name) => WorkshopFixture.Find(name).GetComponent<SpriteRenderer>()!;

    [Fact]
    public void LettingGoBeforeTheHoldTimePicksNothing()
    {
        using var car = new WorkshopFixture(SceneNames.CarAssembling);
        using var log = Log.Capture();
        car.PressOn(Door);
        // Shorter than the hold time, so the release comes before the pick.
        car.Host.AdvanceSeconds(0.1f);
        car.Release();

        Assert.True(WorkshopFixture.Find(Door).ActiveSelf);
        Assert.False(WorkshopFixture.Find("Detector").ActiveSelf);
        Assert.False(log.Contains("Item Picked"));
        Assert.Equal(0, App.VibrationRequests);
    }

    [Theory]
    [InlineData("HomeButton")]
    [InlineData("Title")]
    [InlineData(null)]
    public void APressOnAnythingButAnUnplacedEntryPicksNothing(string? uiName)
    {
        using var car = new WorkshopFixture(SceneNames.CarAssembling);
        using var log = Log.Capture();
        // Null stands for a press on a point in the world, with no named UI object to aim at.
        if (uiName is null)
        {
            car.PressAt(new Vector3(6f, 2f, 0f));
        }
        else
        {
            car.PressOn(uiName);
        }
        car.Host.AdvanceSeconds(0.5f);

        Assert.False(log.Contains("Item Picked"));
        Assert.False(WorkshopFixture.Find("Detector").ActiveSelf);
    }

    [Fact]
    public void AMissSendsThePartBackAndPutsTheSlotBackAsItWas()
    {
        using var car = new WorkshopFixture(SceneNames.CarAssembling);
        var door = WorkshopFixture.Find("Door").Transform;
        // Kept from before the pick, so that any change of size during the drag has to be undone
        // by the miss.
        var scale = door.LocalScale;
        car.Pick(Door);
        Assert.False(WorkshopFixture.Find(Door).ActiveSelf);
        Assert.Equal(0.5f, Slot("Door").Color.A);

        car.DragPartTo(new Vector3(6f, 3f, 0f));
        car.Host.AdvanceSeconds(0.3f);
        car.Release();

        Assert.True(WorkshopFixture.Find(Door).ActiveSelf);
        Assert.Equal(1, App.VibrationRequests);
        Assert.Equal(0f, Slot("Door").Color.A);
        Assert.Equal(scale, door.LocalScale);
        // The count is of parts still to place: a miss leaves it at 7, and a placement takes it to
        // 6.
        Assert.Equal(7, VehicleItemsController.Instance!.LevelCompleteCount);
    }

    [Fact]
    public void APartIsTakenAtTheTenthRestingStepInOneStretch()
    {
        using var car = new WorkshopFixture(SceneNames.CarAssembling);
        var slot = WorkshopFixture.WorldOf("Door");
        car.Pick(Door);
        car.DragPartTo(slot);
        // Six steps on the slot, then away. Were they kept, the ten steps after the return would
        // be more than enough, so the check below proves that the count starts again.
        car.PhysicsSteps(6);
        car.DragPartTo(new Vector3(6f, 3f, 0f));
        car.PhysicsSteps(2);
        // Back on: the first step is the contact's beginning, then nine resting steps are not yet enough.
        car.DragPartTo(slot);
        car.PhysicsSteps(10);
        Assert.False(DetectItem.isDetected);

        car.PhysicsSteps(1);

        Assert.True(DetectItem.isDetected);
        Assert.True(DragItemController.isSelectedItemAssemble);
    }

    [Fact]
    public void LettingGoDuringTheSnapStillPlacesThePartOnce()
    {
        using var car = new WorkshopFixture(SceneNames.CarAssembling);
        car.Pick(Door);
        car.DragPartTo(WorkshopFixture.WorldOf("Door"));
        // One step for the contact to begin and ten resting ones, the fewest that get the part
        // taken.
        car.PhysicsSteps(11);
        Assert.True(DetectItem.isDetected);

        // Let go right after detection with no time in between, so the snap is still under way.
        car.Release();
        car.Host.AdvanceSeconds(0.3f);

        Assert.False(WorkshopFixture.Find(Door).ActiveSelf);
        Assert.True(WorkshopFixture.Find(Door).GetComponent<ScrollViewItem>()!.IsSelected);
        Assert.Equal(1f, Slot("Door").Color.A);
        Assert.Equal(6, VehicleItemsController.Instance!.LevelCompleteCount);
        Assert.Equal(0, App.VibrationRequests);
        // The flag is static and has to be cleared after the placement, or the next drag would
        // begin as if its part were already assembled.
        Assert.False(DragItemController.isSelectedItemAssemble);
    }

    [Fact]
    public void AMissAfterAPlacementLetGoDuringItsSnapStillGetsTheMissFeedback()
    {
        using var car = new WorkshopFixture(SceneNames.CarAssembling);
        car.Pick(Door);
        car.DragPartTo(WorkshopFixture.WorldOf("Door"));
        car.PhysicsSteps(11);
        car.Release();
        car.Host.AdvanceSeconds(0.3f);

        car.Pick("Item3");
        car.DragPartTo(new Vector3(6f, 3f, 0f));
        car.Host.AdvanceSeconds(0.2f);
        car.Release();

        // The one vibration belongs to the second part, because a placement gives none.
        Assert.Equal(1, App.VibrationRequests);
        Assert.Equal(0f, Slot("Engine").Color.A);
        Assert.True(WorkshopFixture.Find("Item3").ActiveSelf);
    }

    /// <summary>
    /// The moves are a quarter step and then two full ones: -30, -120, -120 pixels against 10, 40,
    /// 40.
    /// </summary>
    [Theory]
    [InlineData(-120f, false)]
    [InlineData(40f, true)]
    public void ScrollingTheTrayLeftCancelsTheHoldWhileASlowDriftRightDoesNot(float pixelsPerFrame, bool picked)
    {
        using var car = new WorkshopFixture(SceneNames.CarAssembling);
        var drag = DragItemController.Instance!;
        drag.ScrollSpeed = 3000f;
        car.PressOn("Item5");
        car.MoveBy(new Vector2(pixelsPerFrame / 4f, 0f));
        car.MoveBy(new Vector2(pixelsPerFrame, 0f));
        car.MoveBy(new Vector2(pixelsPerFrame, 0f));
        car.Host.AdvanceSeconds(0.3f);

        Assert.Equal(picked, WorkshopFixture.Find("Detector").ActiveSelf);
        // The timer goes back to the full holding time when the hold is cancelled, so the two are
        // equal only if nothing was picked.
        Assert.Equal(!picked, drag.timer == drag.holdingTime);
    }

    [Fact]
    public void AHoldTimeOfZeroPicksInThePressFrame()
    {
        using var car = new WorkshopFixture(SceneNames.CarAssembling);
        DragItemController.Instance!.holdingTime = 0f;
        // The timer already holds the earlier hold time, so it has to be set to zero along with
        // holdingTime.
        DragItemController.Instance.timer = 0f;

        car.PressOn(Door);

        Assert.True(WorkshopFixture.Find("Detector").ActiveSelf);
    }

    [Fact]
    public void ASecondFingerNeitherPicksNorMovesTheDraggedPart()
    {
        using var car = new WorkshopFixture(SceneNames.CarAssembling);
        car.Pick(Door);
        var held = WorkshopFixture.Find("Detector").Transform.Position;
        var other = RectTransform.Of(WorkshopFixture.Find("Item3")).ScreenRect.Center;
        // Pointer 1 presses another entry while the first pointer still holds the door, and stays
        // down long enough for a pick.
        car.Host.World.Input.SetPointer(1, other, true);
        car.Host.AdvanceSeconds(0.4f);

        Assert.True(WorkshopFixture.Find("Item3").ActiveSelf);
        Assert.Equal(held, WorkshopFixture.Find("Detector").Transform.Position);
    }

    [Fact]
    public void TheKeyboardSendsTheFocusedPartThroughTheSamePlacement()
    {
        using var car = new WorkshopFixture(SceneNames.CarAssembling);
        using var log = Log.Capture();
        // The first key shows the ring on the tray's first entry, the engine; Right moves it to the chassis.
        Tap(car, Key.Right);
        Tap(car, Key.Right);
        car.Host.World.Input.SetKey(Key.Enter, true);
        car.Host.Step();
        car.Host.World.Input.SetKey(Key.Enter, false);
        // Long enough for the part to be picked, carried to its slot and placed without further
        // input.
        car.Host.AdvanceSeconds(1.5f);

        Assert.True(log.Contains("Item Picked"));
        Assert.True(log.Contains("Item Assemble"));
        Assert.Equal(6, VehicleItemsController.Instance!.LevelCompleteCount);
        Assert.Equal(1f, Slot("Chassis").Color.A);
        Assert.True(WorkshopFixture.Find("FocusRing").ActiveSelf);
    }

    /// <summary>
    /// One frame down and one frame up, so that two taps of the same key in a row count as two
    /// presses.
    /// </summary>
    private static void Tap(WorkshopFixture fixture, Key key)
    {
        fixture.Host.World.Input.SetKey(key, true);
        fixture.Host.Step();
        fixture.Host.World.Input.SetKey(key, false);
        fixture.Host.Step();
    }
}
