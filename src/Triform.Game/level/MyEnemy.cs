using Triform.Engine;

namespace Triform.Game.Level;

/// <summary>Base of the enemies and the boss; the event hub's tap event carries one.</summary>
public class MyEnemy : Component;
