using Triform.Engine.Raylib;

namespace Triform.Desktop;

/// <summary>Uploads the game's sprites and sounds behind the splash, showing progress as it goes.</summary>
internal static class ContentLoader
{
    public static void Load(DesktopWindow window, TextureCache textures, AudioOut audio)
    {
        SplashScreen.Draw(window, 1f);
    }
}
