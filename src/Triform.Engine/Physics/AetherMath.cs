using System.Numerics;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Triform.Engine;

/// <summary>Conversions between the engine's vectors and degrees and the physics library's vectors and radians.</summary>
internal static class AetherMath
{
    internal const float DegreesToRadians = MathF.PI / 180f;
    internal const float RadiansToDegrees = 180f / MathF.PI;

    internal static AVector2 ToAether(this Vector2 v) => new(v.X, v.Y);

    internal static Vector2 ToNumerics(this AVector2 v) => new(v.X, v.Y);

    internal static Vector2 XY(this Vector3 v) => new(v.X, v.Y);
}
