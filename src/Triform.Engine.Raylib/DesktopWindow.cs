using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Triform.Engine.Raylib;

/// <summary>
/// The game's window: resizable, size remembered between runs, F11 for fullscreen, vsync with an
/// optional frame cap. Frames are drawn at a virtual resolution and letterboxed into the window.
/// </summary>
public sealed class DesktopWindow : IDisposable
{
    private readonly WindowSettings settings;
    private bool closed;

    /// <summary>Opens the window. <paramref name="fpsCap"/> of null leaves pacing to vsync alone (benchmarks turn vsync off).</summary>
    public DesktopWindow(Vector2 virtualSize, bool fullscreen, int? fpsCap, bool vsync = true)
    {
        VirtualSize = virtualSize;
        settings = WindowSettings.Load();
        SetTraceLogLevel(TraceLogLevel.Warning);
        SetConfigFlags(ConfigFlags.ResizableWindow | (vsync ? ConfigFlags.VSyncHint : 0));
        // Opened at the default size, then grown to the saved one once the monitor is known.
        InitWindow(Math.Min(settings.Width, WindowSettings.DefaultWidth), Math.Min(settings.Height, WindowSettings.DefaultHeight), "Triform");
        FitToMonitor();
        if (settings.Width != GetScreenWidth() || settings.Height != GetScreenHeight())
        {
            SetWindowSize(settings.Width, settings.Height);
        }
        // Escape is the game's back key, not a way out of the program.
        SetExitKey(KeyboardKey.Null);
        SetWindowMinSize(320, 180);
        SetTargetFPS(fpsCap ?? 0);
        if (fullscreen)
        {
            ToggleFullscreenMode();
        }
        UpdateLetterbox();
    }

    public Vector2 VirtualSize { get; }

    public Letterbox Letterbox { get; private set; }

    /// <summary>Loaded by <see cref="LoadFont"/>, after the first splash frame, which needs no text; null before.</summary>
    public GameFont? Font { get; private set; }

    public bool CloseRequested => WindowShouldClose();

    /// <summary>Bakes the game font (a tenth of a second): done after the first frame is on screen.</summary>
    public GameFont LoadFont() => Font ??= GameFont.Load();

    /// <summary>Starts a frame: F11 and resizes are handled, the window cleared and the virtual screen set up for drawing.</summary>
    public void BeginFrame()
    {
        if (IsKeyPressed(KeyboardKey.F11))
        {
            ToggleFullscreenMode();
        }
        if (IsWindowResized() && !IsWindowState(ConfigFlags.BorderlessWindowMode))
        {
            settings.Width = GetScreenWidth();
            settings.Height = GetScreenHeight();
        }
        UpdateLetterbox();
        BeginDrawing();
        ClearBackground(Raylib_cs.Color.Black);
        BeginVirtualScreen();
    }

    /// <summary>Ends the frame; when <paramref name="screenshotPath"/> is set the finished picture is saved there first.</summary>
    public void EndFrame(string? screenshotPath = null)
    {
        EndVirtualScreen();
        if (screenshotPath is not null)
        {
            Rlgl.DrawRenderBatchActive();
            SaveScreenshot(screenshotPath);
        }
        EndDrawing();
    }

    /// <summary>Restricts drawing to a rectangle of the virtual screen (a scroll view's viewport); <see cref="EndClip"/> undoes it.</summary>
    public void BeginClip(float x, float y, float width, float height)
    {
        Rlgl.DrawRenderBatchActive();
        var min = Letterbox.ToWindow(new Vector2(x, y));
        var max = Letterbox.ToWindow(new Vector2(x + width, y + height));
        var (bx, by, bw, bh) = Letterbox.WindowRect;
        var x0 = (int)MathF.Max(min.X, bx);
        var y0 = (int)MathF.Max(min.Y, by);
        var x1 = (int)MathF.Min(max.X, bx + bw);
        var y1 = (int)MathF.Min(max.Y, by + bh);
        BeginScissorMode(x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
    }

    public void EndClip()
    {
        Rlgl.DrawRenderBatchActive();
        var (x, y, w, h) = Letterbox.WindowRect;
        BeginScissorMode(x, y, w, h);
    }

    public void Dispose()
    {
        if (closed)
        {
            return;
        }
        closed = true;
        FitToMonitor();
        settings.Save();
        Font?.Dispose();
        CloseWindow();
    }

    private void BeginVirtualScreen()
    {
        var (x, y, w, h) = Letterbox.WindowRect;
        BeginScissorMode(x, y, w, h);
        BeginMode2D(new Camera2D(Letterbox.Offset, Vector2.Zero, 0f, Letterbox.Scale));
    }

    private static void EndVirtualScreen()
    {
        EndMode2D();
        EndScissorMode();
    }

    private void FitToMonitor()
    {
        var monitor = GetCurrentMonitor();
        settings.FitTo(GetMonitorWidth(monitor), GetMonitorHeight(monitor));
    }

    private void UpdateLetterbox() => Letterbox = Letterbox.Fit(new Vector2(GetScreenWidth(), GetScreenHeight()), VirtualSize);

    private static void ToggleFullscreenMode() => ToggleBorderlessWindowed();

    private static void SaveScreenshot(string path)
    {
        var full = Path.GetFullPath(path);
        var folder = Path.GetDirectoryName(full);
        if (folder is not null)
        {
            Directory.CreateDirectory(folder);
        }
        var image = LoadImageFromScreen();
        try
        {
            if (ExportImage(image, full))
            {
                Log.Info($"Screenshot saved to {full}");
            }
            else
            {
                Log.Error($"Screenshot could not be written to {full}");
            }
        }
        finally
        {
            UnloadImage(image);
        }
    }
}
