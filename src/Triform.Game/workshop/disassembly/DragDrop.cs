using System.Collections;
using System.Numerics;
using Triform.Engine;
using Triform.Game.Core;

namespace Triform.Game.Workshop;

/// <summary>
/// A removable part of the robot: pressed, it follows the finger; let go, it springs back. Once it
/// touches the tray's drop area it is gone from the robot, its picture shows in the tray, and the
/// removal is announced.
/// </summary>
public sealed class DragDrop : Component
{
    public bool isDragging;

    public Vector3 startPos;

    /// <summary>Which child of the drop area is this part's picture in the tray.</summary>
    public int Itemno;

    protected override void OnTapped()
    {
        isDragging = true;
        startPos = Transform.Position;
        if (DeAssemblingManager.Instance?.Particle is { } particle)
        {
            particle.Position = startPos;
            particle.GameObject.GetComponent<ParticleSystem>()?.Play();
        }
        WorkshopSound.Single(static s => s.ItemPick);
    }

    protected override void OnDragged()
    {
        DeAssemblingManager.Instance?.Indicator?.SetActive(false);
        if (Camera.Main is not { } camera)
        {
            return;
        }
        var point = camera.ScreenToWorldPoint(Engine.Input.MousePosition);
        var at = Transform.Position;
        Transform.Position = new Vector3(point.X, point.Y, at.Z);
    }

    protected override void OnReleased()
    {
        isDragging = false;
        Transform.Position = startPos;
    }

    protected override void OnTriggerBegin(Collider other)
    {
        Log.Info("collision " + other.GameObject.Name);
        var pictures = other.Transform;
        if (Itemno >= 0 && Itemno < pictures.ChildCount)
        {
            pictures.GetChild(Itemno).GameObject.SetActive(true);
        }
        if (GameObject.GetComponent<SpriteRenderer>() is { } renderer)
        {
            renderer.Enabled = false;
        }
        if (GameObject.GetComponent<BoxCollider>() is { } box)
        {
            box.Enabled = false;
        }
        EventManager.Instance?.OnitemAssemble.Raise(startPos);
        if (pictures.GameObject.GetComponent<SpriteRenderer>() is { } bin)
        {
            StartRoutine(Flash(bin));
        }
        WorkshopSound.Single(static s => s.ItemDrop);
    }

    /// <summary>The tray brightens for a moment as it takes the part.</summary>
    private static IEnumerator Flash(SpriteRenderer bin)
    {
        bin.Color = new Color(1f, 1f, 0.75f);
        yield return new WaitForSeconds(0.12f);
        bin.Color = Color.White;
    }
}
