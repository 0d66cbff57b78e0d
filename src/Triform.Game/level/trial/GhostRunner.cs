using System.Numerics;
using Triform.Engine;

namespace Triform.Game.Level;

/// <summary>
/// The ghost vehicle: the vehicle's own art, translucent, with no collider or rigid body, so it
/// touches nothing. It is placed pose by pose and drawn where the recorded run was.
/// </summary>
public sealed class GhostRunner : Component
{
    public Transform Body = null!;
    public Transform BackWheel = null!;
    public Transform FrontWheel = null!;

    public void Show(in GhostPose pose)
    {
        Place(Body, pose.Body, pose.BodyRotation);
        Place(BackWheel, pose.BackWheel, pose.BackRotation);
        Place(FrontWheel, pose.FrontWheel, pose.FrontRotation);
        if (!GameObject.ActiveSelf)
        {
            GameObject.SetActive(true);
        }
    }

    public void Hide() => GameObject.SetActive(false);

    /// <summary>Where <paramref name="body"/> and its wheels stand now, as a ghost would show them.</summary>
    public static GhostPose PoseOf(Transform body, Transform backWheel, Transform frontWheel)
    {
        ArgumentNullException.ThrowIfNull(body);
        ArgumentNullException.ThrowIfNull(backWheel);
        ArgumentNullException.ThrowIfNull(frontWheel);
        return new GhostPose(Flat(body.Position), body.Rotation, Flat(backWheel.Position), backWheel.Rotation, Flat(frontWheel.Position), frontWheel.Rotation);
    }

    private static Vector2 Flat(Vector3 at) => new(at.X, at.Y);

    private static void Place(Transform part, Vector2 at, float rotation)
    {
        part.Position = new Vector3(at, part.Position.Z);
        part.Rotation = rotation;
    }
}
