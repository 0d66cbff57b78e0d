using System.Collections;
using Triform.Engine;
using Triform.Game.Core;

namespace Triform.Game.Level;

/// <summary>
/// A boy waiting to be rescued: his bubble blinks "help" now and then until the robot reaches him;
/// then he reports his seat number, thanks the robot and leaves. His trigger box is what the robot touches.
/// </summary>
public sealed class Boy : Component
{
    public GameObject? Help;
    public int Number;

    private Routine? calling;

    private static AudioManager? Sound => AudioManager.instance;

    /// <summary>One call for help: a quiet spell, the bubble and its cry, another spell, then the next call.</summary>
    public IEnumerator help()
    {
        Help?.SetActive(false);
        yield return new WaitForSeconds(GameRandom.Range(1, 4));
        Help?.SetActive(true);
        Sound?.PlayOneShot(Sound.help, 1f, false);
        yield return new WaitForSeconds(GameRandom.Range(1, 4));
        calling = StartRoutine(help());
    }

    /// <summary>Thanks the robot and goes; scheduled by name once he has reported in.</summary>
    public void Hide()
    {
        Sound?.PlaySingleSFX(Sound.Thankyou, 1f);
        GameObject.SetActive(false);
    }

    protected override void OnFirstFrame() => calling = StartRoutine(help());

    protected override void OnTriggerBegin(Collider other)
    {
        if (other.Tag != Tags.Robot)
        {
            return;
        }
        // Once only: the box goes off at the first touch.
        if (GameObject.GetComponent<BoxCollider>() is { } box)
        {
            box.Enabled = false;
        }
        if (calling is not null)
        {
            StopRoutine(calling);
            calling = null;
        }
        Help?.SetActive(false);
        EventManager.Instance?.OnRescueComplete.Raise(Number);
        Invoke(nameof(Hide), 3f);
    }
}
