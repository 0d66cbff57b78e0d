using System.Runtime.InteropServices;

namespace Triform.Engine;

/// <summary>Facts about the machine the game runs on.</summary>
public static class DeviceInfo
{
    private const long BytesPerMegabyte = 1024 * 1024;

    /// <summary>The operating system's name and version, as the runtime reports it.</summary>
    public static string OperatingSystem => RuntimeInformation.OSDescription;

    /// <summary>Physical memory available to the process, in MB.</summary>
    public static int MemorySizeMB => (int)Math.Min(int.MaxValue, GC.GetGCMemoryInfo().TotalAvailableMemoryBytes / BytesPerMegabyte);
}
