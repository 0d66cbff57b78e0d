/*
 * Numbers the phases that GameStateManager holds, starting from Level1Robot, and that
 * GameStateEvent hands to its listeners.
 */
namespace Triform.Game.Core;

/// <summary>The phases of a level.</summary>
public enum GameStates
{
    Level1Robot = 0,
    Level1Bike = 1,
    Level1Car = 2,
    Level1StaticShoot = 3,
    Level1EnemyShoot = 4,
    Level1EnemiesShooting = 5,
    Level1Completed = 6,
    Segment1 = 7,
    Segment2 = 8,
    Segment3 = 9,
    Segment4 = 10,
    Segment5 = 11,
    Boss = 12,
}
