using DeepHook.Content.Art;
using DeepHook.Platform.Rendering;

namespace DeepHook.Content.World;

/// <summary>Reads back what an <see cref="ArtSheet"/> listed: single sprites, numbered series and frame animations.</summary>
internal static class AtlasReading
{
    public static string Numbered(string name, int index) => $"{name}#{index}";

    public static Sprite[] Sprites(this Atlas atlas, string name, int count)
    {
        var sprites = new Sprite[count];
        for (int i = 0; i < count; i++) sprites[i] = atlas[Numbered(name, i)];
        return sprites;
    }

    /// <summary>A series as a frame animation, one length per frame.</summary>
    public static FrameSequence Frames(this Atlas atlas, string name, params float[] seconds) =>
        new(atlas.Sprites(name, seconds.Length), seconds);
}
