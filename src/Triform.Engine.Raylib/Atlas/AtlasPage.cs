namespace Triform.Engine.Raylib;

/// <summary>Lays the sprites of one atlas page into a fresh picture with their borders, then adds its mipmaps (on all cores).</summary>
public static class AtlasPage
{
    /// <summary>
    /// The finished page, laid out in <paramref name="buffer"/> (at least the chain's size; it is
    /// cleared first). <paramref name="pixelsOf"/> gives each sprite's pixels, called from several threads at once (null leaves its place
    /// empty); the white block is made here.
    /// </summary>
    public static MipChain Compose(AtlasLayout layout, int page, Func<string, PixelImage?> pixelsOf, byte[] buffer)
    {
        var size = layout.PageSize;
        var height = layout.PageHeight(page);
        var data = buffer;
        Array.Clear(data, 0, size * height * 4);
        // Regions with their borders never overlap, so the sprites are copied in on all cores.
        Parallel.ForEach(layout.NamesOn(page), name =>
        {
            layout.TryGetRegion(name, out var region);
            if (pixelsOf(name) is { } pixels && pixels.Width == region.Width && pixels.Height == region.Height)
            {
                Blit(data, size, region, pixels);
            }
        });
        if (layout.TryGetRegion(AtlasLayout.WhiteBlock, out var white) && white.Page == page)
        {
            Fill(data, size, white, 255);
        }
        return MipChain.Complete(size, height, data);
    }

    /// <summary>Copies the sprite into its region and repeats its edge pixels outwards over the border.</summary>
    private static void Blit(byte[] page, int size, AtlasRegion region, PixelImage pixels)
    {
        const int pad = AtlasLayout.Padding;
        var rowBytes = region.Width * 4;
        for (var y = -pad; y < region.Height + pad; y++)
        {
            var sourceRow = Math.Clamp(y, 0, region.Height - 1) * rowBytes;
            var target = (((region.Y + y) * size) + region.X) * 4;
            pixels.Rgba.AsSpan(sourceRow, rowBytes).CopyTo(page.AsSpan(target, rowBytes));
            var first = pixels.Rgba.AsSpan(sourceRow, 4);
            var last = pixels.Rgba.AsSpan(sourceRow + rowBytes - 4, 4);
            for (var x = 1; x <= pad; x++)
            {
                first.CopyTo(page.AsSpan(target - (x * 4), 4));
                last.CopyTo(page.AsSpan(target + rowBytes + ((x - 1) * 4), 4));
            }
        }
    }

    private static void Fill(byte[] page, int size, AtlasRegion region, byte value)
    {
        const int pad = AtlasLayout.Padding;
        for (var y = region.Y - pad; y < region.Y + region.Height + pad; y++)
        {
            page.AsSpan(((y * size) + region.X - pad) * 4, (region.Width + (2 * pad)) * 4).Fill(value);
        }
    }
}
