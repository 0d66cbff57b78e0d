namespace Triform.Engine;

/// <summary>
/// The folder for things the game can always make again (baked content): XDG_CACHE_HOME/Triform
/// (or ~/.cache/Triform) on Linux, %LOCALAPPDATA%\Triform\Cache on Windows, ~/Library/Caches/Triform
/// on macOS. Not created here: whoever writes there creates it, and copes when it cannot.
/// </summary>
public static class CacheFolder
{
    public static string Path
    {
        get
        {
            if (OperatingSystem.IsWindows())
            {
                return System.IO.Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData), "Triform", "Cache");
            }
            var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
            if (OperatingSystem.IsMacOS())
            {
                return System.IO.Path.Combine(home, "Library", "Caches", "Triform");
            }
            var xdg = Environment.GetEnvironmentVariable("XDG_CACHE_HOME");
            var baseDir = string.IsNullOrEmpty(xdg) || !System.IO.Path.IsPathRooted(xdg) ? System.IO.Path.Combine(home, ".cache") : xdg;
            return System.IO.Path.Combine(baseDir, "Triform");
        }
    }
}
