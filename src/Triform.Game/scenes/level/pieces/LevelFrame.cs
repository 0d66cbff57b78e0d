using System.Numerics;
using Triform.Engine;
using Triform.Platformer;

namespace Triform.Game.SceneBuilders;

/// <summary>What the level frame made: the camera that follows the hero and the bounds it keeps inside.</summary>
public sealed record Frame(Camera Camera, CameraController Follow, LevelManager Bounds);

/// <summary>
/// The frame every level sits in: the main camera with its follow controller, the level bounds
/// box, the sky and parallax behind, and walls closing both ends of the world.
/// </summary>
public static class LevelFrame
{
    /// <summary>Half the view's height: about 31 x 17 world units show at 16:9.</summary>
    public const float ViewSize = 8.5f;

    public static Frame Build(Vector3 cameraAt, float worldLeft, float worldRight, float horizonY, BackdropLook? look = null)
    {
        var camera = new GameObject("Main Camera");
        camera.Transform.Position = cameraAt;
        var view = camera.AddComponent(new Camera { Size = ViewSize, BackgroundColor = new Color(0.62f, 0.84f, 1f) });
        var bounds = new GameObject("LevelManager").AddComponent<LevelManager>();
        var follow = camera.AddComponent(new CameraController { Camera = view, LevelManager = bounds });
        LevelBackdrop.Add(camera.Transform, worldLeft, worldRight, horizonY, look);
        LevelGround.Walls(worldLeft, worldRight, horizonY - 30f, horizonY + 60f);
        return new Frame(view, follow, bounds);
    }
}
