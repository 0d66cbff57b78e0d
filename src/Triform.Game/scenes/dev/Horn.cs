using Triform.Engine;

namespace Triform.Game.SceneBuilders;

/// <summary>The sandbox's horn: a click logs "Honk!" and plays the horn clip.</summary>
internal sealed class Horn : Component
{
    public AudioSource? Source { get; set; }

    public int Honks { get; private set; }

    public void Honk()
    {
        Honks++;
        Log.Info("Honk!");
        Source?.Play();
    }
}
