using System.Collections.Concurrent;
using Triform.Engine;

namespace Triform.Game.Content;

/// <summary>
/// Baked ground pieces, kept for the last scene that asked for ground: a level's restart, or a trip
/// to the menu or a workshop and back into it, draws nothing again, and the next scene that builds
/// ground lets go of every piece it did not ask for. Keeping every level's pieces held 20 to 90 MB
/// more with each level played (230 MB for all five), and as much again in textures.
/// </summary>
public sealed class GroundPieceCache
{
    private readonly ConcurrentDictionary<string, Sprite> pieces = new(StringComparer.Ordinal);
    private readonly ConcurrentDictionary<string, byte> asked = new(StringComparer.Ordinal);

    /// <summary>How many pieces are kept.</summary>
    public int Count => pieces.Count;

    /// <summary>The piece of that key, baked by <paramref name="bake"/> if it is not kept.</summary>
    public Sprite GetOrBake(string key, Func<string, Sprite> bake)
    {
        asked.TryAdd(key, 0);
        return pieces.GetOrAdd(key, bake);
    }

    /// <summary>After a scene's build: when it asked for ground, the pieces it did not ask for are released.</summary>
    public void SceneBuilt()
    {
        if (asked.IsEmpty)
        {
            return;
        }
        foreach (var (key, piece) in pieces)
        {
            if (!asked.ContainsKey(key) && pieces.TryRemove(key, out _))
            {
                piece.Release();
            }
        }
        asked.Clear();
    }
}
