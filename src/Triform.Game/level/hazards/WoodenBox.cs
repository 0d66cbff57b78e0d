using Triform.Engine;
using Triform.Game.Core;

namespace Triform.Game.Level;

/// <summary>A wooden box: shot, it pays 5 coins that fly to the hero; it counts no kill.</summary>
public sealed class WoodenBox : BreakableObstacle
{
    public const int Reward = 5;

    public override void RandomSpawnReward()
    {
        Wreck();
        var reward = new RewardDetail { Amount = Reward, StartPos = Transform.Position, EndPos = AutoShootPlayer.Instance?.SelectedPlayer };
        if (EventManager.Instance is { } hub)
        {
            hub.CoinsPerKill += Reward;
            hub.OnEnemyDead.Raise(reward);
        }
        HideBarrel();
    }
}
