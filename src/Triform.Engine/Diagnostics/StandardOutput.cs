namespace Triform.Engine;

/// <summary>
/// The game's standard output stream, kept apart from the diagnostic log (save failures are
/// reported here). Tests and tools may redirect it.
/// </summary>
public static class StandardOutput
{
    private static TextWriter writer = Console.Out;

    public static TextWriter Writer
    {
        get => writer;
        set => writer = value ?? throw new ArgumentNullException(nameof(value));
    }

    public static void WriteLine(string line) => writer.WriteLine(line);
}
