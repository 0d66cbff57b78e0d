using Triform.Engine;
using Triform.Game.Core;
using Triform.Game.Level;

namespace Triform.Game.Frontend;

/// <summary>
/// The lap clock at the top of the level while a segment is driven: the running time and the best
/// to beat; at the portal it holds the final time (and "NEW BEST!") for a few seconds, then goes.
/// </summary>
public sealed class SegmentClock : Component
{
    private const float HoldSeconds = 3f;

    public GameObject Plate = null!;
    public Text TimeLabel = null!;
    public Text BestLabel = null!;

    private static readonly Color BestInk = new(0.32f, 0.3f, 0.5f);
    private static readonly Color NewBestInk = new(0.9f, 0.38f, 0.05f);

    private bool wasRunning;
    private float holdLeft;

    protected override void OnEveryFrame()
    {
        if (SegmentTimer.Instance is not { } timer)
        {
            return;
        }
        if (timer.Running)
        {
            if (!wasRunning)
            {
                BestLabel.Content = timer.SegmentBest is { } best ? "BEST " + TimeText.Format(best) : "FIRST RUN";
                BestLabel.Color = BestInk;
                Plate.SetActive(true);
            }
            wasRunning = true;
            TimeLabel.Content = TimeText.Clock(timer.Elapsed);
            return;
        }
        if (wasRunning && timer.LastSegment is { } done)
        {
            wasRunning = false;
            holdLeft = HoldSeconds;
            TimeLabel.Content = TimeText.Format(done.Seconds);
            BestLabel.Content = done.NewBest ? "NEW BEST!" : "BEST " + TimeText.Format(done.Best);
            BestLabel.Color = done.NewBest ? NewBestInk : BestInk;
            if (done.NewBest)
            {
                AudioManager.instance?.PlaySingleSFX(AudioManager.instance.starSound, 1f);
                Plate.Transform.LocalScale = new System.Numerics.Vector3(1.25f, 1.25f, 1f);
                Plate.Transform.ScaleTo(1f, 0.35f).SetEase(Ease.OutBack);
            }
        }
        if (holdLeft > 0f)
        {
            holdLeft -= Time.Delta;
            if (holdLeft <= 0f)
            {
                Plate.SetActive(false);
            }
        }
    }
}
