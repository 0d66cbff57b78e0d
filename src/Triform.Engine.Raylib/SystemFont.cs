/*
 * Looks through the system's font folders one at a time, trying the file names in order within
 * each, and stops at the first match. Folder order therefore outranks name order: the last name in
 * the first folder beats the first name in the second.
 */
namespace Triform.Engine.Raylib;

/// <summary>Finds a bold sans-serif font installed on the machine; text falls back to raylib's own font without one.</summary>
public static class SystemFont
{
    /// <summary>
    /// Order matters: the regular-weight DejaVuSans.ttf is last, so a folder yields it only when
    /// none of the others is there.
    /// </summary>
    private static readonly string[] names =
    [
        "DejaVuSans-Bold.ttf", "LiberationSans-Bold.ttf", "NotoSans-Bold.ttf", "FreeSansBold.ttf",
        "arialbd.ttf", "Arial Bold.ttf", "Helvetica.ttc", "segoeuib.ttf", "DejaVuSans.ttf",
    ];

    /// <summary>The path of the first font found, in order of preference, or null.</summary>
    public static string? Find()
    {
        foreach (var folder in Folders())
        {
            // Skips a missing folder once instead of failing a search for each name.
            if (!Directory.Exists(folder))
            {
                continue;
            }
            foreach (var name in names)
            {
                var found = Search(folder, name);
                if (found is not null)
                {
                    return found;
                }
            }
        }
        return null;
    }

    /// <summary>
    /// Yielded lazily, system-wide folders before the user's own.
    /// </summary>
    private static IEnumerable<string> Folders()
    {
        if (OperatingSystem.IsWindows())
        {
            yield return Environment.GetFolderPath(Environment.SpecialFolder.Fonts);
            yield break;
        }
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (OperatingSystem.IsMacOS())
        {
            yield return "/System/Library/Fonts";
            yield return "/Library/Fonts";
            yield return Path.Combine(home, "Library", "Fonts");
            yield break;
        }
        yield return "/usr/share/fonts";
        yield return "/usr/local/share/fonts";
        yield return Path.Combine(home, ".local", "share", "fonts");
        yield return Path.Combine(home, ".fonts");
    }

    private static string? Search(string folder, string name)
    {
        try
        {
            // Searches subfolders too. Enumeration is lazy, so errors can surface while
            // FirstOrDefault runs, which must stay inside the try.
            return Directory.EnumerateFiles(folder, name, SearchOption.AllDirectories).FirstOrDefault();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // An unreadable folder counts as no match, and Find moves on to the next name.
            return null;
        }
    }
}
