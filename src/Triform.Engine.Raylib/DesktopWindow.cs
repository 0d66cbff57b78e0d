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
    private readonly string? settingsPath;
    private bool closed;

    /// <summary>
    /// Opens the window titled <paramref name="title"/>, at the size remembered in
    /// <paramref name="dataFolder"/> (none: the default size, not remembered). <paramref name="fpsCap"/>
    /// of null leaves pacing to vsync alone (benchmarks turn vsync off).
    /// </summary>
    public DesktopWindow(string title, string? dataFolder, Vector2 virtualSize, bool fullscreen, int? fpsCap, bool vsync = true)
    {
        Title = title;
        VirtualSize = virtualSize;
        settingsPath = dataFolder is null ? null : WindowSettings.FileIn(dataFolder);
        settings = settingsPath is null ? new WindowSettings() : WindowSettings.Load(settingsPath);
        SetTraceLogLevel(TraceLogLevel.Warning);
        SetConfigFlags(ConfigFlags.ResizableWindow | (vsync ? ConfigFlags.VSyncHint : 0));
        InitWindow(settings.Width, settings.Height, title);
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

    /// <summary>The app's name, as the host gave it: the window's title and the splash's.</summary>
    public string Title { get; }

    public Vector2 VirtualSize { get; }

    public Letterbox Letterbox { get; private set; }

    /// <summary>Loaded by <see cref="LoadFont"/>, before the first frame; null before.</summary>
    public GameFont? Font { get; private set; }

    public bool CloseRequested => WindowShouldClose();

    /// <summary>The batch's work in the frame being drawn.</summary>
    public DrawStats Stats { get; } = new();

    public bool IsFocused => IsWindowFocused();

    /// <summary>Bakes the game font (a few hundredths of a second).</summary>
    public GameFont LoadFont() => Font ??= GameFont.Load();

    public bool IsFullscreen => IsWindowState(ConfigFlags.BorderlessWindowMode);

    /// <summary>Goes fullscreen or back to the window as <paramref name="wanted"/> says, F11 flipping it; returns the state now.</summary>
    public bool SyncFullscreen(bool wanted)
    {
        if (IsKeyPressed(KeyboardKey.F11))
        {
            wanted = !wanted;
        }
        if (wanted != IsFullscreen)
        {
            ToggleFullscreenMode();
        }
        return IsFullscreen;
    }

    /// <summary>Starts a frame: resizes are handled, the window cleared and the virtual screen set up for drawing.</summary>
    public void BeginFrame()
    {
        if (IsWindowResized() && !IsWindowState(ConfigFlags.BorderlessWindowMode))
        {
            settings.Width = GetScreenWidth();
            settings.Height = GetScreenHeight();
        }
        UpdateLetterbox();
        Stats.Reset();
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
        Stats.Flushed();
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
        Stats.Flushed();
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
        if (settingsPath is not null)
        {
            settings.Save(settingsPath);
        }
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
