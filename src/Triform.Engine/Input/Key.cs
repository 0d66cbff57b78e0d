namespace Triform.Engine;

/// <summary>The keyboard keys the game reads. <see cref="Escape"/> is also the device's back key.</summary>
public enum Key
{
    Left,
    Right,
    Up,
    Down,
    A,
    D,
    W,
    S,
    P,
    R,
    Space,
    Enter,
    Escape,
    Tab,
    Backspace,
    LeftShift,
    RightShift,
    LeftControl,
    Alpha1,
    Alpha2,
    Alpha3,

    /// <summary>Picks the nearest target ahead, for play without a pointer.</summary>
    T,
}
