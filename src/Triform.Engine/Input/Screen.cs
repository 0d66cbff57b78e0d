namespace Triform.Engine;

/// <summary>The size of the game's screen in pixels, as the backend last wrote it.</summary>
public static class Screen
{
    public static int Width => World.Current.Input.ScreenWidth;

    public static int Height => World.Current.Input.ScreenHeight;
}
