using System.Numerics;
using Triform.Engine;
using Triform.Game.Core;

namespace Triform.Game.Frontend;

/// <summary>
/// The story comic before level 1: two pages of three panels slide in one after another, each
/// after the previous bubble has typed out; 5 s after the last panel starts in, "Level1" loads.
/// </summary>
public sealed class CutScene : Component
{
    public Transform[] segment1 = [];
    public Transform[] segment2 = [];
    public GameObject[] Dialoge1 = [];
    public GameObject[] Dialoge2 = [];

    /// <summary>World x off screen where the panels wait: the first of each page at the right, the others at the left.</summary>
    public float XLeft;
    public float XRight;

    public readonly List<Vector3> segment1pos = [];
    public readonly List<Vector3> segment2pos = [];

    public int count = -1;
    public int secondCount = -1;
    public bool secondSegment;

    public GameData? Data;
    public GameObject? SkipButton;

    protected override void OnFirstFrame()
    {
        AdsManager.Instance?.HideBannerAll();
        SkipButton?.SetActive(Data?.FirstTimePlay == true);
        EventManager.Instance?.OnTypeWritterComplete.Subscribe(Advance);
        Park(segment1, segment1pos);
        Park(segment2, segment2pos);
        count = 0;
        var bubble = Dialoge1[0];
        segment1[0].LocalMoveX(segment1pos[0].X, 1f).SetEase(Ease.Linear)
            .OnStart(PlaySound)
            .OnComplete(() => bubble.SetActive(true));
    }

    /// <summary>Brings panel <paramref name="index"/> of a page in with a bounce and shows its bubble once it has landed.</summary>
    public void ShowCutScene(Transform[] panels, List<Vector3> positions, GameObject[] bubbles, int index)
    {
        panels[index].GameObject.SetActive(true);
        var bubble = bubbles[index];
        panels[index].LocalMoveX(positions[index].X, 2f).SetEase(Ease.InBounce)
            .OnStart(() => Invoke(nameof(PlaySound), 1f))
            .OnComplete(() => bubble.SetActive(true));
    }

    public void PlaySound() => AudioManager.instance?.PlaySingleSFX(AudioManager.instance.PanelWhip, 1f);

    /// <summary>Marks the story as seen, keeps that in the save at once, and goes on to level 1.</summary>
    public void CutSceneComplete()
    {
        var record = MainMenu.Instance?.data ?? Data;
        if (record is not null)
        {
            record.FirstTimePlay = true;
        }
        // Saved here so the skip button is there next time even if level 1 is left before its own save.
        PersistableSO.Instance?.WriteData();
        Scenes.Load(SceneNames.Level1);
    }

    private void Advance()
    {
        if (secondCount <= 2 && secondSegment)
        {
            foreach (var panel in segment1)
            {
                panel.GameObject.SetActive(false);
            }
            secondCount++;
            ShowCutScene(segment2, segment2pos, Dialoge2, secondCount);
            if (secondCount >= 2)
            {
                secondCount = 4;
                Invoke(nameof(CutSceneComplete), 5f);
            }
        }
        if (count <= 2 && !secondSegment)
        {
            count++;
            ShowCutScene(segment1, segment1pos, Dialoge1, count);
            if (count >= 2)
            {
                secondSegment = true;
            }
        }
    }

    private void Park(Transform[] panels, List<Vector3> positions)
    {
        for (var i = 0; i < panels.Length; i++)
        {
            positions.Add(panels[i].LocalPosition);
            var at = panels[i].Position;
            panels[i].Position = new Vector3(i == 0 ? XRight : XLeft, at.Y, 0f);
        }
    }
}
