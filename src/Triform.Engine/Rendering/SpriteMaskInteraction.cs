namespace Triform.Engine;

/// <summary>How a sprite relates to the sprite masks of the scene.</summary>
public enum SpriteMaskInteraction
{
    /// <summary>Drawn everywhere; masks have no effect.</summary>
    None,

    /// <summary>Drawn only where some mask covers it.</summary>
    VisibleInsideMask,

    /// <summary>Drawn only where no mask covers it.</summary>
    VisibleOutsideMask,
}
