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
    private readonly ConcurrentQueue<Sprite> letGo = new();

    /// <summary>How many pieces are kept.</summary>
    public int Count => pieces.Count;

    /// <summary>The piece of that key, baked by <paramref name="bake"/> if it is not kept; safe from any thread.</summary>
    public Sprite GetOrBake(string key, Func<string, Sprite> bake)
    {
        asked.TryAdd(key, 0);
        if (pieces.TryGetValue(key, out var kept))
        {
            return kept;
        }
        // A build that bakes is another level's: the pieces it has not asked for go before it bakes
        // more, or the old level's ground and the new one's would be held side by side.
        LetGoOfUnasked();
        return pieces.GetOrAdd(key, bake);
    }

    /// <summary>
    /// After a scene's build, on the thread that draws: when it asked for ground, the pieces it did
    /// not ask for are released.
    /// </summary>
    public void SceneBuilt()
    {
        if (asked.IsEmpty)
        {
            return;
        }
        LetGoOfUnasked();
        asked.Clear();
        while (letGo.TryDequeue(out var piece))
        {
            piece.Release();
        }
    }

    // Their pixels go at once; the textures made of them, which only the drawing thread may touch,
    // when the build is over.
    private void LetGoOfUnasked()
    {
        foreach (var (key, piece) in pieces)
        {
            if (!asked.ContainsKey(key) && pieces.TryRemove(key, out _))
            {
                piece.Pixels = null;
                letGo.Enqueue(piece);
            }
        }
    }
}
