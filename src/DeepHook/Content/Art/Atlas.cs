using DeepHook.Platform.Rendering;

namespace DeepHook.Content.Art;

/// <summary>Sprites packed on one or more shared textures, found by name.</summary>
public sealed class Atlas
{
    private readonly Dictionary<string, Sprite> sprites;

    internal Atlas(IReadOnlyList<Texture> textures, Dictionary<string, Sprite> sprites)
    {
        this.textures = textures;
        this.sprites = sprites;
    }

    /// <summary>The pages, usually one.</summary>
    public IReadOnlyList<Texture> textures { get; }

    /// <summary>Every sprite by the name it was added under.</summary>
    public IReadOnlyDictionary<string, Sprite> all => sprites;

    public Sprite this[string name] =>
        sprites.TryGetValue(name, out var sprite) ? sprite : throw new KeyNotFoundException($"The atlas holds no sprite \"{name}\".");

    public bool TryGet(string name, out Sprite sprite) => sprites.TryGetValue(name, out sprite!);
}
