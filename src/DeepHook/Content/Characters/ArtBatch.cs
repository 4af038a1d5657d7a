using DeepHook.Content.Art;
using DeepHook.Platform.Rendering;
using Microsoft.Xna.Framework;

namespace DeepHook.Content.Characters;

/// <summary>
/// Sprites to draw and pack together. The drawings are independent, so they are drawn on all cores at
/// once, and packed in the order they were added, so the atlas is the same every run. Many small frames
/// of one character go on one sheet: one canvas each would cost more in memory traffic than the drawing.
/// </summary>
internal sealed class ArtBatch
{
    private readonly List<Job> jobs = [];
    private readonly HashSet<string> names = [];

    /// <summary>A drawing that becomes one sprite; the pivot is the centre by default.</summary>
    public void Add(string name, Func<PixelCanvas> draw, Vector2? pivot = null, Vector4 border = default, float pixelsPerUnit = ArtScale.PixelsPerUnit)
    {
        Claim(name);
        jobs.Add(new Job(name, draw, pivot ?? new Vector2(0.5f), border, pixelsPerUnit, []));
    }

    /// <summary>A drawing cut into several sprites, each a rectangle of it (pixels, y down) with its own pivot.</summary>
    public void AddSheet(string name, Func<PixelCanvas> draw, IReadOnlyList<SheetCell> cells, float pixelsPerUnit = ArtScale.PixelsPerUnit)
    {
        Claim(name);
        foreach (var cell in cells) Claim(cell.name);
        jobs.Add(new Job(name, draw, new Vector2(0.5f), default, pixelsPerUnit, cells));
    }

    public Atlas Build(string atlasName, int pageSize = 2048)
    {
        var drawn = new PixelCanvas[jobs.Count];
        Parallel.For(0, jobs.Count, i => drawn[i] = jobs[i].draw());
        var builder = new AtlasBuilder(padding: 2, pageSize: pageSize);
        for (int i = 0; i < jobs.Count; i++) builder.Add(jobs[i].name, drawn[i], jobs[i].pivot, jobs[i].border, jobs[i].pixelsPerUnit);
        var atlas = builder.Build(atlasName);
        var sprites = new Dictionary<string, Sprite>(atlas.all);
        foreach (var job in jobs)
        {
            if (job.cells.Count == 0) continue;
            var sheet = atlas[job.name];
            foreach (var cell in job.cells)
            {
                var rect = new Rectangle(sheet.rect.X + cell.rect.X, sheet.rect.Y + cell.rect.Y, cell.rect.Width, cell.rect.Height);
                sprites[cell.name] = new Sprite(sheet.texture, rect, cell.pivot, job.pixelsPerUnit, default, cell.name);
            }
        }
        return new Atlas(atlas.textures, sprites);
    }

    private void Claim(string name)
    {
        if (!names.Add(name)) throw new ArgumentException($"The batch already has a drawing \"{name}\".", nameof(name));
    }

    private sealed record Job(string name, Func<PixelCanvas> draw, Vector2 pivot, Vector4 border, float pixelsPerUnit, IReadOnlyList<SheetCell> cells);
}
