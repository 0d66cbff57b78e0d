using System.Numerics;
using Triform.Engine;
using Triform.Game.Core;

namespace Triform.Game.Workshop;

/// <summary>
/// A repair target: a dent, a bolt, a flat tyre or the tank. Its own sprite shows the damage; its
/// first child is the hint marker; a dent's or tyre's second child shows the repaired look, which
/// starts invisible and is faded in by the work.
/// </summary>
public sealed class RepairItem : Component
{
    public SpriteRenderer? item;

    public Tool tool;

    /// <summary>Where the tool is put while it works on this target.</summary>
    public Vector3 position;

    public GameObject? pointer;

    /// <summary>A bolt's whole turn over the work; the can's tilt while pouring.</summary>
    public float Rotation;

    protected override void OnFirstFrame()
    {
        pointer = Transform.ChildCount > 0 ? Transform.GetChild(0).GameObject : null;
        if (tool is Tool.Hammer or Tool.Air && Transform.ChildCount > 1)
        {
            item = Transform.GetChild(1).GameObject.GetComponent<SpriteRenderer>();
            if (item is not null)
            {
                item.Color = Color.White.WithAlpha(0f);
            }
            return;
        }
        item = GameObject.GetComponent<SpriteRenderer>();
    }
}
