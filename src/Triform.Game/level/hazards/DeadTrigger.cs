using Triform.Engine;
using Triform.Game.Core;

namespace Triform.Game.Level;

/// <summary>
/// A sensor that hangs under a vehicle over a pit: when it touches the ground the level restarts
/// 1 s later. It works only on an object named "DeadTrigger".
/// </summary>
public sealed class DeadTrigger : Component
{
    public const string ObjectName = "DeadTrigger";

    /// <summary>Loads the active scene again; scheduled by name.</summary>
    public void LoadScene() => Scenes.Load(Scenes.ActiveName);

    protected override void OnTriggerBegin(Collider other)
    {
        if (other.Tag == Tags.Ground && GameObject.Name == ObjectName)
        {
            Invoke(nameof(LoadScene), 1f);
        }
    }
}
