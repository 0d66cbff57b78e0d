using Triform.Engine;
using Triform.Game.Core;

namespace Triform.Game.Frontend;

/// <summary>
/// The fuel stop after a skipped assembly: while the pump button (or Space / Enter) is held the tank
/// fills; once full the chapter is recorded as assembled and saved, as the finished assembly would,
/// and its driving level follows.
/// </summary>
public sealed class FuelPump : Component
{
    /// <summary>Seconds of holding that fill an empty tank.</summary>
    public float FillSeconds = 3f;

    public SliderLerp? Gauge;

    public Text? Caption;

    /// <summary>The fuel running into the tank, shown while pumping.</summary>
    public GameObject? Flow;

    public GameData? Data;

    /// <summary>The chapter whose vehicle is being fuelled.</summary>
    public int Chapter = ChapterStages.Car;

    public string NextScene = SceneNames.Level2;

    private bool pumpHeld;
    private bool pumping;
    private float level;
    private bool full;

    public float Level => level;

    /// <summary>The pump button's press and release.</summary>
    public void PressPump() => pumpHeld = true;

    public void ReleasePump() => pumpHeld = false;

    protected override void OnEveryFrame()
    {
        if (full)
        {
            return;
        }
        var held = pumpHeld || Input.GetKey(Key.Space) || Input.GetKey(Key.Enter);
        if (held != pumping)
        {
            SetPumping(held);
        }
        if (!held)
        {
            return;
        }
        level = MathF.Min(1f, level + (Time.Delta / FillSeconds));
        if (Gauge is not null)
        {
            Gauge.sliderValue = level;
        }
        if (level >= 1f)
        {
            Fill();
        }
    }

    private void SetPumping(bool on)
    {
        pumping = on;
        var sound = AudioManager.instance;
        if (on)
        {
            sound?.PlayOneShot(sound.fuel, 1f, true);
            Flow?.SetActive(true);
        }
        else
        {
            sound?.StopClip(sound.fuel);
            Flow?.SetActive(false);
        }
    }

    private void Fill()
    {
        full = true;
        SetPumping(false);
        AudioManager.instance?.PlaySingleSFX(AudioManager.instance.RepairComplete, 1f);
        if (Caption is not null)
        {
            Caption.Content = "Tank full. Off you go!";
        }
        if (Data is not null)
        {
            Data.LevelsProgress[Chapter] = ChapterStages.Assembled;
            PersistableSO.Instance?.WriteData();
        }
        Invoke(nameof(Drive), 1.5f);
    }

    public void Drive() => Scenes.Load(NextScene);

    /// <summary>Back to the main menu without filling up.</summary>
    public void Home()
    {
        AudioManager.instance?.PlaySingleSFX(AudioManager.instance.ClosePopup, 1f);
        Scenes.Load(SceneNames.MainMenu);
    }
}
