using System.Numerics;

namespace Triform.Engine;

/// <summary>Finds the objects a script names: what to press, and whether they are showing.</summary>
internal static class ScriptTargets
{
    /// <summary>
    /// The screen point to press for the object named <paramref name="name"/>: the centre of the
    /// first active button of that name, else the centre of the first enabled collider's object; null when neither exists.
    /// </summary>
    internal static Vector2? Find(string name)
    {
        var objects = World.Current.Objects;
        foreach (var o in objects)
        {
            if (IsLive(o, name) && o.GetComponent<Button>() is { IsActiveAndEnabled: true } button)
            {
                var graphic = button.TargetGraphic;
                return (graphic?.RectTransform ?? RectTransform.Of(o)).ScreenRect.Center;
            }
        }
        foreach (var o in objects)
        {
            if (IsLive(o, name) && o.GetComponent<PointerEvents>() is { IsActiveAndEnabled: true } && o.GetComponent<Graphic>() is { RaycastTarget: true } graphic)
            {
                return graphic.RectTransform.ScreenRect.Center;
            }
        }
        if (World.Current.Rendering.MainCamera is not { } camera)
        {
            return null;
        }
        foreach (var o in objects)
        {
            if (IsLive(o, name) && o.GetComponent<Collider>() is { IsActiveAndEnabled: true } collider)
            {
                var world = ColliderCentre(collider);
                var screen = camera.WorldToScreenPoint(new Vector3(world, 0f));
                return new Vector2(screen.X, screen.Y);
            }
        }
        return null;
    }

    internal static bool IsActive(string name)
    {
        foreach (var o in World.Current.Objects)
        {
            if (IsLive(o, name))
            {
                return true;
            }
        }
        return false;
    }

    internal static bool Exists(string name)
    {
        foreach (var o in World.Current.Objects)
        {
            if (o.Name == name && !o.IsDestroying && !o.IsDestroyed)
            {
                return true;
            }
        }
        return false;
    }

    private static bool IsLive(GameObject o, string name) => o.Name == name && o.ActiveInHierarchy && !o.IsDestroying;

    private static Vector2 ColliderCentre(Collider collider)
    {
        var p = collider.Transform.TransformPoint(new Vector3(collider.Offset, 0f));
        return new Vector2(p.X, p.Y);
    }
}
