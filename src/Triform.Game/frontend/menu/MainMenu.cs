using Triform.Engine;
using Triform.Game.Core;

namespace Triform.Game.Frontend;

/// <summary>
/// The main menu: the title panel and the panels that replace it, each behind a button handler that
/// plays its sound first and then swaps panels; the bobbing title car, the pulsing play button, the
/// menu music, and the robot chapter's way in through its phone-call story.
/// </summary>
public sealed class MainMenu : Component
{
    private static readonly WorldLocal<MainMenu?> live = new();
    private static readonly WorldLocal<bool> showSlection = new(false);

    public GameObject? MainMenuPanel;
    public GameObject? LevelSelectionPanel;
    public GameObject? SettingPanel;
    public GameObject? KeysPanel;
    public GameObject? CoinsPanel;
    public GameObject? RemoveAdsPanel;
    public GameObject? CutScenePanel;
    public GameObject? PhoneCutScene;
    public GameObject? FirebrigadeCutScene;
    public Transform? PlayBtn;
    public Transform? CarBody;
    public Button? LetGoButton;
    public AudioClip? MainMenuSound;
    public AudioClip? PlayButton;

    /// <summary>The record the story writes.</summary>
    public GameData? data;

    /// <summary>The record read for the robot chapter.</summary>
    public GameData? Data;

    /// <summary>The live main menu.</summary>
    public static MainMenu? Instance => live.Value;

    /// <summary>True while the player is in the level selection, so a return to the menu reopens it; lives for the whole run.</summary>
    public static bool ShowSlection
    {
        get => showSlection.Value;
        set => showSlection.Value = value;
    }

    public void Play()
    {
        Sound(PlayButton);
        Swap(LevelSelectionPanel, MainMenuPanel);
        ShowSlection = true;
    }

    public void BackSelection()
    {
        Sound(Sounds?.ClosePopup);
        Swap(MainMenuPanel, LevelSelectionPanel);
        ShowSlection = false;
    }

    public void Setting()
    {
        Sound(Sounds?.Popupsound);
        Swap(SettingPanel, MainMenuPanel);
    }

    public void BackSetting()
    {
        Sound(Sounds?.ClosePopup);
        Swap(MainMenuPanel, SettingPanel);
    }

    public void ShowKey()
    {
        Sound(Sounds?.Popupsound);
        Swap(KeysPanel, LevelSelectionPanel);
    }

    public void CloseKeyPanel()
    {
        Sound(Sounds?.ClosePopup);
        Swap(LevelSelectionPanel, KeysPanel);
    }

    public void ShowRemoveAds()
    {
        Sound(Sounds?.Popupsound);
        Swap(RemoveAdsPanel, MainMenuPanel);
    }

    public void CloseRemoveAdsPanel()
    {
        Sound(Sounds?.ClosePopup);
        Swap(MainMenuPanel, RemoveAdsPanel);
    }

    public void ShowCoinsPanel()
    {
        Sound(Sounds?.Popupsound);
        Show(CoinsPanel);
        Hide(MainMenuPanel);
        Hide(LevelSelectionPanel);
    }

    public void CloseCoinsPanel()
    {
        Sound(Sounds?.ClosePopup);
        Hide(CoinsPanel);
        if (ShowSlection)
        {
            Swap(LevelSelectionPanel, MainMenuPanel);
        }
        else
        {
            Swap(MainMenuPanel, LevelSelectionPanel);
        }
    }

    public void ShowPhoneCutScene()
    {
        Sound(Sounds?.Popupsound);
        Swap(PhoneCutScene, LevelSelectionPanel);
    }

    public void PickCall()
    {
        Sound(Sounds?.ButtonClick);
        Swap(FirebrigadeCutScene, PhoneCutScene);
    }

    /// <summary>Leaves the robot chapter's story, from either of its two panels, back to the level selection.</summary>
    public void HangUp()
    {
        Sound(Sounds?.ClosePopup);
        Hide(PhoneCutScene);
        Hide(FirebrigadeCutScene);
        Show(LevelSelectionPanel);
    }

    public void LetsGo()
    {
        Sound(Sounds?.ButtonClick);
        if (LetGoButton is not null)
        {
            LetGoButton.Interactable = false;
        }
        Invoke(nameof(LoadScene), 1f);
    }

    /// <summary>
    /// Into the robot chapter by its stage. A finished chapter (100) starts over at its assembly, as
    /// the level selection does, rather than leaving the player on a spent button.
    /// </summary>
    public void LoadScene()
    {
        var progress = Data?.LevelsProgress[ChapterStages.Robot] ?? float.NaN;
        if (progress == ChapterStages.Start || progress == ChapterStages.Done)
        {
            Scenes.Load(SceneNames.RobotAssembling);
        }
        else if (progress == ChapterStages.Assembled)
        {
            Scenes.Load(SceneNames.Level4);
        }
        else if (progress == ChapterStages.Driven)
        {
            Scenes.Load(SceneNames.RobotDeAssembling);
        }
    }

    public void Quit()
    {
        Sound(Sounds?.ButtonClick);
        App.Quit();
    }

    public void ShowAd() => AdsManager.Instance?.ShowInterstitial();

    protected override void OnCreated() => live.Value = this;

    protected override void OnFirstFrame()
    {
        AdsManager.Instance?.ShowBannerAll(AdPosition.Bottom);
        PlayMusic();
        if (EventManager.Instance is { } events)
        {
            events.CoinsPerKill = 0;
        }
        CarBody?.LocalMoveY(373f, 0.5f).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo);
        PlayBtn?.ScaleTo(0.95f, 0.5f).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo);
        if (ShowSlection)
        {
            Hide(MainMenuPanel);
            Show(LevelSelectionPanel);
        }
    }

    /// <summary>The menu tune, looping; the music setting decides whether it sounds.</summary>
    public void PlayMusic() => Sounds?.PlaySingleBG(MainMenuSound, 1f, true);

    public void StopMusic() => Sounds?.StopClip(MainMenuSound);

    private static AudioManager? Sounds => AudioManager.instance;

    private static void Sound(AudioClip? clip) => Sounds?.PlaySingleSFX(clip, 1f);

    private static void Swap(GameObject? show, GameObject? hide)
    {
        Hide(hide);
        Show(show);
    }

    private static void Show(GameObject? panel) => panel?.SetActive(true);

    private static void Hide(GameObject? panel) => panel?.SetActive(false);
}
