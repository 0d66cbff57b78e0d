namespace Triform.Engine.Raylib;

/// <summary>
/// A picture with all its mipmap levels, level 0 first, each half the size of the one before down
/// to 1x1, in one array as the GPU upload takes them. Made on a worker thread, so the main thread
/// only copies it to the GPU. Levels average 2x2 pixels weighted by alpha, so transparent pixels
/// lend no colour and edges do not darken as they shrink.
/// </summary>
public sealed class MipChain
{
    /// <summary>About how much of a level one worker makes at a time: big enough to outweigh handing it out.</summary>
    private const int PixelsPerBand = 32 * 1024;

    public MipChain(int width, int height, byte[] data, int levels)
    {
        Width = width;
        Height = height;
        Data = data;
        Levels = levels;
    }

    public int Width { get; }

    public int Height { get; }

    public byte[] Data { get; }

    public int Levels { get; }

    /// <summary>Builds the chain over a level 0 that is already in place at the start of <paramref name="data"/>.</summary>
    public static MipChain Complete(int width, int height, byte[] data)
    {
        var levels = LevelCount(width, height);
        var from = 0;
        var w = width;
        var h = height;
        for (var level = 1; level < levels; level++)
        {
            var to = from + (w * h * 4);
            var nw = Math.Max(1, w / 2);
            var nh = Math.Max(1, h / 2);
            Halve(data, from, w, h, to, nw, nh);
            from = to;
            w = nw;
            h = nh;
        }
        return new MipChain(width, height, data, levels);
    }

    /// <summary>A standalone picture's chain.</summary>
    public static MipChain Of(PixelImage image)
    {
        var data = new byte[ChainBytes(image.Width, image.Height)];
        image.Rgba.CopyTo(data, 0);
        return Complete(image.Width, image.Height, data);
    }

    public static int LevelCount(int width, int height) => (int)Math.Log2(Math.Max(width, height)) + 1;

    /// <summary>Bytes of a whole chain for a level 0 of that size.</summary>
    public static int ChainBytes(int width, int height)
    {
        var total = 0;
        for (var level = 0; level < LevelCount(width, height); level++)
        {
            total += Math.Max(1, width >> level) * Math.Max(1, height >> level) * 4;
        }
        return total;
    }

    /// <summary>Makes the next level; a big level is split into bands of rows, made on all cores.</summary>
    private static void Halve(byte[] data, int from, int w, int h, int to, int nw, int nh)
    {
        var bands = Math.Min(nh, (nw * nh) / PixelsPerBand);
        if (bands < 2)
        {
            HalveRows(data, from, w, h, to, nw, 0, nh);
            return;
        }
        Parallel.For(0, bands, band => HalveRows(data, from, w, h, to, nw, band * nh / bands, (band + 1) * nh / bands));
    }

    private static void HalveRows(byte[] data, int from, int w, int h, int to, int nw, int firstRow, int endRow)
    {
        for (var y = firstRow; y < endRow; y++)
        {
            var y0 = Math.Min(2 * y, h - 1);
            var y1 = Math.Min((2 * y) + 1, h - 1);
            for (var x = 0; x < nw; x++)
            {
                var x0 = Math.Min(2 * x, w - 1);
                var x1 = Math.Min((2 * x) + 1, w - 1);
                int a = 0, r = 0, g = 0, b = 0;
                Add(data, from + (((y0 * w) + x0) * 4), ref a, ref r, ref g, ref b);
                Add(data, from + (((y0 * w) + x1) * 4), ref a, ref r, ref g, ref b);
                Add(data, from + (((y1 * w) + x0) * 4), ref a, ref r, ref g, ref b);
                Add(data, from + (((y1 * w) + x1) * 4), ref a, ref r, ref g, ref b);
                var o = to + (((y * nw) + x) * 4);
                if (a == 0)
                {
                    data[o] = data[o + 1] = data[o + 2] = data[o + 3] = 0;
                    continue;
                }
                data[o] = (byte)((r + (a / 2)) / a);
                data[o + 1] = (byte)((g + (a / 2)) / a);
                data[o + 2] = (byte)((b + (a / 2)) / a);
                data[o + 3] = (byte)((a + 2) / 4);
            }
        }
    }

    private static void Add(byte[] data, int i, ref int a, ref int r, ref int g, ref int b)
    {
        int alpha = data[i + 3];
        a += alpha;
        r += data[i] * alpha;
        g += data[i + 1] * alpha;
        b += data[i + 2] * alpha;
    }
}
