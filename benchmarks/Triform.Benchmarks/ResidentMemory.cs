namespace Triform.Benchmarks;

/// <summary>
/// The process's resident memory on Linux: its peak can be reset (/proc/self/clear_refs), so one
/// process can give the peak of each stretch of work in turn. Elsewhere nothing is measured.
/// </summary>
internal static class ResidentMemory
{
    private const string Status = "/proc/self/status";

    /// <summary>
    /// Gives back what the runtime can (a compacting, decommitting full collection), starts the peak
    /// afresh, and returns the resident megabytes now, or null where the peak cannot be reset.
    /// </summary>
    public static double? Restart()
    {
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        GC.WaitForPendingFinalizers();
        try
        {
            File.WriteAllText("/proc/self/clear_refs", "5");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
        return Read("VmRSS:");
    }

    /// <summary>The resident peak since <see cref="Restart"/>, in megabytes.</summary>
    public static double? Peak() => Read("VmHWM:");

    private static double? Read(string field)
    {
        if (!File.Exists(Status))
        {
            return null;
        }
        foreach (var line in File.ReadLines(Status))
        {
            if (line.StartsWith(field, StringComparison.Ordinal)
                && long.TryParse(line[field.Length..].Trim().Split(' ')[0], out var kilobytes))
            {
                return kilobytes / 1024.0;
            }
        }
        return null;
    }
}
