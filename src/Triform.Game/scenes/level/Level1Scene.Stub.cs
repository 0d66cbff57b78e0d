/*
 * Gives the level's two fight steps empty bodies that build nothing.
 */
using Triform.Game.Level;
namespace Triform.Game.SceneBuilders;
public static partial class Level1Scene
{
    private static void TapLesson(Level1 level) { }
    private static void FinalStretch(Level1 level) { }
}
