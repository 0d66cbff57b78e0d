using System.Numerics;

namespace Triform.Platformer;

/// <summary>An axis-aligned box given by its centre and its half-size on each axis.</summary>
public readonly record struct Bounds(Vector3 Center, Vector3 Extents)
{
    public Vector3 Min => Center - Extents;

    public Vector3 Max => Center + Extents;

    /// <summary>Whether a point lies inside the box in x and y (edges included); z is not looked at.</summary>
    public bool Contains2D(Vector3 point) =>
        point.X >= Center.X - Extents.X && point.X <= Center.X + Extents.X &&
        point.Y >= Center.Y - Extents.Y && point.Y <= Center.Y + Extents.Y;
}
