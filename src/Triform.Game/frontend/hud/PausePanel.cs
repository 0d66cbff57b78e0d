using Triform.Engine;
using Triform.Game.Core;

namespace Triform.Game.Frontend;

/// <summary>
/// The one pause layer of the run: a pause button over every scene but the splash and the main
/// menu, and a panel that freezes game time until Resume, Restart or Home. The first layer created
/// survives every scene load; a later scene's copy removes itself with its own button and panel,
/// so exactly one pause button is ever on screen.
/// </summary>
public sealed class PausePanel : Component
{
    // A copy's button and panel would otherwise stay in the new scene, bound to nothing.
    private static readonly SurvivingInstance<PausePanel> survivor = new(removeCopysObject: true);

    public GameObject PausePanelGameobject = null!;

    public GameObject PauseButton = null!;

    /// <summary>The live pause layer: the first one created in this run.</summary>
    public static PausePanel? instance => survivor.Value;

    private bool wasFocused = true;

    public static bool IsPaused => instance?.PausePanelGameobject.ActiveSelf == true;

    public void ShowPausePanel()
    {
        Pause();
        AdsManager.Instance?.ShowInterstitial();
    }

    public void Resume()
    {
        Time.Scale = 1f;
        PlayUiSound(AudioManager.instance?.ClosePopup);
        PausePanelGameobject.SetActive(false);
    }

    public void Restart()
    {
        Time.Scale = 1f;
        PausePanelGameobject.SetActive(false);
        Scenes.Load(Scenes.ActiveName);
    }

    public void Home()
    {
        Time.Scale = 1f;
        PausePanelGameobject.SetActive(false);
        Scenes.Load(SceneNames.MainMenu);
    }

    protected override void OnCreated()
    {
        if (survivor.Claim(this))
        {
            PausePanelGameobject.SetActive(false);
        }
    }

    protected override void OnFirstFrame()
    {
        if (instance != this)
        {
            return;
        }
        Scenes.Loaded += SceneLoaded;
        SceneLoaded(Scenes.ActiveName);
    }

    // P on the keyboard, Start on a gamepad: the same as the on-screen button, and again to resume.
    // A window that loses the focus pauses too, so nothing happens to the hero while the player is away.
    protected override void OnEveryFrame()
    {
        if (instance != this)
        {
            return;
        }
        var focusLost = wasFocused && !App.IsFocused;
        wasFocused = App.IsFocused;
        // A full-screen ad is on top: it has frozen game time and gives back the scale it found when
        // closed, so a resume under it would leave the game frozen with no panel to resume from.
        if (NetworkAdsManager.IsShowingCard)
        {
            return;
        }
        if (focusLost && !PausePanelGameobject.ActiveSelf && PauseButton.ActiveInHierarchy)
        {
            // No ad for this: the player did not ask to pause, and is not looking.
            Log.Info("Paused: the window lost the focus.");
            Pause();
            return;
        }
        if (!Input.GetKeyDown(Key.P))
        {
            return;
        }
        if (PausePanelGameobject.ActiveSelf)
        {
            Resume();
        }
        else if (PauseButton.ActiveInHierarchy)
        {
            ShowPausePanel();
        }
    }

    private void Pause()
    {
        Time.Scale = 0f;
        PlayUiSound(AudioManager.instance?.Popupsound);
        PausePanelGameobject.SetActive(true);
    }

    private void SceneLoaded(string scene) =>
        PauseButton.SetActive(scene != SceneNames.MainMenu && scene != SceneNames.Splash);

    private static void PlayUiSound(AudioClip? clip)
    {
        if (clip is not null)
        {
            AudioManager.instance?.PlaySingleSFX(clip, 1f);
        }
    }
}
