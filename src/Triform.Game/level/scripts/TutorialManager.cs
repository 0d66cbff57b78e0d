using Triform.Engine;

namespace Triform.Game.Level;

/// <summary>Shows the gas-pedal hint a second after its object first comes on.</summary>
public sealed class TutorialManager : Component
{
    public GameObject? AccerlationPedal;

    public void ShowAccerlationTutorial() => AccerlationPedal?.SetActive(true);

    protected override void OnFirstFrame() => Invoke(nameof(ShowAccerlationTutorial), 1f);
}
