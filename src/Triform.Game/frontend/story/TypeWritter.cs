using System.Collections;
using Triform.Engine;
using Triform.Game.Core;

namespace Triform.Game.Frontend;

/// <summary>
/// Types its text out letter by letter with the typing sound, once per object life, and announces
/// the end through the hub's <c>OnTypeWritterComplete</c> 2 s after the last letter.
/// </summary>
public sealed class TypeWritter : Component
{
    public Text? txt;

    /// <summary>The full text, taken from the text component when created.</summary>
    public string story = "";

    /// <summary>Deactivate the object once the text is complete.</summary>
    public bool Hide;

    /// <summary>Seconds between two letters.</summary>
    public float time = 0.03f;

    protected override void OnCreated()
    {
        txt = GameObject.GetComponent<Text>();
        story = txt?.Content ?? "";
        if (txt is not null)
        {
            txt.Content = "";
        }
        StartRoutine(PlayText());
    }

    protected override void OnDeactivated() => AudioManager.instance?.StopClip(TypingClip);

    // Letters follow the time typed so far rather than one wait per letter, so the pace holds at any
    // frame rate: letter k shows at k × time and the text is done at length × time.
    private IEnumerator PlayText()
    {
        const float Slack = 1e-4f;
        AudioManager.instance?.PlayOneShot(TypingClip, 1f, true);
        var elapsed = 0f;
        var shown = 0;
        while (true)
        {
            var due = Math.Min(story.Length, (int)((elapsed + Slack) / time) + 1);
            if (due > shown && txt is not null)
            {
                shown = due;
                txt.Content = story[..shown];
            }
            if (elapsed + Slack >= story.Length * time)
            {
                break;
            }
            yield return null;
            elapsed += Time.Delta;
        }
        AudioManager.instance?.StopClip(TypingClip);
        Invoke(nameof(TypewriterComplete), 2f);
    }

    public void TypewriterComplete()
    {
        try
        {
            AudioManager.instance?.StopClip(TypingClip);
            EventManager.Instance?.OnTypeWritterComplete.Raise();
            if (Hide)
            {
                GameObject.SetActive(false);
            }
        }
        catch (Exception e)
        {
            Log.Error(e.Message);
        }
    }

    private static AudioClip? TypingClip => AudioManager.instance?.Text;
}
