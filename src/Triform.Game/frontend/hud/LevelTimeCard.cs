using System.Numerics;
using Triform.Engine;
using Triform.Game.Core;
using Triform.Game.Level;

namespace Triform.Game.Frontend;

/// <summary>
/// The level's time on a finishing panel: this run's time, the best, and a star when this run set
/// it. A level without driven segments, or a run that missed one, shows no card.
/// </summary>
public sealed class LevelTimeCard : Component
{
    public GameObject Card = null!;
    public Text TimeLabel = null!;
    public Text BestLabel = null!;
    public GameObject NewBestStar = null!;

    protected override void OnActivated()
    {
        if (SegmentTimer.Instance?.LevelResult is not { } result)
        {
            Card.SetActive(false);
            return;
        }
        Card.SetActive(true);
        TimeLabel.Content = "TIME " + TimeText.Format(result.Seconds);
        BestLabel.Content = "BEST " + TimeText.Format(result.Best);
        NewBestStar.SetActive(result.NewBest);
        if (result.NewBest)
        {
            NewBestStar.Transform.LocalScale = Vector3.Zero;
            NewBestStar.Transform.ScaleTo(1f, 0.4f).SetDelay(0.5f).SetEase(Ease.OutBack)
                .OnStart(() => AudioManager.instance?.PlaySingleSFX(AudioManager.instance.starSound, 1f));
        }
    }
}
