namespace Triform.Engine;

/// <summary>
/// The game's standard output stream, kept apart from the diagnostic log (save failures are
/// reported here): the current world's <see cref="World.Output"/>.
/// </summary>
public static class StandardOutput
{
    public static void WriteLine(string line) => World.Current.Output.WriteLine(line);
}
