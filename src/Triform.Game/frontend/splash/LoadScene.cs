using Triform.Engine;

namespace Triform.Game.Frontend;

/// <summary>
/// The splash loader: keeps the screen awake and loads <see cref="Name"/> <see cref="time"/> seconds
/// after the scene starts. Art and sound still baking hold the load back until the first frame they
/// are ready, so the next scene never starts on missing content.
/// </summary>
public sealed class LoadScene : Component
{
    /// <summary>Seconds the splash shows at least.</summary>
    public float time = 0.5f;

    /// <summary>The scene loaded next.</summary>
    public string Name = "";

    private bool due;

    protected override void OnFirstFrame()
    {
        App.KeepScreenAwake = true;
        Invoke(nameof(loadScene), time);
    }

    protected override void OnEveryFrame()
    {
        if (due && ContentLoad.IsDone)
        {
            due = false;
            Scenes.Load(Name);
        }
    }

    public void loadScene() => due = true;
}
