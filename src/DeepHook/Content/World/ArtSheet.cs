using DeepHook.Content.Art;
using DeepHook.Platform.Rendering;
using Microsoft.Xna.Framework;

namespace DeepHook.Content.World;

/// <summary>
/// The drawings of one atlas, listed first and painted together on every core, then packed in the order
/// they were listed so the atlas comes out the same on every run.
/// </summary>
internal sealed class ArtSheet
{
    private readonly List<Entry> entries = [];

    /// <summary>Lists a drawing under a name; the pivot defaults to the centre, (0, 0) is bottom-left.</summary>
    public void Add(string name, Func<PixelCanvas> draw, Vector2? pivot = null, Vector4 border = default,
        float pixelsPerUnit = ArtScale.PixelsPerUnit) =>
        entries.Add(new Entry(name, draw, pivot, border, pixelsPerUnit));

    /// <summary>Lists <paramref name="count"/> numbered drawings under one name, read back with <see cref="AtlasReading.Sprites"/>.</summary>
    public void AddSeries(string name, int count, Func<int, PixelCanvas> draw, Vector2? pivot = null, float pixelsPerUnit = ArtScale.PixelsPerUnit)
    {
        for (int i = 0; i < count; i++)
        {
            int index = i;
            Add(AtlasReading.Numbered(name, index), () => draw(index), pivot, default, pixelsPerUnit);
        }
    }

    public int count => entries.Count;

    /// <summary>Paints every drawing and packs them into one atlas.</summary>
    public Atlas Build(string atlasName)
    {
        var canvases = new PixelCanvas[entries.Count];
        Parallel.For(0, entries.Count, i => canvases[i] = entries[i].draw());
        var builder = new AtlasBuilder(padding: 2, pageSize: AtlasBuilder.MaxPageSize);
        for (int i = 0; i < entries.Count; i++)
        {
            var e = entries[i];
            builder.Add(e.name, canvases[i], e.pivot, e.border, e.pixelsPerUnit);
        }
        return builder.Build(atlasName);
    }

    /// <summary>Paints drawings that are used whole, as textures a line repeats along its length.</summary>
    public static Texture[] Textures(params (string name, Func<PixelCanvas> draw)[] drawings)
    {
        var textures = new Texture[drawings.Length];
        Parallel.For(0, drawings.Length, i => textures[i] = drawings[i].draw().ToTexture(drawings[i].name));
        return textures;
    }

    private sealed record Entry(string name, Func<PixelCanvas> draw, Vector2? pivot, Vector4 border, float pixelsPerUnit);
}
