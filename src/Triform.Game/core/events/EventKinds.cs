using System.Numerics;
using Triform.Engine;
using Triform.Game.Level;

namespace Triform.Game.Core;

/// <summary>Carries a scene object: a body at a portal, a repair tool, a tapped obstacle.</summary>
public sealed class GameobjectEvent : GameEvent<GameObject>;

/// <summary>Carries the enemy that was tapped.</summary>
public sealed class EnemyEvent : GameEvent<MyEnemy>;

/// <summary>Carries a level phase: the one that has just ended.</summary>
public sealed class GameStateEvent : GameEvent<GameStates>;

/// <summary>Carries a world position: where a part was placed or taken from.</summary>
public sealed class ItemAssemble : GameEvent<Vector3>;

/// <summary>Carries a whole number: a part's item number, a rescued person's number, a coin count.</summary>
public sealed class RewardEvent : GameEvent<int>;

/// <summary>Carries the coin reward of a killed enemy or a broken box.</summary>
public sealed class EnemyDeadEvent : GameEvent<RewardDetail>;
