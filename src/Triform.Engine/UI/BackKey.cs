namespace Triform.Engine;

/// <summary>
/// Marks a button as its panel's way back: Escape (the back key, the gamepad's back button)
/// clicks the frontmost visible, interactable button that carries one (<see cref="FocusNavigator"/>).
/// </summary>
public sealed class BackKey : Component;
