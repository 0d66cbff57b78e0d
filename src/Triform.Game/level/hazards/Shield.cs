using Triform.Engine;
using Triform.Game.Core;

namespace Triform.Game.Level;

/// <summary>The shield's collider: enemy shots that touch it are taken out of play.</summary>
public sealed class Shield : Component
{
    protected override void OnTriggerBegin(Collider other)
    {
        if (other.Tag != Tags.EnemyBullet)
        {
            return;
        }
        AutoShootPlayer.RemoveShot(other.GameObject);
        Log.Info("Shiled EnemyBullet././././.");
    }
}
