namespace Triform.Engine.Raylib;

/// <summary>Where one sprite sits in the atlas: its page and its rectangle of pixels there (y down).</summary>
public readonly record struct AtlasRegion(int Page, int X, int Y, int Width, int Height);

/// <summary>
/// Places every sprite of the game on a few pages, worked out from their sizes alone, before any is
/// baked: tallest first, in rows; a page is as wide as <see cref="PageSize"/> and only as tall as its rows. Each sprite gets a border of <see cref="Padding"/> copied
/// from its own edge pixels, and starts on a multiple of <see cref="Alignment"/>, so filtering and
/// the first mipmap levels never reach a neighbour. A sprite too big for a page stays on its own.
/// One page also holds a small white block (<see cref="WhiteBlock"/>) that flat shapes are drawn
/// with, so they batch with sprites. Sprites named as <c>first</c> are placed before all others, so
/// that the first page, uploaded first, holds them (the first scene's sprites, drawn before the rest is up).
/// </summary>
public sealed class AtlasLayout
{
    public const int Padding = 4;
    public const int Alignment = 8;

    /// <summary>The name of the white block: not a sprite name (they never start with a space).</summary>
    public const string WhiteBlock = " white";

    private const int WhiteSize = 8;

    private readonly Dictionary<string, AtlasRegion> regions = new(StringComparer.Ordinal);
    private readonly List<List<string>> pages = [];
    private readonly List<string> alone = [];
    private readonly List<int> pageHeights = [];

    public AtlasLayout(IEnumerable<(string Name, int Width, int Height)> sprites, int pageSize = 2048, IReadOnlyCollection<string>? first = null)
    {
        PageSize = pageSize;
        var byHeight = sprites.Prepend((WhiteBlock, WhiteSize, WhiteSize))
            .OrderByDescending(s => s.Item1 == WhiteBlock || (first?.Contains(s.Item1) ?? false))
            .ThenByDescending(s => s.Item3)
            .ThenByDescending(s => s.Item2)
            .ThenBy(s => s.Item1, StringComparer.Ordinal);
        // Rows on every page stay open: each sprite goes into the first row with room for it, so the
        // short ones fill in beside the tall ones before a new row or page is begun.
        var rows = new List<Row>();
        foreach (var (name, width, height) in byHeight)
        {
            var cellWidth = Cell(width);
            var cellHeight = Cell(height);
            if (cellWidth > pageSize || cellHeight > pageSize)
            {
                alone.Add(name);
                continue;
            }
            var row = rows.Find(r => r.Height >= cellHeight && r.Used + cellWidth <= pageSize) ?? NewRow(rows, cellHeight);
            regions[name] = new AtlasRegion(row.Page, row.Used + Padding, row.Y + Padding, width, height);
            if (name != WhiteBlock)
            {
                pages[row.Page].Add(name);
            }
            row.Used += cellWidth;
        }
    }

    public int PageSize { get; }

    /// <summary>
    /// Names this layout and the code that lays pages out and makes their mipmaps: the same for the
    /// same sprite sizes and build, in any process; a page kept on disk is only taken under it.
    /// </summary>
    public string Fingerprint
    {
        get
        {
            var text = new System.Text.StringBuilder($"{typeof(AtlasLayout).Assembly.ManifestModule.ModuleVersionId} {PageSize} {string.Join(',', pageHeights)}");
            foreach (var (name, r) in regions.OrderBy(r => r.Key, StringComparer.Ordinal))
            {
                text.Append($";{name}:{r.Page}:{r.X}:{r.Y}:{r.Width}:{r.Height}");
            }
            return Convert.ToHexStringLower(System.Security.Cryptography.SHA256.HashData(System.Text.Encoding.UTF8.GetBytes(text.ToString()))[..12]);
        }
    }

    public int PageCount => pages.Count;

    /// <summary>Sprites too big for a page: each keeps a texture of its own.</summary>
    public IReadOnlyList<string> Alone => alone;

    /// <summary>The sprites placed on a page (the white block is not one of them).</summary>
    public IReadOnlyList<string> NamesOn(int page) => pages[page];

    public bool TryGetRegion(string name, out AtlasRegion region) => regions.TryGetValue(name, out region);

    /// <summary>How many pixel rows of a page are used: pages are cut to that height.</summary>
    public int PageHeight(int page) => pageHeights[page];

    private Row NewRow(List<Row> rows, int height)
    {
        var page = pages.Count - 1;
        if (page < 0 || pageHeights[page] + height > PageSize)
        {
            pages.Add([]);
            pageHeights.Add(0);
            page++;
        }
        var row = new Row(page, pageHeights[page], height);
        pageHeights[page] += height;
        rows.Add(row);
        return row;
    }

    /// <summary>The region's whole cell with its border, rounded up to the alignment.</summary>
    private static int Cell(int size) => (size + (2 * Padding) + Alignment - 1) / Alignment * Alignment;

    private sealed class Row(int page, int y, int height)
    {
        public int Page { get; } = page;

        public int Y { get; } = y;

        public int Height { get; } = height;

        public int Used { get; set; }
    }
}
