using Triform.Engine;
using Triform.Game.Core;

namespace Triform.Game.Frontend;

/// <summary>
/// The player's settings, kept in the preferences and applied at once: sound effects and music on
/// or off (the sound service's switches), the overall volume, fullscreen, and whether play
/// statistics are recorded.
/// </summary>
public static class GameSettings
{
    public const string SoundKey = "SoundOn";
    public const string MusicKey = "MusicOn";
    public const string VolumeKey = "MasterVolume";
    public const string FullscreenKey = "Fullscreen";

    public static bool SoundOn
    {
        get => AudioManager.isSoundOn;
        set
        {
            AudioManager.isSoundOn = value;
            Preferences.SetInt(SoundKey, value ? 1 : 0);
        }
    }

    public static bool MusicOn
    {
        get => AudioManager.isMusicOn;
        set
        {
            AudioManager.isMusicOn = value;
            Preferences.SetInt(MusicKey, value ? 1 : 0);
        }
    }

    public static float Volume
    {
        get => App.MasterVolume;
        set
        {
            App.MasterVolume = value;
            Preferences.SetFloat(VolumeKey, App.MasterVolume);
        }
    }

    public static bool Fullscreen
    {
        get => App.Fullscreen;
        set
        {
            App.Fullscreen = value;
            Preferences.SetInt(FullscreenKey, value ? 1 : 0);
        }
    }

    /// <summary>Whether the game records its milestones in analytics.jsonl (nothing is ever sent anywhere).</summary>
    public static bool DataCollection
    {
        get => LocalAnalytics.CollectionAllowed;
        set => Preferences.SetInt(LocalAnalytics.CollectionKey, value ? 1 : 0);
    }

    /// <summary>
    /// Puts the stored settings into effect. Fullscreen only when <paramref name="withScreen"/>: once at
    /// start, so that a later F11 is not undone by the next scene. A value out of range counts as unset.
    /// </summary>
    public static void Apply(bool withScreen)
    {
        AudioManager.isSoundOn = Preferences.GetInt(SoundKey, 1) != 0;
        AudioManager.isMusicOn = Preferences.GetInt(MusicKey, 1) != 0;
        var volume = Preferences.GetFloat(VolumeKey, 1f);
        App.MasterVolume = float.IsFinite(volume) ? volume : 1f;
        if (withScreen && Preferences.HasKey(FullscreenKey))
        {
            App.Fullscreen = Preferences.GetInt(FullscreenKey) != 0;
        }
    }
}
