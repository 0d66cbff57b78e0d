/*
 * Runs the car and bike repair scenes headlessly through WorkshopFixture and checks how one tool
 * hands over to the next, how far the vehicle tilts and what the finish saves. Most tests skip the
 * dragging: Rest raises the repair event directly, the manual clock is moved on, and the scene
 * objects are read back. The rubbing test places the detector itself, and the keyboard test goes
 * in through the input state. A fixture has to exist before anything else is touched, since the
 * managers belong to the loaded scene.
 */
using Triform.Engine;
using Triform.Game.Core;
using Triform.Game.Workshop;

namespace Triform.Game.Tests.Workshop;

/// <summary>The repair scene's phases, the pump's tilt, the rubbing counts and the finish.</summary>
public class RepairSceneTests
{
    /// <summary>
    /// Looked up on every access, so it follows whichever scene the current fixture loaded.
    /// </summary>
    private static RepairingSceneManager Manager => RepairingSceneManager.Instance!;

    /// <summary>
    /// The answer is read from the image on the entry's first child, not from the entry itself, so
    /// reordering the children in the scene breaks this check.
    /// </summary>
    private static bool Available(GameObject? entry) => entry!.Transform.GetChild(0).GameObject.GetComponent<Image>()!.RaycastTarget;

    /// <summary>What the tool does when it rests on a target: freeze the drag and start the work.</summary>
    private static void Rest(string target)
    {
        // Raised before the event so that listeners find the tool already at rest; the work is
        // expected to lower it again when done.
        RepairingDragItemController.isSelectedItemAssemble = true;
        EventManager.Instance!.OnRepairItem.Raise(WorkshopFixture.Find(target));
    }

    [Fact]
    public void TheHammerHandsOverToTheWrenchAfterTheFourthDentNotTheThird()
    {
        using var car = new WorkshopFixture(SceneNames.CarRepairing);
        Assert.True(Available(Manager.Hammer));
        Assert.False(Available(Manager.Rench));
        for (var number = 1; number <= 3; number++)
        {
            Rest("Dent" + number);
            // By 3.8 s a dent is finished and the flag is down, so the next Rest starts from an
            // idle tool.
            car.Host.AdvanceSeconds(3.8f);
            Assert.False(RepairingDragItemController.isSelectedItemAssemble);
        }
        Assert.False(Available(Manager.Rench));

        Rest("Dent4");
        car.Host.AdvanceSeconds(3.8f);

        Assert.False(Available(Manager.Hammer));
        Assert.True(Available(Manager.Rench));
        // The handover also switches on the first bolt's collider, not just the wrench's tray
        // entry.
        Assert.True(WorkshopFixture.Find("Bolt1").GetComponent<BoxCollider>()!.Enabled);
        var dent = WorkshopFixture.Find("Dent4");
        // The dent's own sprite has faded out while the item linked to it is fully opaque.
        Assert.Equal(0f, dent.GetComponent<SpriteRenderer>()!.Color.A, 0.001f);
        Assert.Equal(1f, dent.GetComponent<RepairItem>()!.item!.Color.A, 0.001f);
    }

    /// <summary>
    /// The bike loads at its end angle of 3, yet its first logged tilt is 0.06, so the tilts count
    /// up from zero and not from the starting angle.
    /// </summary>
    [Theory]
    [InlineData(SceneNames.CarRepairing, 0f, -2f)]
    [InlineData(SceneNames.BikeRepairing, 3f, 3f)]
    public void ThePumpTiltsTheVehicleAFiftiethAtATimeToItsEndAngle(string scene, float start, float end)
    {
        using var workshop = new WorkshopFixture(scene);
        var vehicle = Manager.Vehicle!;
        Assert.Equal(start, vehicle.LocalRotation);

        // Capture begins after the scene has loaded, which keeps numbers logged during loading out
        // of the count.
        using var log = Log.Capture();
        Rest("FlatTyre");
        workshop.Host.AdvanceSeconds(5.4f, 0.02f);

        // The first line is the step the tilt takes, then the tilt after every pump.
        var tilts = log.Entries.Select(e => float.TryParse(e.Message, System.Globalization.CultureInfo.InvariantCulture, out var v) ? v : float.NaN)
            .Where(v => !float.IsNaN(v)).ToList();
        // One step line plus fifty tilts. For the car the step is -2 / 50 = -0.04, and the
        // fiftieth tilt reaches -2.
        Assert.Equal(51, tilts.Count);
        Assert.Equal(end / 50f, tilts[0], 0.0001f);
        Assert.Equal(end / 50f, tilts[1], 0.0001f);
        Assert.Equal(end, tilts[^1], 0.001f);
        Assert.Equal(end, vehicle.LocalRotation, 0.01f);
        Assert.Equal(1f, Manager.ProgressBar!.GameObject.GetComponent<Game.Frontend.SliderLerp>()!.sliderValue, 0.001f);
        workshop.Host.AdvanceSeconds(2.2f);
        Assert.True(Manager.Polish!.ActiveSelf);
        Assert.False(Manager.Hammer!.ActiveSelf);
    }

