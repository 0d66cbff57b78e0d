namespace Triform.Engine;

/// <summary>
/// The folder where saves, settings and logs live: XDG_DATA_HOME/Triform (or ~/.local/share/Triform)
/// on Linux, %APPDATA%\Triform on Windows, ~/Library/Application Support/Triform on macOS, unless
/// the host overrides it (the --data-dir option, tests).
/// </summary>
public static class DataFolder
{
    private static string? path;

    /// <summary>The folder's full path; created on first use.</summary>
    public static string Path
    {
        get
        {
            path ??= Default();
            Directory.CreateDirectory(path);
            return path;
        }
        set => path = System.IO.Path.GetFullPath(value);
    }

    private static string Default()
    {
        if (OperatingSystem.IsWindows())
        {
            return System.IO.Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData), "Triform");
        }
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (OperatingSystem.IsMacOS())
        {
            return System.IO.Path.Combine(home, "Library", "Application Support", "Triform");
        }
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        var baseDir = string.IsNullOrEmpty(xdg) || !System.IO.Path.IsPathRooted(xdg) ? System.IO.Path.Combine(home, ".local", "share") : xdg;
        return System.IO.Path.Combine(baseDir, "Triform");
    }
}
