using System.Numerics;

namespace Triform.Game.Level;

/// <summary>
/// The level bounds of the segment levels (2, 3 and 5): the robot's stretch up to its portal (also
/// the whole of level 4's canyon), and the whole course the vehicles drive. One place, so the
/// levels cannot drift apart.
/// </summary>
public static class SegmentLevelBounds
{
    public static readonly Vector3 RobotCentre = new(-30.2f, 3.11f, 0f);
    public static readonly Vector3 RobotHalfSize = new(56.71f, 16.7f, 5f);
    public static readonly Vector3 VehicleCentre = new(47.4f, 3.11f, 0f);
    public static readonly Vector3 VehicleHalfSize = new(133.2f, 16.7f, 5f);
}
