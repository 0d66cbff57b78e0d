/*
 * Connects the settings widgets to GameSettings, which applies each value and stores it as a
 * preference. Every toggle flips its setting first, then clicks, then calls Refresh, which
 * rebuilds the whole panel from the settings, so the widgets hold no state of their own to drift.
 * The slider takes a shorter path through VolumeChanged, which updates only the volume and its
 * label. Preferences are saved on deactivation, not on each change.
 */
using Triform.Engine;
using Triform.Game.Core;

namespace Triform.Game.Frontend;

/// <summary>
/// The settings panel: sound effects and music on or off, the overall volume, fullscreen, play
/// statistics on or off, and the way to the controls. Each change applies at once and is kept; leaving the panel writes the preferences.
/// </summary>
public sealed class SettingsPanel : Component
{
    public Text? SoundLabel;
    public Image? SoundIcon;
    public Text? MusicLabel;
    public Image? MusicIcon;
    public Text? FullscreenLabel;
    public Text? StatsLabel;
    public Slider? Volume;
    public Text? VolumeLabel;
    public Sprite? SoundOnIcon;
    public Sprite? SoundOffIcon;
    public Sprite? MusicOnIcon;
    public Sprite? MusicOffIcon;
    public GameObject? ControlsPanel;

    protected override void OnCreated()
    {
        if (Volume is not null)
        {
            // Subscribed on creation rather than on activation, since the panel can be shown many
            // times and each further subscription would run the handler once more per change.
            Volume.ValueChanged += VolumeChanged;
        }
    }

    protected override void OnActivated() => Refresh();

    protected override void OnDeactivated() => Preferences.Save();

    public void ToggleSound()
    {
        GameSettings.SoundOn = !GameSettings.SoundOn;
        Click();
        Refresh();
    }

    public void ToggleMusic()
    {
        GameSettings.MusicOn = !GameSettings.MusicOn;
        // The setting is already flipped here, so PlayMusic runs with music switched on. Without a
        // live main menu only the stored setting changes.
        if (GameSettings.MusicOn)
        {
            MainMenu.Instance?.PlayMusic();
        }
        else
        {
            MainMenu.Instance?.StopMusic();
        }
        Click();
        Refresh();
    }

    public void ToggleFullscreen()
    {
        GameSettings.Fullscreen = !GameSettings.Fullscreen;
        Click();
        Refresh();
    }

    public void ToggleStats()
    {
        GameSettings.DataCollection = !GameSettings.DataCollection;
        Click();
        Refresh();
    }

    public void ShowControls()
    {
        AudioManager.instance?.PlaySingleSFX(AudioManager.instance.Popupsound, 1f);
        // Hiding this panel also triggers the save in OnDeactivated; coming back activates it
        // again, which refreshes the labels.
        GameObject.SetActive(false);
        ControlsPanel?.SetActive(true);
    }

    private void VolumeChanged(float value)
    {
        GameSettings.Volume = value;
        // The label reads the volume back from GameSettings instead of using the slider's value,
        // so it shows what the app actually holds.
        ShowVolume();
    }

    private void Refresh()
    {
        Show(SoundLabel, "Sound effects", GameSettings.SoundOn);
        Show(MusicLabel, "Music", GameSettings.MusicOn);
        ShowIcon(SoundIcon, GameSettings.SoundOn ? SoundOnIcon : SoundOffIcon);
        ShowIcon(MusicIcon, GameSettings.MusicOn ? MusicOnIcon : MusicOffIcon);
        Show(FullscreenLabel, "Fullscreen", GameSettings.Fullscreen);
        Show(StatsLabel, "Play statistics, kept on this computer", GameSettings.DataCollection);
        if (Volume is not null)
        {
            Volume.Value = GameSettings.Volume;
        }
        ShowVolume();
    }

    private void ShowVolume()
    {
        if (VolumeLabel is not null)
        {
            // The fraction becomes a whole percentage: 0.756 gives 75.6 and shows 76%. An exact
            // half goes to the even neighbour, so 0.125 shows 12%.
            VolumeLabel.Content = $"Volume {MathF.Round(GameSettings.Volume * 100f):0}%";
        }
    }

    private static void Show(Text? label, string what, bool on)
    {
        if (label is not null)
        {
            label.Content = on ? $"{what}: ON" : $"{what}: OFF";
        }
    }

    private static void ShowIcon(Image? icon, Sprite? sprite)
    {
        // A missing sprite leaves the current picture in place instead of blanking the icon.
        if (icon is not null && sprite is not null)
        {
            icon.Sprite = sprite;
        }
    }

    private static void Click() => AudioManager.instance?.PlaySingleSFX(AudioManager.instance.ButtonClick, 1f);
}
