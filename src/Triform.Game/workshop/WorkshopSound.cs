using Triform.Engine;
using Triform.Game.Core;

namespace Triform.Game.Workshop;

/// <summary>The workshop's calls into the sound service, all at full volume; quiet when there is no service.</summary>
internal static class WorkshopSound
{
    public static void Single(Func<AudioManager, AudioClip?> clip)
    {
        if (AudioManager.instance is { } sound)
        {
            sound.PlaySingleSFX(clip(sound), 1f);
        }
    }

    /// <summary>Starts a clip that is not sounding yet; one still playing runs on.</summary>
    public static void Once(Func<AudioManager, AudioClip?> clip)
    {
        if (AudioManager.instance is { } sound)
        {
            sound.PlayOneShot(clip(sound), 1f, false);
        }
    }

    public static void Stop(Func<AudioManager, AudioClip?> clip)
    {
        if (AudioManager.instance is { } sound)
        {
            sound.StopClip(clip(sound));
        }
    }

    public static void LogEvent(string name) => AnalyticsService.Instance?.LogEvent(name);
}
