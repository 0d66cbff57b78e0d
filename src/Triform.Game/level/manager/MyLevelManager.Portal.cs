using System.Numerics;
using Triform.Engine;
using Triform.Game.Core;

namespace Triform.Game.Level;

// The portal sequence: the body leaves, the screen fades to black and back, the robot returns.
public partial class MyLevelManager
{
    /// <summary>Where the camera waits for the hero after a fade, by the respawn point.</summary>
    private static readonly Vector3 CameraAfterFade = new(-73.4f, -7.2f, -10f);

    /// <summary>The touching body's own first half of the portal sequence.</summary>
    public void PlayerPortalHit(GameObject? body)
    {
        if (PassingPortal)
        {
            return;
        }
        switch (body?.Tag)
        {
            case Tags.Bike:
                BikeHit();
                break;
            case Tags.Car:
                CarHit();
                break;
            case Tags.Robot:
                RobotHit(body);
                break;
            default:
                break;
        }
    }

    /// <summary>After the fade: the body that went through comes back as the robot.</summary>
    public void PlayerPortalHitFadeComplete()
    {
        if (PortalHitGameobject is null)
        {
            Log.Error("Player Not Hit By Portal.....");
            return;
        }
        switch (PortalHitGameobject.Tag)
        {
            case Tags.Bike:
                MoveCamera();
                BikeHitPortal();
                break;
            case Tags.Car:
                MoveCamera();
                CarHitPortal();
                break;
            case Tags.Robot:
                MoveCamera();
                RobotHitPortal();
                break;
            default:
                break;
        }
    }

    /// <summary>
    /// The start of a chained level: its first segment shown as the current phase, the robot's
    /// bounds, and of the portals only the first air portal open.
    /// </summary>
    protected void OpenFirstSegment(GameObject? segment1, GameObject[] airPortals, GameObject[] groundPortals)
    {
        ArgumentNullException.ThrowIfNull(airPortals);
        ArgumentNullException.ThrowIfNull(groundPortals);
        segment1?.SetActive(true);
        if (GameStateManager.Instance is { } states)
        {
            states.GameState = GameStates.Segment1;
        }
        LevelManager?.SetLevelBounds(SegmentLevelBounds.RobotCentre, SegmentLevelBounds.RobotHalfSize);
        if (airPortals.Length > 0)
        {
            airPortals[0].SetActive(true);
        }
        if (groundPortals.Length > 0)
        {
            groundPortals[0].SetActive(false);
        }
    }

    /// <summary>
    /// Between two segments of a chained level, under the fade: the vehicles' bounds, the finished
    /// course hidden and the next one shown, the camera by the respawn point when asked, and the
    /// hero back as the robot.
    /// </summary>
    protected void ChangeSegment(GameObject? finished, GameObject? next, bool moveCamera)
    {
        LevelManager?.SetLevelBounds(SegmentLevelBounds.VehicleCentre, SegmentLevelBounds.VehicleHalfSize);
        finished?.SetActive(false);
        next?.SetActive(true);
        if (moveCamera)
        {
            MoveCamera();
        }
        PlayerPortalHitFadeComplete();
    }

    /// <summary>Puts the camera by the respawn point, ready for the hero's return.</summary>
    protected void MoveCamera()
    {
        if (cameraController is not null)
        {
            cameraController.Transform.Position = CameraAfterFade;
        }
    }

    /// <summary>The robot touched a portal: it shrinks away into the tornado.</summary>
    public void RobotHit(GameObject body)
    {
        ArgumentNullException.ThrowIfNull(body);
        body.Transform.ScaleTo(0f, 0.7f).SetEase(Ease.Linear).OnComplete(() => body.SetActive(false));
        RobotArrows?.SetActive(false);
        InputManager?.SetHorizontalMovement(0f);
        Tornado?.Play();
        FadeIn();
    }

    public void BikeHit()
    {
        BikeAccerlationButton?.SetActive(false);
        BikeBrakeButton?.SetActive(false);
        CarInput.Instance?.BikeReleaseGasBrake();
        SetBodyType(VehicleBody(Hero?.Bike), RigidbodyType.Static);
        cameraController?.StopFollowing();
        FadeIn();
    }

