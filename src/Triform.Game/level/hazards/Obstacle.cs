using Triform.Engine;

namespace Triform.Game.Level;

/// <summary>
/// A barrel: it can be chosen as a target only while it is ahead of the hero, and when shot it drops
/// one reward item picked at random, which rises 2 units out of it.
/// </summary>
public sealed class Obstacle : BreakableObstacle
{
    /// <summary>Builders of the reward items; one is chosen when the barrel breaks. Scenes give at least one.</summary>
    public Func<GameObject>[] items = [];

    public override void RandomSpawnReward()
    {
        var at = Transform.Position;
        if (items.Length == 0)
        {
            // A scene slip, not the player's: the barrel still breaks, with nothing in it.
            Log.Warning($"Obstacle on '{GameObject.Name}' has no items to drop.");
        }
        else
        {
            var item = items[GameRandom.Range(0, items.Length)]();
            item.Transform.Position = at;
            item.Transform.Rotation = 0f;
            item.Transform.LocalMoveY(at.Y + 2f, 1f).SetEase(Ease.Linear);
        }
        Wreck();
        HideBarrel();
    }

    protected override bool CanBeSelected() =>
        AutoShootPlayer.Instance?.SelectedPlayer is { } body && body.Position.X < Transform.Position.X;

    protected override void OnShot()
    {
        if (Damage is not null && Damage.Transform.ChildCount > 0)
        {
            Damage.Transform.GetChild(0).GameObject.SetActive(false);
        }
    }

    protected override void Hidden()
    {
        Sound?.Play();
        base.Hidden();
    }
}
