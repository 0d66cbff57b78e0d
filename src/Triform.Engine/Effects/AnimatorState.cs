namespace Triform.Engine;

/// <summary>
/// One state of an <see cref="Animator"/>: active while the bool parameter <paramref name="WhenTrue"/>
/// is true, or the default when it has none. <paramref name="Animate"/>, if given, poses the
/// animator's object every frame from the seconds spent in the state (scaled by the speed).
/// </summary>
public sealed record AnimatorState(string Name, string? WhenTrue = null, Action<GameObject, float>? Animate = null);
