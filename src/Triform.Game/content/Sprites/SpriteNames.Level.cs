/*
 * Keys under which LevelRecipes registers its pictures and by which SpriteLibrary finds them.
 */
namespace Triform.Game.Content;

// The level controls' own pictures.
public static partial class SpriteNames
{
    public const string ArrowLeft = "ArrowLeft";
    public const string ArrowRight = "ArrowRight";
    public const string BodyButton = "BodyButton";
    public const string DistanceFlag = "DistanceFlag";
}
