using System.Diagnostics;
using System.Numerics;
using Triform.Engine;
using Triform.Engine.Raylib;
using Triform.Game;
using Triform.Game.Core;

namespace Triform.Desktop;

/// <summary>
/// The real window: the first scene at once while the content loads in the background (the game's
/// splash shows its progress), then frames on the wall clock. A script plays on frames of exactly
/// 1/60 s, as headless, so its end frame and screenshot are the same every run; while recording
/// frames also last exactly 1/60 s, so the recording replays frame for frame, and the frame rate is
/// then held at 60 so that game time keeps pace with the wall clock.
/// </summary>
internal static class WindowRun
{
    /// <summary>The game is laid out for this screen; the window shows it scaled and letterboxed.</summary>
    public static readonly Vector2 VirtualSize = new(1920, 1080);

    private const int RecordingFps = 60;

    /// <summary>How long a frame may spend uploading finished content: the scene keeps moving meanwhile.</summary>
    private static readonly TimeSpan UploadBudget = TimeSpan.FromMilliseconds(12);

    public static int Run(RunPlan plan)
    {
        try
        {
            return Run(plan, plan.Options.Record is not null);
        }
        catch (NoDisplayException e)
        {
            Console.Error.WriteLine($"triform: no display: {e.Message}; use --headless with --script or --at");
            return 1;
        }
    }

    private static int Run(RunPlan plan, bool recording)
    {
        // Reading or baking the content needs no window: it starts first and runs beside everything else.
        var starting = Task.Run(() => ContentLoader.Start(AppIdentity.CacheFolder()));
        var font = Task.Run(FontBake.Make);
        using var window = new DesktopWindow(AppIdentity.Name, plan.DataFolder, VirtualSize, plan.Options.Fullscreen, recording ? RecordingFps : plan.Options.Fps);
        StartupTrace.Mark("window open");
        Log.Info($"Text font: {window.LoadFont(font.GetAwaiter().GetResult()).Name}");
        using var loader = starting.GetAwaiter().GetResult();
        // Drawn beside the first frames; the window takes it once it is ready.
        var icon = Task.Run(GameContent.Icon);

        using var audio = new AudioOut();
        using var textures = new TextureCache(loader.Atlas);
        var realClock = new RealClock();
        var fixedClock = new ManualClock();
        var host = new GameHost(recording || plan.Script is not null ? fixedClock : realClock, plan.Seed, plan.DataFolder);
        var scene = plan.ResolveScene();
        if (scene is null)
        {
            return Cli.GameCommand.UsageError;
        }

        var world = host.World;
        Sprite.Released += textures.Forget;
        var input = new RaylibInput();
        var worldRenderer = new WorldRenderer(window, textures);
        var uiRenderer = new UiRenderer(window, textures);
        host.Draw = () =>
        {
            worldRenderer.Draw(world);
            uiRenderer.Draw(world);
        };
        if (plan.Script is not null)
        {
            // A script finds the content ready at its first frame, as headless, so every run plays alike.
            while (!loader.IsDone && !window.CloseRequested)
            {
                loader.Pump(textures, audio, UploadBudget);
                window.BeginFrame();
                window.EndFrame();
            }
        }
        App.Fullscreen = window.IsFullscreen;
        Scenes.Load(scene);
        StartupTrace.Mark("first scene built");
        PlaySession? session = null;
        var vibrations = App.VibrationRequests;
        var playableLogged = false;
        var menuLogged = false;
        var closed = false;
        // Once: the display can also go away while the window itself is being closed.
        void Close()
        {
            if (closed)
            {
                return;
            }
            closed = true;
            session?.Dispose();
            Preferences.Save();
            Log.Info($"Closing: {PeakMegabytes()}.");
        }
        // No more frames can be drawn: end as an orderly close would, so the quit save is written.
        DisplayLoss.Watch(() =>
        {
            Log.Error("The display went away: saving and stopping.");
            App.End();
            Close();
            Console.Error.WriteLine("triform: the display went away; the game saved and stopped");
        });
        try
        {
            while (session?.Finished != true)
            {
                if (window.CloseRequested)
                {
                    session?.Close();
                    break;
                }
                loader.Pump(textures, audio, UploadBudget);
                var playable = loader.IsDone;
                realClock.Sample();
                fixedClock.Advance(HeadlessHost.DefaultDelta);
                session?.BeforeFrame();
                App.Fullscreen = window.SyncFullscreen(App.Fullscreen);
                window.BeginFrame();
                // The scene's first frame gets no device input, as in a headless run: a key already held
                // then would otherwise reach the game before the recorder listens.
                if (session is { Scripted: false })
                {
                    input.Poll(world.Input, window.Letterbox);
                }
                if (icon is { IsCompleted: true })
                {
                    Icons.SetWindowIcon(icon.Result);
                    icon = null;
                }
                // A script is the player and has the game's attention: the window's focus, which comes and
                // goes under a bare X server, must not pause it at a moment no run can repeat.
                App.ReportFocus(plan.Script is not null || window.IsFocused);
                host.RunFrame();
                audio.Update(world, App.MasterVolume);
                if (App.VibrationRequests != vibrations)
                {
                    vibrations = App.VibrationRequests;
                    input.Vibrate();
                }
                window.EndFrame(session?.ScreenshotThisFrame);
                session?.AfterFrame();
                if (playable && !playableLogged)
                {
                    playableLogged = true;
                    StartupTrace.Mark("first playable frame");
                    StartupTrace.Flush();
                    Log.Info($"First playable frame {StartupMilliseconds():0} ms after process start, {PeakMegabytes()} so far.");
                }
                if (!menuLogged && Scenes.ActiveName == SceneNames.MainMenu)
                {
                    menuLogged = true;
                    Log.Info($"Main menu on screen {StartupMilliseconds():0} ms after process start.");
                }
                if (session is null)
                {
                    StartupTrace.Mark("first frame");
                    StartupTrace.Flush();
                    Log.Info($"First frame on screen {StartupMilliseconds():0} ms after process start.");
                    session = new PlaySession(plan, scene, canScreenshot: true);
                    input.Recorder = session.Recorder;
                }
            }
            // Closing the window is an orderly end: the game saves what it holds after the last frame.
            App.End();
            return session?.ExitCode ?? 0;
        }
        finally
        {
            Close();
        }
    }

    private static double StartupMilliseconds() => (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds;

    private static string PeakMegabytes() => $"peak memory {Process.GetCurrentProcess().PeakWorkingSet64 / (1024 * 1024)} MB";
}