    public void CarHit()
    {
        BikeAccerlationButton?.SetActive(false);
        BikeBrakeButton?.SetActive(false);
        AccerlationButton?.SetActive(false);
        BrakeButton?.SetActive(false);
        CarInput.Instance?.ReleaseGasBrake();
        SetBodyType(VehicleBody(Hero?.Car), RigidbodyType.Static);
        cameraController?.StartFollowing();
        FadeIn();
    }

    /// <summary>A second of pause, then two seconds to black; then <see cref="FadeOut"/>.</summary>
    public void FadeIn()
    {
        laststate = GameStateManager.Instance?.GameState ?? laststate;
        PassingPortal = true;
        if (TakePass())
        {
            FadeOut();
            return;
        }
        if (FadePanel is not { } panel)
        {
            AtBlack(null);
            return;
        }
        panel.GameObject.SetActive(true);
        panel.Color = new Color(0f, 0f, 0f, 0f);
        panel.FadeTo(1f, 2f).SetDelay(1f).SetEase(Ease.Linear).OnComplete(() => AtBlack(panel));
    }

    private void AtBlack(Image? panel)
    {
        if (TakeHold() is { } held)
        {
            held();
            return;
        }
        panel?.GameObject.SetActive(false);
        if (Scenes.ActiveName != SceneNames.Level1)
        {
            AdsManager.Instance?.ShowInterstitial();
        }
        FadeOut();
    }

    /// <summary>Two seconds from black back to the scene; then <c>OnFadeOutComplete</c>.</summary>
    public void FadeOut()
    {
        if (FadePanel is not { } panel)
        {
            HideVehicles();
            BackFromPortal();
            return;
        }
        panel.GameObject.SetActive(true);
        panel.Color = new Color(0f, 0f, 0f, 1f);
        panel.FadeTo(0f, 2f).SetEase(Ease.Linear).OnStart(HideVehicles).OnComplete(() =>
        {
            panel.GameObject.SetActive(false);
            BackFromPortal();
        });
    }

    public void RobotHitPortal()
    {
        SpawnPostion?.Play();
        if (Hero is not { } hero)
        {
            return;
        }
        SetHeroColliders(hero, edge: true, box: null);
        HoldRobotStill(false);
        hero.GameObject.SetActive(true);
        hero.Transform.Position = StartPos;
        hero.Transform.ScaleTo(1f, 0.5f).SetEase(Ease.Linear).OnComplete(RaiseNewSceneStart);
    }

    public void BikeHitPortal()
    {
        Hero?.Bike?.SetActive(false);
        BikeAccerlationButton?.SetActive(false);
        BikeBrakeButton?.SetActive(false);
        Respawn(RaiseNewSceneStart);
    }

    public void CarHitPortal()
    {
        Hero?.Car?.SetActive(false);
        AccerlationButton?.SetActive(false);
        BrakeButton?.SetActive(false);
        cameraController?.SetTarget(Hero?.Transform);
        cameraController?.StartFollowing();
        Respawn(() =>
        {
            RaiseNewSceneStart();
            RobotArrows?.SetActive(true);
        });
    }

    /// <summary>
    /// The robot grows back at the respawn point out of the spawn burst. Its feet collider went off
    /// with the vehicle switch; it comes back on here as it does after the robot's own portal, or the
    /// robot would walk through the next portal, pickups and hazards unseen and leave the vehicle
    /// stranded past the portal it needs.
    /// </summary>
    private void Respawn(Action grown)
    {
        SpawnPostion?.Play();
        if (Hero is not { } hero)
        {
            return;
        }
        SetHeroColliders(hero, edge: true, box: null);
        hero.Transform.LocalScale = Vector3.Zero;
        HoldRobotStill(false);
        hero.RobotBody?.GameObject.SetActive(true);
        hero.GameObject.SetActive(true);
        hero.Transform.Position = StartPos;
        hero.Transform.ScaleTo(1f, 0.5f).SetEase(Ease.Linear).OnComplete(grown);
    }

    private void BackFromPortal()
    {
        PassingPortal = false;
        EventManager.Instance?.OnFadeOutComplete.Raise();
    }

    private void RaiseNewSceneStart() => EventManager.Instance?.OnNewSceneStart.Raise(laststate);

    private static void HideVehicles()
    {
        Hero?.Bike?.SetActive(false);
        Hero?.Car?.SetActive(false);
    }
}