    [Fact]
    public void TheFirstSpotTakesAboutFourHundredRubsAndTheNextTwoACoupleEach()
    {
        using var car = new WorkshopFixture(SceneNames.CarRepairing);
        // The dents are done by now: their boxes are off.
        RepairingSceneManager.SetSegment(Manager.Segment1, false);
        Manager.StartNewSegment();
        var tool = Manager.Detector!;
        tool.GameObject.SetActive(true);
        // Sets the tool on the spot once and counts physics steps until the spot loses its Wax
        // tag. The cap of 1000 turns a spot that never finishes into a failed range instead of an
        // endless loop.
        int Rub(string spot)
        {
            var target = WorkshopFixture.Find(spot);
            tool.Position = target.Transform.Position;
            var steps = 0;
            while (target.Tag == Tags.Wax && steps < 1000)
            {
                car.PhysicsSteps(1);
                steps++;
            }
            return steps;
        }

        // All three spots share one fixture, so their order matters. At 0.02 s a step, 400 steps
        // are about 8 s of rubbing.
        Assert.InRange(Rub("Spot1"), 398, 404);
        Assert.InRange(Rub("Spot2"), 2, 4);
        Assert.InRange(Rub("Spot3"), 2, 4);

        Assert.True(Available(Manager.Brush));
        Assert.False(Available(Manager.Polish));
        // The static count is back at zero and the first spot's collider is on again, ready for
        // the brush to go over the same spots.
        Assert.Equal(0, DetectRepairItem.segmentCompletecount);
        Assert.True(WorkshopFixture.Find("Spot1").GetComponent<BoxCollider>()!.Enabled);
    }

    /// <summary>
    /// The chapter indexes the save arrays, and finishing it opens the next index: the car fills
    /// entry 1 and unlocks level 2.
    /// </summary>
    [Theory]
    [InlineData(SceneNames.CarRepairing, 1)]
    [InlineData(SceneNames.BikeRepairing, 2)]
    public void TheFinishRecordsTheChapterAndTheMenuFollowsASecondAfterTheInterstitial(string scene, int chapter)
    {
        using var workshop = new WorkshopFixture(scene);
        Manager.LevelComplete();
        // The result is already saved at this point, while the repair scene is still active.
        workshop.Host.AdvanceSeconds(4.6f);
        Assert.True(workshop.Data.LevelsCompleteStatus[chapter]);
        Assert.Equal(100f, workshop.Data.LevelsProgress[chapter]);
        Assert.True(workshop.Data.Levels[chapter + 1]);
        Assert.Equal(scene, Engine.Scenes.ActiveName);

        // The interstitial holds game time until the player closes it; the menu follows a second later.
        workshop.Host.AdvanceSeconds(2.1f);
        // The press is skipped when no close button is showing.
        if (GameObject.Find("CloseAdButton") is not null)
        {
            workshop.PressOn("CloseAdButton");
            workshop.Release();
        }
        // 0.9 s and then 0.2 s bracket the one-second delay: still here at 0.9, gone by 1.1.
        workshop.Host.AdvanceSeconds(0.9f);
        Assert.Equal(scene, Engine.Scenes.ActiveName);
        workshop.Host.AdvanceSeconds(0.2f);

        Assert.Equal(SceneNames.MainMenu, Engine.Scenes.ActiveName);
    }

    [Fact]
    public void TheKeyboardHammersEveryDentAndHandsOverToTheWrench()
    {
        using var car = new WorkshopFixture(SceneNames.CarRepairing);
        for (var dent = 1; dent <= 4; dent++)
        {
            // The key is down for a single frame and then let go, so each round is a fresh press
            // that must find the next dent by itself.
            car.Host.World.Input.SetKey(Key.Enter, true);
            car.Host.Step();
            car.Host.World.Input.SetKey(Key.Enter, false);
            car.Host.AdvanceSeconds(4.5f);
            // A disabled collider marks the dent as done.
            Assert.False(WorkshopFixture.Find("Dent" + dent).GetComponent<BoxCollider>()!.Enabled);
        }

        Assert.True(Available(Manager.Rench));
        Assert.False(Available(Manager.Hammer));
    }
}
