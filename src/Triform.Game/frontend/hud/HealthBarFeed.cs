using Triform.Engine;
using Triform.Platformer;

namespace Triform.Game.Frontend;

/// <summary>
/// Keeps a health bar on a health: full at the start, lower with every hit. A bar on a screen layer of
/// its own (the boss's) is shown while this object is and hidden with it.
/// </summary>
public sealed class HealthBarFeed : Component
{
    public Health? Health;

    public ProgressBar? Bar;

    public GameObject? Panel;

    protected override void OnActivated() => Panel?.SetActive(true);

    protected override void OnDeactivated() => Panel?.SetActive(false);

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
