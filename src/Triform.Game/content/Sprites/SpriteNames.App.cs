namespace Triform.Game.Content;

public static partial class SpriteNames
{
    /// <summary>The game's icon: the window's, and the installed game's.</summary>
    public const string AppIcon = "AppIcon";
}
