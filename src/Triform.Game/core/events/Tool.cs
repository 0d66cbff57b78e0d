namespace Triform.Game.Core;

/// <summary>The repair scene's tools.</summary>
public enum Tool
{
    Ranch = 0,
    Hammer = 1,
    Air = 2,
    Wax = 3,
    Brush = 4,
    Petrol = 5,
}
