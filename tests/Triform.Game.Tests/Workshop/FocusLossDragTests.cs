using System.Numerics;
using Triform.Engine;
using Triform.Game.Core;
using Triform.Game.Frontend;
using Triform.Game.Workshop;

namespace Triform.Game.Tests.Workshop;

/// <summary>
/// The window losing the focus in the middle of a drag in "CarAssembling": the scene pauses, and the
/// part is never lost. On the desktop the button counts as let go when the focus goes (the window
/// may never hear it come up); a touch can stay down through it.
/// </summary>
public class FocusLossDragTests
{
    private const string Door = "Item2";

    public static TheoryData<string, bool> Cases => new()
    {
        { "away from its slot", true },
        { "snapping into its slot", true },
        { "away from its slot", false },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void APartDraggedWhenTheFocusGoesIsPlacedOrBackInTheTrayAndCanStillBePlaced(string where, bool letGo)
    {
        using var car = new WorkshopFixture(SceneNames.CarAssembling);
        var slot = WorkshopFixture.WorldOf("Door");
        car.Pick(Door);
        car.DragPartTo(where == "snapping into its slot" ? slot : new Vector3(6f, 3f, 0f));
        car.PhysicsSteps(11);

        App.ReportFocus(false);
        if (letGo)
        {
            car.Release();
        }
        else
        {
            car.Host.Step();
        }
        car.Host.AdvanceSeconds(2f);
        Assert.True(PausePanel.IsPaused);
        var entry = WorkshopFixture.Find(Door);
        // Back in the tray, placed, or still on the pointer: somewhere the player can see it.
        Assert.True(entry.ActiveSelf || entry.GetComponent<ScrollViewItem>()!.IsSelected || WorkshopFixture.Find("Detector").ActiveSelf);

        // Back at the window: the ad that greets a return is closed, then the panel's Resume.
        App.ReportFocus(true);
        car.Host.AdvanceSeconds(AdCardView.CloseDelay + 0.5f);
        NetworkAdsManager.Instance?.View?.CloseAd();
        PausePanel.instance!.Resume();
        car.Host.AdvanceSeconds(1f);
        if (!entry.GetComponent<ScrollViewItem>()!.IsSelected)
        {
            if (entry.ActiveSelf)
            {
                car.Pick(Door);
            }
            car.DragPartTo(slot);
            car.PhysicsSteps(11);
            car.Release();
            car.Host.AdvanceSeconds(1f);
        }

        Assert.False(entry.ActiveSelf);
        Assert.True(entry.GetComponent<ScrollViewItem>()!.IsSelected);
        Assert.Equal(6, VehicleItemsController.Instance!.LevelCompleteCount);
    }
}
