using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Triform.Engine.Raylib;

/// <summary>
/// One GPU texture per sprite, made from its pixels the first time it is asked for (or ahead of
/// time behind the splash). Uploads happen on the main thread, which owns the GL context.
/// </summary>
public sealed class TextureCache : IDisposable
{
    private readonly Dictionary<Sprite, Texture2D> textures = [];

    public int Count => textures.Count;

    /// <summary>The sprite's texture; false for a sprite without pixels (drawn as a flat rectangle).</summary>
    public bool TryGet(Sprite sprite, out Texture2D texture)
    {
        if (textures.TryGetValue(sprite, out texture))
        {
            return true;
        }
        if (sprite.Pixels is null)
        {
            return false;
        }
        texture = Upload(sprite.Pixels);
        textures[sprite] = texture;
        return true;
    }

    /// <summary>Uploads now so the first frame that shows the sprite does not pay for it.</summary>
    public void Preload(Sprite sprite) => TryGet(sprite, out _);

    public void Dispose()
    {
        foreach (var texture in textures.Values)
        {
            UnloadTexture(texture);
        }
        textures.Clear();
    }

    /// <summary>An RGBA picture as a filtered texture.</summary>
    public static unsafe Texture2D Upload(PixelImage pixels)
    {
        fixed (byte* data = pixels.Rgba)
        {
            var image = new Raylib_cs.Image
            {
                Data = data,
                Width = pixels.Width,
                Height = pixels.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            var texture = LoadTextureFromImage(image);
            GenTextureMipmaps(ref texture);
            SetTextureFilter(texture, TextureFilter.Trilinear);
            SetTextureWrap(texture, TextureWrap.Clamp);
            return texture;
        }
    }
}
