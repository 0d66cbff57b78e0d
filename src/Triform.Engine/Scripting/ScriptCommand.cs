using System.Numerics;

namespace Triform.Engine;

/// <summary>What one line of an input script does.</summary>
public enum ScriptVerb
{
    Wait,
    Tap,
    TapWorld,
    TapScreen,
    Press,
    Release,
    Hold,
    PointerDown,
    PointerDownAt,
    PointerMove,
    PointerUp,
    Drag,
    ExpectScene,
    ExpectLog,
    ExpectNoLog,
    ExpectActive,
    ExpectInactive,
    Screenshot,
    TapAny,
    PressAny,
}

/// <summary>
/// One parsed script line. <see cref="Text"/> holds the object, key, scene, log text or file;
/// <see cref="Point"/> a world or screen point; <see cref="Seconds"/> a duration.
/// </summary>
public sealed record ScriptCommand(int Line, ScriptVerb Verb, string Text = "", Vector2 Point = default, double Seconds = 0)
{
    /// <summary>The line as a script would spell it (what the recorder writes).</summary>
    public override string ToString() => ScriptFormat.Format(this);
}
