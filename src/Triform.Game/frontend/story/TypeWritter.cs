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

    private WaitForSeconds? letterWait;

    protected override void OnCreated()
    {
        txt = GameObject.GetComponent<Text>();
        story = txt?.Content ?? "";
        if (txt is not null)
        {
            txt.Content = "";
        }
        letterWait = new WaitForSeconds(time);
        StartRoutine(PlayText());
    }

    protected override void OnDeactivated() => AudioManager.instance?.StopClip(TypingClip);

    private IEnumerator PlayText()
    {
        AudioManager.instance?.PlayOneShot(TypingClip, 1f, true);
        for (var i = 0; i < story.Length; i++)
        {
            if (txt is not null)
            {
                txt.Content = story[..(i + 1)];
            }
            yield return letterWait;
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
