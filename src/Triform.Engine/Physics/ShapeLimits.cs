namespace Triform.Engine;

/// <summary>Shared numbers for building shapes.</summary>
internal static class ShapeLimits
{
    /// <summary>Shapes thinner than this (a zero scale, say) are left out: the solver cannot use them.</summary>
    internal const float MinimumExtent = 1e-4f;

    /// <summary>Every shape has unit density; a rigid body then scales the result to its own mass.</summary>
    internal const float Density = 1f;
}
