using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Triform.Engine.Raylib;

/// <summary>
/// The GPU side of the sprites. Sprites placed in the atlas are drawn from its pages once a page is
/// uploaded (<see cref="AddPage"/>); a sprite too big for a page gets a texture of its own with its
/// mipmaps (<see cref="AddAlone"/>). A sprite asked for before its page is ready (the first scene
/// runs while content still loads) is uploaded on its own for the meantime, without mipmaps, and
/// that stand-in goes once the page arrives. Uploads happen on the main thread, which owns the GL context.
/// </summary>
public sealed class TextureCache : IDisposable
{
    private readonly AtlasLayout? layout;
    private readonly Texture2D[] pages;
    private readonly Dictionary<string, Texture2D> own = new(StringComparer.Ordinal);
    private readonly Dictionary<Sprite, Texture2D> standIns = [];
    private readonly List<Sprite> retired = [];
    private bool shapesOnAtlas;

    /// <summary>A cache without an atlas: every sprite gets a texture of its own on first use.</summary>
    public TextureCache()
        : this(null)
    {
    }

    public TextureCache(AtlasLayout? layout)
    {
        this.layout = layout;
        pages = new Texture2D[layout?.PageCount ?? 0];
    }

    /// <summary>Sprites that are ready to draw from a page or a texture of their own.</summary>
    public int Count { get; private set; }

    /// <summary>
    /// The texture and the sprite's rectangle in it; false for a sprite that has neither a texture
    /// nor pixels (drawn as a flat rectangle).
    /// </summary>
    public bool TryGet(Sprite sprite, out Texture2D texture, out Rectangle source)
    {
        if (layout is not null && layout.TryGetRegion(sprite.Name, out var region) && pages[region.Page].Id != 0)
        {
            texture = pages[region.Page];
            source = new Rectangle(region.X, region.Y, region.Width, region.Height);
            return true;
        }
        if (own.TryGetValue(sprite.Name, out texture) || standIns.TryGetValue(sprite, out texture))
        {
            source = new Rectangle(0, 0, texture.Width, texture.Height);
            return true;
        }
        source = default;
        if (sprite.Pixels is null)
        {
            return false;
        }
        texture = Upload(sprite.Pixels.Width, sprite.Pixels.Height, sprite.Pixels.Rgba, 1);
        standIns[sprite] = texture;
        source = new Rectangle(0, 0, texture.Width, texture.Height);
        return true;
    }

    /// <summary>Uploads a finished atlas page; its sprites are drawn from it from now on.</summary>
    public void AddPage(int page, MipChain chain)
    {
        pages[page] = Upload(chain);
        Count += layout!.NamesOn(page).Count;
        if (layout.TryGetRegion(AtlasLayout.WhiteBlock, out var white) && white.Page == page)
        {
            // Flat shapes sample the white block, so they need not leave the page's batch.
            SetShapesTexture(pages[page], new Rectangle(white.X + 1, white.Y + 1, white.Width - 2, white.Height - 2));
            shapesOnAtlas = true;
        }
        foreach (var (sprite, standIn) in standIns)
        {
            if (layout.TryGetRegion(sprite.Name, out var region) && region.Page == page)
            {
                UnloadTexture(standIn);
                retired.Add(sprite);
            }
        }
        foreach (var sprite in retired)
        {
            standIns.Remove(sprite);
        }
        retired.Clear();
    }

    /// <summary>Uploads a sprite that has no place in the atlas, with its mipmaps.</summary>
    public void AddAlone(Sprite sprite, MipChain chain)
    {
        if (own.ContainsKey(sprite.Name))
        {
            return;
        }
        own[sprite.Name] = Upload(chain);
        Count++;
        Forget(sprite);
    }

    /// <summary>
    /// Unloads the sprite's stand-in texture, if it has one: for a sprite let go while playing (see
    /// <see cref="Sprite.Released"/>), which only ever had a stand-in and would otherwise keep its
    /// texture for the rest of the run, one more with each level's ground.
    /// </summary>
    public void Forget(Sprite sprite)
    {
        if (standIns.Remove(sprite, out var standIn))
        {
            UnloadTexture(standIn);
        }
    }

    public void Dispose()
    {
        if (shapesOnAtlas)
        {
            SetShapesTexture(default, default);
        }
        foreach (var texture in pages)
        {
            if (texture.Id != 0)
            {
                UnloadTexture(texture);
            }
        }
        foreach (var texture in own.Values)
        {
            UnloadTexture(texture);
        }
        foreach (var texture in standIns.Values)
        {
            UnloadTexture(texture);
        }
        own.Clear();
        standIns.Clear();
    }

    /// <summary>
    /// A picture with its mipmaps as a filtered texture, settled at once: a software driver (Mesa)
    /// keeps the levels apart, holding level 0 twice, until the texture is first drawn, and pages
    /// not drawn for a while (the splash shows only the first) would add that up. A one-pixel draw
    /// outside the screen settles it now, and the next upload reuses the memory it frees.
    /// </summary>
    public static Texture2D Upload(MipChain chain)
    {
        var texture = Upload(chain.Width, chain.Height, chain.Data, chain.Levels);
        DrawTexturePro(texture, new Rectangle(0, 0, 1, 1), new Rectangle(-2, -2, 1, 1), System.Numerics.Vector2.Zero, 0f, Raylib_cs.Color.White);
        Rlgl.DrawRenderBatchActive();
        return texture;
    }

    /// <summary>RGBA pixels, with <paramref name="levels"/> mipmap levels one after the other, as a filtered texture.</summary>
    private static unsafe Texture2D Upload(int width, int height, byte[] data, int levels)
    {
        fixed (byte* bytes = data)
        {
            var image = new Raylib_cs.Image
            {
                Data = bytes,
                Width = width,
                Height = height,
                Mipmaps = levels,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            var texture = LoadTextureFromImage(image);
            SetTextureFilter(texture, levels > 1 ? TextureFilter.Trilinear : TextureFilter.Bilinear);
            SetTextureWrap(texture, TextureWrap.Clamp);
            return texture;
        }
    }
}
