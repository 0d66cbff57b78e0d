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

    /// <summary>
    /// For "tap-any N NAMES": the centre of the Nth (counting round) of the buttons a player could
    /// press now (active, interactable, on screen), in creation order, leaving out the named ones.
    /// </summary>
    internal static Vector2? AnyButton(string arguments) => Nth(arguments, static o =>
        o.GetComponent<Button>() is { IsActiveAndEnabled: true, Interactable: true } button
            ? (button.TargetGraphic?.RectTransform ?? RectTransform.Of(o)).ScreenRect.Center
            : null);

    /// <summary>
    /// For "press-any N NAMES": the Nth (counting round) of everything on screen that takes the
    /// pointer now: buttons, pictures that catch it (tray entries, pedals) and enabled colliders
    /// in the camera's view, in creation order, leaving out the named ones.
    /// </summary>
    internal static Vector2? AnyPressable(string arguments)
    {
        var camera = World.Current.Rendering.MainCamera;
        return Nth(arguments, o =>
        {
            if (o.GetComponent<Graphic>() is { IsActiveAndEnabled: true, RaycastTarget: true } graphic)
            {
                return graphic.RectTransform.ScreenRect.Center;
            }
            if (camera is not null && o.GetComponent<Collider>() is { IsActiveAndEnabled: true } collider)
            {
                var screen = camera.WorldToScreenPoint(new Vector3(ColliderCentre(collider), 0f));
                return new Vector2(screen.X, screen.Y);
            }
            return null;
        });
    }

    private static Vector2? Nth(string arguments, Func<GameObject, Vector2?> pointOf)
    {
        var words = arguments.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        var n = int.Parse(words[0], System.Globalization.CultureInfo.InvariantCulture);
        var left = words.AsSpan(1).ToArray();
        var screen = new Vector2(Screen.Width, Screen.Height);
        var candidates = new List<Vector2>();
        foreach (var o in World.Current.Objects)
        {
            if (!o.ActiveInHierarchy || o.IsDestroying || Array.IndexOf(left, o.Name) >= 0 || pointOf(o) is not { } centre)
            {
                continue;
            }
            if (centre.X >= 0 && centre.Y >= 0 && centre.X <= screen.X && centre.Y <= screen.Y)
            {
                candidates.Add(centre);
            }
        }
        return candidates.Count == 0 ? null : candidates[n % candidates.Count];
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
