/*
 * Paints one complete splash frame per call, back to front: sky, hills, title, then progress bar.
 * Positions are fractions of the window's virtual size, and the drawing has to stay between
 * BeginFrame and EndFrame. No progress is kept here, so the caller passes the current value each
 * time.
 */
using System.Numerics;
using static Raylib_cs.Raylib;
using RColor = Raylib_cs.Color;

namespace Triform.Engine.Raylib;

/// <summary>What the window shows while content is baked: the title over a sky and a progress bar.</summary>
public static class SplashScreen
{
    private static readonly RColor skyTop = new(70, 150, 235, 255);
    private static readonly RColor skyBottom = new(170, 225, 255, 255);
    private static readonly RColor hill = new(90, 190, 90, 255);
    private static readonly RColor barBack = new(20, 40, 70, 160);
    private static readonly RColor barFill = new(255, 200, 40, 255);

    /// <summary>Draws one splash frame; <paramref name="progress"/> runs from 0 to 1. The title shows once the font is loaded.</summary>
    public static void Draw(DesktopWindow window, float progress)
    {
        window.BeginFrame();
        var size = window.VirtualSize;
        DrawRectangleGradientV(0, 0, (int)size.X, (int)size.Y, skyTop, skyBottom);
        // Both centres lie below the bottom edge, so only the caps show as hills: at 1280 by 720
        // this one is centred at y 828 with radius 448 and peaks at y 380.
        DrawCircle((int)(size.X * 0.25f), (int)(size.Y * 1.15f), size.X * 0.35f, hill);
        DrawCircle((int)(size.X * 0.8f), (int)(size.Y * 1.2f), size.X * 0.4f, hill);

        if (window.Font is { } font)
        {
            var title = window.Title.ToUpperInvariant();
            var titleSize = size.Y * 0.18f;
            var measured = font.Measure(title, titleSize);
            var at = new Vector2((size.X - measured.X) / 2f, size.Y * 0.3f);
            // The shadow goes first so that the white title covers it.
            font.Draw(title, at + new Vector2(6, 6), titleSize, new RColor(20, 40, 80, 140));
            font.Draw(title, at, titleSize, RColor.White);
        }

        var barWidth = size.X * 0.4f;
        var barX = (size.X - barWidth) / 2f;
        var barY = size.Y * 0.62f;
        DrawRectangleRounded(new Raylib_cs.Rectangle(barX, barY, barWidth, 18), 1f, 8, barBack);
        // Clamping keeps the fill inside its 3-pixel margin: a 512-pixel bar at 0.5 fills 253 of
        // 506.
        DrawRectangleRounded(new Raylib_cs.Rectangle(barX + 3, barY + 3, Math.Clamp(progress, 0f, 1f) * (barWidth - 6), 12), 1f, 8, barFill);
        window.EndFrame();
    }
}
