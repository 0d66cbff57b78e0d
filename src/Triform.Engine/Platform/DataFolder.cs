namespace Triform.Engine;

/// <summary>
/// The folder where saves, settings and logs live: the one the host gave the current world
/// (<see cref="World.StartNew"/>). Where that is on each system is the host's business.
/// </summary>
public static class DataFolder
{
    /// <summary>
    /// The folder's full path; created on first use. A run given no folder (a test) fails here as
    /// an unusable folder does, with an <see cref="IOException"/>, so what copes with one copes with both.
    /// </summary>
    public static string Path
    {
        get
        {
            var path = World.Current.DataFolder ?? throw new DirectoryNotFoundException("This run was given no data folder.");
            Directory.CreateDirectory(path);
            return path;
        }
    }
}
