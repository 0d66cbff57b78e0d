using Triform.Engine;
using Triform.Platformer;

namespace Triform.Game.Frontend;

/// <summary>Keeps the HUD's health bar on the hero's health: full at the start, lower with every hit.</summary>
public sealed class HealthBarFeed : Component
{
    public Health? Health;

    public ProgressBar? Bar;

    protected override void OnFirstFrame()
    {
        if (Health is null)
        {
            return;
        }
        Health.Damaged += _ => Show();
        Health.Died += Show;
        Show();
    }

    private void Show()
    {
        if (Health is not null)
        {
            Bar?.UpdateBar(Health.CurrentHealth, 0f, Health.MaximumHealth);
        }
    }
}
