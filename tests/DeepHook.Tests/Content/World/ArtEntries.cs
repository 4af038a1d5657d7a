/*
 * Uses reflection to find the art in a catalogue, so a newly added public field is covered without
 * a change here. Walk goes through the fields of one object and Expand decides what each value is,
 * calling Walk again for nested looks and itself for array elements. The results are lazy, so a
 * missing or unknown member throws only when the caller enumerates that far.
 */
using System.Reflection;
using DeepHook.Content.World;
using DeepHook.Platform.Rendering;
using Microsoft.Xna.Framework;

namespace DeepHook.Tests.Content.World;

/// <summary>Walks every public field of the art catalogues and names each sprite and texture it holds.</summary>
internal static class ArtEntries
{
    /// <summary>
    /// Walk yields boxed pairs of both kinds, and OfType keeps those whose second part was declared
    /// as Sprite.
    /// </summary>
    public static IEnumerable<(string name, Sprite sprite)> Sprites(object catalogue) =>
        Walk(catalogue.GetType().Name, catalogue).OfType<(string, Sprite)>();

    public static IEnumerable<(string name, Texture texture)> Textures(object catalogue) =>
        Walk(catalogue.GetType().Name, catalogue).OfType<(string, Texture)>();

    public static IEnumerable<object> Catalogues(WorldArt art) => [art.blocks, art.items, art.bombs, art.hooks, art.roof, art.lifeBars, art.shaft];

    private static IEnumerable<object> Walk(string path, object value)
    {
        foreach (var field in value.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            object? member = field.GetValue(value);
            // Builds a path such as Name.field[2].inner, so a failing test can say exactly which
            // entry is wrong.
            string name = $"{path}.{field.Name}";
            if (member == null) throw new InvalidOperationException($"{name} is not set");
            foreach (var found in Expand(name, member)) yield return found;
        }
    }

    private static IEnumerable<object> Expand(string name, object member)
    {
        switch (member)
        {
            case Sprite sprite: yield return (name, sprite); break;
            case Texture texture: yield return (name, texture); break;
            case FrameSequence or SwitchLook or SpritePair or HookLook or BonusGroupLook or SkylineTheme:
                foreach (var inner in Walk(name, member)) yield return inner;
                break;
            case Array array:
                for (int i = 0; i < array.Length; i++)
                    foreach (var inner in Expand($"{name}[{i}]", array.GetValue(i)!)) yield return inner;
                break;
            // Holds no art and is skipped on purpose. A field of a type not listed in any case
            // throws instead, so new types must be sorted into a case here.
            case Color or Vector2 or string or float or LifeBarColors or SkylineColors: break;
            default: throw new InvalidOperationException($"{name} holds a {member.GetType().Name} the walk does not know");
        }
    }
}
