using DeepHook.Content.Art;
using DeepHook.Platform.Rendering;
using Microsoft.Xna.Framework;

namespace DeepHook.Content.World;

/// <summary>
/// The drawings of one atlas, listed first and painted later on every core, then packed in the order they
/// were listed so the atlas comes out the same on every run.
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

    /// <summary>
    /// Paints the drawings of all the sheets in one go, so no core waits for another sheet to finish, then
    /// packs each sheet into its atlas. List the sheet with the largest drawings first: they start first.
    /// </summary>
    public static Atlas[] BuildAll(params (ArtSheet sheet, string atlasName)[] sheets)
    {
        var jobs = new List<(int sheet, int entry)>();
        for (int s = 0; s < sheets.Length; s++)
            for (int e = 0; e < sheets[s].sheet.entries.Count; e++) jobs.Add((s, e));
        var canvases = new PixelCanvas[sheets.Length][];
        for (int s = 0; s < sheets.Length; s++) canvases[s] = new PixelCanvas[sheets[s].sheet.entries.Count];
        Parallel.For(0, jobs.Count, j =>
        {
            var (s, e) = jobs[j];
            canvases[s][e] = sheets[s].sheet.entries[e].draw();
        });
        var atlases = new Atlas[sheets.Length];
        Parallel.For(0, sheets.Length, s => atlases[s] = sheets[s].sheet.Pack(canvases[s], sheets[s].atlasName));
        return atlases;
    }

    /// <summary>Paints drawings that are used whole, as textures a line repeats along its length.</summary>
    public static Texture[] Textures(params (string name, Func<PixelCanvas> draw)[] drawings)
    {
        var textures = new Texture[drawings.Length];
        for (int i = 0; i < drawings.Length; i++) textures[i] = drawings[i].draw().ToTexture(drawings[i].name);
        return textures;
    }

    private Atlas Pack(PixelCanvas[] canvases, string atlasName)
    {
        var builder = new AtlasBuilder(padding: 2, pageSize: AtlasBuilder.MaxPageSize);
        for (int i = 0; i < entries.Count; i++)
        {
            var e = entries[i];
            builder.Add(e.name, canvases[i], e.pivot, e.border, e.pixelsPerUnit);
        }
        return builder.Build(atlasName);
    }

    private sealed record Entry(string name, Func<PixelCanvas> draw, Vector2? pivot, Vector4 border, float pixelsPerUnit);
}
