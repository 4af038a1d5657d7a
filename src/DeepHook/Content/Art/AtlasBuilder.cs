using DeepHook.Platform.Rendering;
using Microsoft.Xna.Framework;

namespace DeepHook.Content.Art;

/// <summary>
/// Collects drawn canvases and packs them onto shared textures, so that the renderer draws many sprites
/// from one texture. Each entry is framed by transparent padding, its edge pixels repeated once into it
/// so that filtered drawing never pulls in a neighbour.
/// </summary>
public sealed class AtlasBuilder
{
    /// <summary>The largest page side; textures of this size load on every desktop graphics card.</summary>
    public const int MaxPageSize = 4096;

    private readonly List<Entry> entries = [];
    private readonly HashSet<string> names = [];
    private readonly int padding;
    private readonly int pageSize;

    /// <param name="padding">Pixels kept free around each entry (at least 1).</param>
    /// <param name="pageSize">The largest side of a page; more pages are made when one fills.</param>
    public AtlasBuilder(int padding = 2, int pageSize = 2048)
    {
        this.padding = Math.Max(1, padding);
        this.pageSize = Math.Clamp(pageSize, 16, MaxPageSize);
    }

    /// <summary>
    /// Adds a canvas as a sprite. The pivot is normalised, (0, 0) the bottom-left corner and the centre by
    /// default; the border (left, bottom, right, top, in pixels) is for sliced drawing.
    /// </summary>
    public AtlasBuilder Add(string name, PixelCanvas canvas, Vector2? pivot = null, Vector4 border = default,
        float pixelsPerUnit = ArtScale.PixelsPerUnit)
    {
        if (!names.Add(name)) throw new ArgumentException($"The atlas already has an entry \"{name}\".", nameof(name));
        entries.Add(new Entry(name, canvas, pivot ?? new Vector2(0.5f, 0.5f), border, pixelsPerUnit));
        return this;
    }

    /// <summary>Packs every entry; pages are named after the atlas, from the second on with "#page".</summary>
    public Atlas Build(string name)
    {
        var order = entries.Select((entry, index) => (entry, index))
            .OrderByDescending(e => e.entry.canvas.height)
            .ThenByDescending(e => e.entry.canvas.width)
            .ThenBy(e => e.index)
            .Select(e => e.entry)
            .ToList();
        var textures = new List<Texture>();
        var sprites = new Dictionary<string, Sprite>();
        int next = 0;
        while (next < order.Count)
        {
            var placed = new List<(Entry entry, int x, int y)>();
            int pageWidth = PageWidth(order, next);
            var packer = new SkylinePacker(pageWidth, Math.Max(pageSize, CellHeight(order[next])));
            while (next < order.Count && packer.TryPlace(CellWidth(order[next]), CellHeight(order[next]), out int x, out int y))
                placed.Add((order[next++], x + padding, y + padding));
            string pageName = textures.Count == 0 ? name : $"{name}#{textures.Count}";
            var texture = DrawPage(placed, pageWidth, packer.usedHeight, pageName);
            textures.Add(texture);
            foreach (var (entry, x, y) in placed)
                sprites[entry.name] = new Sprite(texture, new Rectangle(x, y, entry.canvas.width, entry.canvas.height),
                    entry.pivot, entry.pixelsPerUnit, entry.border, entry.name);
        }
        return new Atlas(textures, sprites);
    }

    private int CellWidth(Entry entry) => entry.canvas.width + 2 * padding;

    private int CellHeight(Entry entry) => entry.canvas.height + 2 * padding;

    /// <summary>
    /// A page about square for what is left, a power of two wide, no narrower than the widest entry and no
    /// wider than the page size unless one entry is.
    /// </summary>
    private int PageWidth(List<Entry> order, int from)
    {
        long area = 0;
        int widest = 0;
        for (int i = from; i < order.Count; i++)
        {
            area += (long)CellWidth(order[i]) * CellHeight(order[i]);
            widest = Math.Max(widest, CellWidth(order[i]));
        }
        int side = (int)Math.Min(pageSize, NextPowerOfTwo((int)Math.Ceiling(Math.Sqrt(area * 1.15))));
        return Math.Max(side, widest);
    }

    private static int NextPowerOfTwo(int value)
    {
        int p = 16;
        while (p < value) p <<= 1;
        return p;
    }

    private Texture DrawPage(List<(Entry entry, int x, int y)> placed, int width, int height, string name)
    {
        var pixels = new Color[width * Math.Max(1, height)];
        foreach (var (entry, x, y) in placed) Blit(pixels, width, entry.canvas, x, y);
        return new Texture(width, Math.Max(1, height), pixels, name);
    }

    /// <summary>Copies a canvas and repeats its outermost pixels one pixel outward.</summary>
    private static void Blit(Color[] page, int pageWidth, PixelCanvas canvas, int left, int top)
    {
        for (int y = -1; y <= canvas.height; y++)
            for (int x = -1; x <= canvas.width; x++)
            {
                int sx = Math.Clamp(x, 0, canvas.width - 1), sy = Math.Clamp(y, 0, canvas.height - 1);
                page[(top + y) * pageWidth + left + x] = PixelCanvas.ToColor(canvas.pixels[sy * canvas.width + sx]);
            }
    }

    private sealed record Entry(string name, PixelCanvas canvas, Vector2 pivot, Vector4 border, float pixelsPerUnit);
}
