using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Triform.Engine.Raylib;

/// <summary>
/// The game's window: resizable, size remembered between runs, F11 for fullscreen, vsync with an
/// optional frame cap. Frames are drawn at a virtual resolution and letterboxed into the window.
/// Where vsync does not work (no compositor, Xvfb) frames are still held to the display's refresh
/// rate, so the game does not spin every core it can get.
/// </summary>
public sealed class DesktopWindow : IDisposable
{
    private readonly WindowSettings settings;
    private readonly string? settingsPath;
    private bool closed;

    /// <summary>The refresh rate assumed when the display does not tell.</summary>
    private const int FallbackRefreshRate = 60;

    /// <summary>
    /// Opens the window titled <paramref name="title"/>, at the size remembered in
    /// <paramref name="dataFolder"/> (none: the default size, not remembered), fitted to the monitor.
    /// <paramref name="fpsCap"/> of null paces frames by vsync, capped at the display's refresh rate;
    /// without vsync (benchmarks) frames are then not paced at all. Throws
    /// <see cref="NoDisplayException"/> when there is no display to open it on.
    /// </summary>
    public DesktopWindow(string title, string? dataFolder, Vector2 virtualSize, bool fullscreen, int? fpsCap, bool vsync = true)
    {
        if (NoDisplayReason() is { } reason)
        {
            throw new NoDisplayException(reason);
        }
        Title = title;
        VirtualSize = virtualSize;
        settingsPath = dataFolder is null ? null : WindowSettings.FileIn(dataFolder);
        settings = settingsPath is null ? new WindowSettings() : WindowSettings.Load(settingsPath);
        SetTraceLogLevel(TraceLogLevel.Warning);
        SetConfigFlags(ConfigFlags.ResizableWindow | (vsync ? ConfigFlags.VSyncHint : 0));
        try
        {
            // Opened at the default size, then grown to the saved one once the monitor is known.
            InitWindow(Math.Min(settings.Width, WindowSettings.DefaultWidth), Math.Min(settings.Height, WindowSettings.DefaultHeight), title);
        }
        finally
        {
            X11Display.Release();
        }
        if (!IsWindowReady())
        {
            // Every later call would touch a window that is not there.
            throw new NoDisplayException("the window could not be opened (see the graphics warnings above)");
        }
        MouseButtonQueue.Listen();
        FitToMonitor();
        if (settings.Width != GetScreenWidth() || settings.Height != GetScreenHeight())
        {
            SetWindowSize(settings.Width, settings.Height);
        }
        // Escape is the game's back key, not a way out of the program.
        SetExitKey(KeyboardKey.Null);
        SetWindowMinSize(320, 180);
        SetTargetFPS(fpsCap ?? (vsync ? RefreshRate() : 0));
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

    /// <summary>Loaded by <see cref="LoadFont(FontBake?)"/>, before the first frame; null before.</summary>
    public GameFont? Font { get; private set; }

    public bool CloseRequested => WindowShouldClose();

    /// <summary>The batch's work in the frame being drawn.</summary>
    public DrawStats Stats { get; } = new();

    public bool IsFocused => IsWindowFocused();

    /// <summary>Bakes the game font (a few hundredths of a second) and loads it.</summary>
    public GameFont LoadFont() => LoadFont(FontBake.Make());

    /// <summary>Loads a font baked beforehand (null: raylib's own); a font already loaded stays.</summary>
    public GameFont LoadFont(FontBake? bake) => Font ??= GameFont.Load(bake);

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
            FitToMonitor();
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

    /// <summary>Why no window can open here, found before the graphics library tries (and crashes); null when one may.</summary>
    private static string? NoDisplayReason()
    {
        if (OperatingSystem.IsWindows() || OperatingSystem.IsMacOS())
        {
            return null;
        }
        return string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
            && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"))
            ? "neither DISPLAY nor WAYLAND_DISPLAY is set"
            : X11Display.Hold();
    }

    private static int RefreshRate()
    {
        var rate = GetMonitorRefreshRate(GetCurrentMonitor());
        return rate > 0 ? rate : FallbackRefreshRate;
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
        try
        {
            if (folder is not null)
            {
                Directory.CreateDirectory(folder);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new IOException($"the screenshot {full} could not be written: {e.Message}", e);
        }
        var image = LoadImageFromScreen();
        try
        {
            if (!ExportImage(image, full))
            {
                throw new IOException($"the screenshot {full} could not be written");
            }
            Log.Info($"Screenshot saved to {full}");
        }
        finally
        {
            UnloadImage(image);
        }
    }
}
