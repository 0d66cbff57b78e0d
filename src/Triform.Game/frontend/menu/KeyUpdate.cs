using Triform.Engine;
using Triform.Game.Core;

namespace Triform.Game.Frontend;

/// <summary>The keys panel: each completed chapter's key image shows the earned key; the others keep their scene picture.</summary>
public sealed class KeyUpdate : Component
{
    /// <summary>Per chapter: the earned-key picture.</summary>
    public Sprite[] Keys = [];

    /// <summary>Per chapter: the key's image.</summary>
    public Image[] key = [];

    public GameData? data;

    protected override void OnActivated()
    {
        if (data is null)
        {
            return;
        }
        for (var i = 0; i < data.LevelsCompleteStatus.Length; i++)
        {
            if (data.LevelsCompleteStatus[i])
            {
                key[i].Sprite = Keys[i];
            }
        }
    }
}
