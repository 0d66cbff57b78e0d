using Triform.Engine;

namespace Triform.Game.Frontend;

/// <summary>
/// The splash loader: keeps the screen awake and loads <see cref="Name"/> <see cref="time"/> seconds
/// after the scene starts. Art and sound still baking hold the load back until they are ready,
/// so the next scene never starts on missing content.
/// </summary>
public sealed class LoadScene : Component
{
    private const float RetryEvery = 0.1f;

    /// <summary>Seconds the splash shows at least.</summary>
    public float time = 2f;

    /// <summary>The scene loaded next.</summary>
    public string Name = "";

    protected override void OnFirstFrame()
    {
        App.KeepScreenAwake = true;
        Invoke(nameof(loadScene), time);
    }

    public void loadScene()
    {
        if (!ContentLoad.IsDone)
        {
            Invoke(nameof(loadScene), RetryEvery);
            return;
        }
        Scenes.Load(Name);
    }
}
