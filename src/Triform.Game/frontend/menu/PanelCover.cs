using Triform.Engine;

namespace Triform.Game.Frontend;

/// <summary>A full-screen panel that, when shown, hides the panels beneath it, so neither a tap nor the focus keys reach them.</summary>
public sealed class PanelCover : Component
{
    public GameObject[] Beneath = [];

    protected override void OnActivated()
    {
        foreach (var panel in Beneath)
        {
            panel.SetActive(false);
        }
    }
}
