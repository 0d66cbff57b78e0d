using System.Numerics;

namespace Triform.Engine;

/// <summary>
/// An orthographic camera looking along +z. Its object's position is the centre of the view; the
/// view is <see cref="Size"/> world units from centre to top and as wide as the screen's aspect allows.
/// Screen points are pixels with the origin at the bottom left, y up.
/// </summary>
public sealed class Camera : Component
{
    /// <summary>The first active, enabled camera of the current world; null when there is none.</summary>
    public static Camera? Main => World.Current.Rendering.MainCamera;

    /// <summary>Half the view's height in world units.</summary>
    public float Size { get; set; } = 5f;

    public Color BackgroundColor { get; set; } = new(0.19f, 0.3f, 0.47f);

    /// <summary>Distance from the camera to its near plane along z: where rays through the screen start.</summary>
    public float NearClip { get; set; } = 0.3f;

    private InputState ScreenInput => GameObject.World.Input;

    public float Aspect => (float)ScreenInput.ScreenWidth / ScreenInput.ScreenHeight;

    /// <summary>The world rectangle the camera shows.</summary>
    public Rect ViewRect
    {
        get
        {
            var centre = Transform.Position;
            var halfHeight = Size;
            var halfWidth = Size * Aspect;
            return new Rect(centre.X - halfWidth, centre.Y - halfHeight, halfWidth * 2f, halfHeight * 2f);
        }
    }

    /// <summary>World point under a screen point; the screen point's z is the distance in front of the camera.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screenPoint)
    {
        var view = ViewRect;
        return new Vector3(
            view.X + (screenPoint.X / ScreenInput.ScreenWidth * view.Width),
            view.Y + (screenPoint.Y / ScreenInput.ScreenHeight * view.Height),
            Transform.Position.Z + screenPoint.Z);
    }

    public Vector2 ScreenToWorldPoint(Vector2 screenPoint)
    {
        var world = ScreenToWorldPoint(new Vector3(screenPoint, 0f));
        return new Vector2(world.X, world.Y);
    }

    /// <summary>Screen point of a world point; z is the point's distance in front of the camera.</summary>
    public Vector3 WorldToScreenPoint(Vector3 worldPoint)
    {
        var view = ViewRect;
        return new Vector3(
            (worldPoint.X - view.X) / view.Width * ScreenInput.ScreenWidth,
            (worldPoint.Y - view.Y) / view.Height * ScreenInput.ScreenHeight,
            worldPoint.Z - Transform.Position.Z);
    }

    /// <summary>The ray through a screen point: from the near plane, straight into the scene.</summary>
    public Ray ScreenPointToRay(Vector2 screenPoint) =>
        new(ScreenToWorldPoint(new Vector3(screenPoint, NearClip)), Vector3.UnitZ);

    protected internal override void OnActivated() => GameObject.World.Rendering.Add(this);

    protected internal override void OnDeactivated() => GameObject.World.Rendering.Remove(this);
}
