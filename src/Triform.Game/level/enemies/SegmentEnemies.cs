using Triform.Engine;

namespace Triform.Game.Level;

/// <summary>Marks a level segment with the number of enemies placed in it.</summary>
public sealed class SegmentEnemies : Component
{
    public int EnemiesCount;
}
