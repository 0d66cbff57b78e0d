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
                BestLabel.Color = Color.White;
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
            BestLabel.Color = done.NewBest ? new Color(1f, 0.85f, 0.2f) : Color.White;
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
