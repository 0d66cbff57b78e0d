using Triform.Engine;
using Triform.Engine.Raylib;

namespace Triform.Benchmarks;

internal static class EngineDrawing
{
    /// <summary>Makes every step of <paramref name="host"/> draw its world and then its UI into the window, as the game does.</summary>
    public static void DrawEachStep(HeadlessHost host, DesktopWindow window, TextureCache textures)
    {
        var worldRenderer = new WorldRenderer(window, textures);
        var uiRenderer = new UiRenderer(window, textures);
        host.Host.Draw = () =>
        {
            worldRenderer.Draw(host.World);
            uiRenderer.Draw(host.World);
        };
    }
}
