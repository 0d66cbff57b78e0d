using System.Numerics;

namespace Triform.Engine;

/// <summary>Where on screen to press to reach an object by its name: what scripted input and tests tap.</summary>
public static class TapTarget
{
    /// <summary>
    /// The centre of a UI element's rectangle, or the screen point of a world object's position
    /// through the main camera. False when no active object has that name, or a world object has no camera.
    /// </summary>
    public static bool TryFind(string objectName, out Vector2 screenPoint)
    {
        screenPoint = default;
        if (GameObject.Find(objectName) is not { } target)
        {
            return false;
        }
        if (target.GetComponent<RectTransform>() is { } rect)
        {
            World.Current.Ui.Refresh();
            screenPoint = rect.ScreenRect.Center;
            return true;
        }
        if (Camera.Main is not { } camera)
        {
            return false;
        }
        var onScreen = camera.WorldToScreenPoint(target.Transform.Position);
        screenPoint = new Vector2(onScreen.X, onScreen.Y);
        return true;
    }
}
