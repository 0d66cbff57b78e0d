using System.Numerics;

namespace Triform.Engine;

/// <summary>A half line: where it starts and which way it goes (unit length).</summary>
public readonly record struct Ray(Vector3 Origin, Vector3 Direction)
{
    public Vector3 GetPoint(float distance) => Origin + (Direction * distance);

    /// <summary>
    /// Where the ray meets the plane, as a distance along it. False, with distance 0, when the ray
    /// runs parallel to the plane (a zero normal included) or the plane lies behind it.
    /// </summary>
    public bool Intersect(Plane plane, out float distance)
    {
        var along = Vector3.Dot(plane.Normal, Direction);
        if (MathF.Abs(along) < 1e-6f)
        {
            distance = 0f;
            return false;
        }
        distance = -(Vector3.Dot(plane.Normal, Origin) + plane.D) / along;
        if (distance < 0f)
        {
            distance = 0f;
            return false;
        }
        return true;
    }
}
