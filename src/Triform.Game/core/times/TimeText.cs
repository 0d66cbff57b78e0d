using System.Globalization;

namespace Triform.Game.Core;

/// <summary>Times as the player reads them: minutes, seconds and hundredths ("1:02.34").</summary>
public static class TimeText
{
    /// <summary>The running clock shows tenths; its labels are made once, so the HUD allocates nothing while it ticks.</summary>
    private const int ClockTenths = 10 * 60 * 10;

    private static readonly string[] clock = MakeClock();

    /// <summary>"M:SS.cc" for a finished time.</summary>
    public static string Format(float seconds)
    {
        var hundredths = (long)Math.Round(Math.Max(0f, seconds) * 100.0, MidpointRounding.AwayFromZero);
        return string.Create(CultureInfo.InvariantCulture, $"{hundredths / 6000}:{hundredths / 100 % 60:00}.{hundredths % 100:00}");
    }

    /// <summary>"M:SS.s" for the running clock; ten minutes and more show as the last label.</summary>
    public static string Clock(double seconds) => clock[Math.Clamp((int)(seconds * 10.0), 0, ClockTenths - 1)];

    private static string[] MakeClock()
    {
        var labels = new string[ClockTenths];
        for (var tenths = 0; tenths < ClockTenths; tenths++)
        {
            labels[tenths] = string.Create(CultureInfo.InvariantCulture, $"{tenths / 600}:{tenths / 10 % 60:00}.{tenths % 10}");
        }
        return labels;
    }
}
