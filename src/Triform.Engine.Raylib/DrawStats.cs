namespace Triform.Engine.Raylib;

/// <summary>
/// What a frame asked of raylib's batch: how often the texture changed between two draws (each
/// change is a draw call of its own) and how often a clip forced the batch out early. Reset when a
/// frame begins; the benchmarks report it.
/// </summary>
public sealed class DrawStats
{
    private uint lastTexture;

    public int TextureChanges { get; private set; }

    public int ClipFlushes { get; private set; }

    /// <summary>About to draw with this texture.</summary>
    public void Use(uint textureId)
    {
        if (textureId != lastTexture)
        {
            TextureChanges++;
            lastTexture = textureId;
        }
    }

    internal void Flushed() => ClipFlushes++;

    internal void Reset()
    {
        TextureChanges = 0;
        ClipFlushes = 0;
        lastTexture = 0;
    }
}
