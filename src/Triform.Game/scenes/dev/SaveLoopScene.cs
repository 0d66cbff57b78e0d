using Triform.Engine;
using Triform.Game.Core;

namespace Triform.Game.SceneBuilders;

/// <summary>
/// A development scene for the crash-safety test: it writes the player's record every frame, one
/// more coin each time, so that a process killed at any moment is most likely killed inside a save.
/// </summary>
public static class SaveLoopScene
{
    public const string Name = "SaveLoop";

    public static void Build()
    {
        SceneServices.AddSurvivors();
        new GameObject("SaveLoop").AddComponent<SaveEveryFrame>();
    }

    private sealed class SaveEveryFrame : Component
    {
        protected override void OnEveryFrame()
        {
            GameDataAsset.Data.Coins++;
            PersistableSO.Instance?.WriteData();
        }
    }
}
