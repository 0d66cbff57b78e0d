using System.Numerics;

namespace Triform.Engine.Raylib;

/// <summary>
/// Where the game's virtual screen sits in the window: scaled uniformly to fit, centred, with bars
/// on the sides that do not match the aspect.
/// </summary>
public readonly record struct Letterbox(float Scale, Vector2 Offset, Vector2 VirtualSize)
{
    public static Letterbox Fit(Vector2 windowSize, Vector2 virtualSize)
    {
        var scale = MathF.Min(windowSize.X / virtualSize.X, windowSize.Y / virtualSize.Y);
        if (!(scale > 0))
        {
            scale = 1f;
        }
        var offset = (windowSize - (virtualSize * scale)) / 2f;
        return new Letterbox(scale, new Vector2(MathF.Floor(offset.X), MathF.Floor(offset.Y)), virtualSize);
    }

    /// <summary>Window pixels to virtual pixels (unclamped: points in the bars fall outside).</summary>
    public Vector2 ToVirtual(Vector2 windowPoint) => (windowPoint - Offset) / Scale;

    public Vector2 ToWindow(Vector2 virtualPoint) => (virtualPoint * Scale) + Offset;

    /// <summary>The virtual screen's area in window pixels, for the scissor that hides the bars.</summary>
    public (int X, int Y, int Width, int Height) WindowRect =>
        ((int)Offset.X, (int)Offset.Y, (int)MathF.Round(VirtualSize.X * Scale), (int)MathF.Round(VirtualSize.Y * Scale));
}
