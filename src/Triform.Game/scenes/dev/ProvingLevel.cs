/*
 * Drives the portal sequence from event hub signals. A portal hit notes the time and runs the hit
 * step for the body's tag; the fade's end resets the camera and runs the return step for the body
 * in PortalHitGameobject; the new scene's start then turns a car or bike back into the robot. The
 * switch events only re-aim the distance bar.
 */
using System.Globalization;
using Triform.Engine;
using Triform.Game.Core;
using Triform.Game.Level;

namespace Triform.Game.SceneBuilders;

/// <summary>
/// The proving ground's level script: a portal takes the hit step of whichever body touched it,
/// the fade's end takes the matching return step, and once the robot is back both vehicles are
/// offered again. The distance bar measures toward the active body's portal.
/// </summary>
internal sealed class ProvingLevel : MyLevelManager
{
    public Transform? RobotPortal;
    public Transform? CarPortal;
    public Transform? BikePortal;

    /// <summary>
    /// Time of the latest portal hit in seconds; LeavePortal subtracts it to log how long the fade
    /// took.
    /// </summary>
    private double portalAt;

    protected override void OnLevelStart()
    {
        base.OnLevelStart();
        if (EventManager.Instance is not { } hub)
        {
            return;
        }
        hub.OnPortalHit.Subscribe(EnterPortal);
        hub.OnFadeOutComplete.Subscribe(LeavePortal);
        hub.OnNewSceneStart.Subscribe(BackAsRobot);
        hub.OnSwitchToRobot.Subscribe(() => Goal(RobotPortal));
        hub.OnSwitchToCar.Subscribe(() => Goal(CarPortal));
        hub.OnSwitchToBike.Subscribe(() => Goal(BikePortal));
        // Sets the first target without waiting for a switch event.
        Goal(RobotPortal);
    }

    private void Goal(Transform? portal)
    {
        // An unassigned portal leaves the bar on its former target.
        if (portal is not null)
        {
            SetDistanceBar(portal);
        }
    }

    private void EnterPortal(GameObject body)
    {
        portalAt = Time.SinceStart;
        Log.Info($"Proving: {body.Tag} entered a portal");
        switch (body.Tag)
        {
            case Tags.Robot:
                RobotHit(body);
                break;
            case Tags.Car:
                CarHit();
                break;
            case Tags.Bike:
                BikeHit();
                break;
        }
    }

    private void LeavePortal()
    {
        Log.Info(string.Create(CultureInfo.InvariantCulture, $"Proving: fade over {Time.SinceStart - portalAt:0.0} s after the portal"));
        if (Camera.Main is { } camera)
        {
            camera.Transform.Position = ProvingScene.ResetCamera;
        }
        // The fade event carries no body, so the tag comes from PortalHitGameobject; with null or
        // another tag no return step runs.
        switch (PortalHitGameobject?.Tag)
        {
            case Tags.Robot:
                RobotHitPortal();
                break;
            case Tags.Car:
                CarHitPortal();
                break;
            case Tags.Bike:
                BikeHitPortal();
                break;
        }
    }

    private void BackAsRobot(GameStates phase)
    {
        // A robot that went through needs no switch, and a null body matches neither tag.
        if (PortalHitGameobject?.Tag is Tags.Car or Tags.Bike)
        {
            SwitchToRobot();
        }
        BikeButton?.SetActive(true);
        if (AutoShootPlayer.Instance is { } hero)
        {
            var p = hero.Transform.Position;
            Log.Info(string.Create(CultureInfo.InvariantCulture, $"Proving: robot back at ({p.X:0.00}, {p.Y:0.00})"));
        }
    }
}
