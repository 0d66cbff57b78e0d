namespace Triform.Engine;

/// <summary>Advances every running tween once per frame.</summary>
internal sealed class TweenRunner
{
    internal void Advance(float scaledSeconds, float unscaledSeconds)
    {
    }
}
