using System.Diagnostics;
using DeepHook.Content.Art;
using DeepHook.Platform.Core;
using DeepHook.Platform.Rendering;

namespace DeepHook.Content.World;

/// <summary>
/// All the world's art, drawn once at start-up onto two atlases (the field's sprites and the backdrop)
/// plus the few textures that lines repeat along, so the renderer draws the field from few textures.
/// </summary>
public sealed class WorldArt
{
    public readonly BlockArt blocks;
    public readonly FieldItemArt items;
    public readonly BombArt bombs;
    public readonly HookArt hooks;
    public readonly RoofArt roof;
    public readonly LifeBarArt lifeBars;
    public readonly ShaftArt shaft;
    /// <summary>Every texture made: the atlas pages first, then the line textures.</summary>
    public readonly IReadOnlyList<Texture> textures;

    private WorldArt(Atlas field, Atlas backdrop, Dictionary<string, Texture> lines)
    {
        blocks = new BlockArt(field, lines);
        items = new FieldItemArt(field);
        bombs = new BombArt(field);
        hooks = new HookArt(field, lines);
        roof = new RoofArt(field);
        lifeBars = new LifeBarArt(field);
        shaft = new ShaftArt(backdrop);
        textures = [.. field.textures, .. backdrop.textures, .. lines.Values];
    }

    /// <summary>Draws and packs everything; call once and share the result.</summary>
    public static WorldArt Build()
    {
        var clock = Stopwatch.StartNew();
        var fieldSheet = new ArtSheet();
        BlockArt.AddTo(fieldSheet);
        FieldItemArt.AddTo(fieldSheet);
        BombArt.AddTo(fieldSheet);
        HookArt.AddTo(fieldSheet);
        RoofArt.AddTo(fieldSheet);
        LifeBarArt.AddTo(fieldSheet);
        var backdropSheet = new ArtSheet();
        ShaftArt.AddTo(backdropSheet);

        var atlases = ArtSheet.BuildAll((backdropSheet, "backdrop"), (fieldSheet, "world"));
        var lineTextures = ArtSheet.Textures([.. BlockArt.Lines, .. HookArt.Lines]);
        var lines = new Dictionary<string, Texture>();
        foreach (var texture in lineTextures) lines[texture.name] = texture;
        var art = new WorldArt(atlases[1], atlases[0], lines);
        Log.Write($"World art: {fieldSheet.count + backdropSheet.count} sprites on {art.textures.Count} textures in {clock.ElapsedMilliseconds} ms");
        return art;
    }
}
