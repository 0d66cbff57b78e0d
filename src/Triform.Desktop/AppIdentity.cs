namespace Triform.Desktop;

/// <summary>The app's name and where it keeps its data: what the desktop tells the engine and the backend.</summary>
internal static class AppIdentity
{
    public const string Name = "Triform";

    /// <summary>
    /// XDG_DATA_HOME/Triform (or ~/.local/share/Triform) on Linux, %APPDATA%\Triform on Windows,
    /// ~/Library/Application Support/Triform on macOS.
    /// </summary>
    public static string DefaultDataFolder()
    {
        if (OperatingSystem.IsWindows())
        {
            return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData), Name);
        }
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (OperatingSystem.IsMacOS())
        {
            return Path.Combine(home, "Library", "Application Support", Name);
        }
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        var baseDir = string.IsNullOrEmpty(xdg) || !Path.IsPathRooted(xdg) ? Path.Combine(home, ".local", "share") : xdg;
        return Path.Combine(baseDir, Name);
    }

    /// <summary>
    /// For what the game can always make again (baked content): XDG_CACHE_HOME/Triform (or
    /// ~/.cache/Triform) on Linux, %LOCALAPPDATA%\Triform\Cache on Windows, ~/Library/Caches/Triform
    /// on macOS. Not created here: whoever writes there creates it, and copes when it cannot.
    /// </summary>
    public static string CacheFolder()
    {
        if (OperatingSystem.IsWindows())
        {
            return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData), Name, "Cache");
        }
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (OperatingSystem.IsMacOS())
        {
            return Path.Combine(home, "Library", "Caches", Name);
        }
        var xdg = Environment.GetEnvironmentVariable("XDG_CACHE_HOME");
        var baseDir = string.IsNullOrEmpty(xdg) || !Path.IsPathRooted(xdg) ? Path.Combine(home, ".cache") : xdg;
        return Path.Combine(baseDir, Name);
    }
}
