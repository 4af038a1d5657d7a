using Microsoft.Xna.Framework;

namespace DeepHook.Content.Characters;

/// <summary>
/// What a character looks like: body colour, what is on its head, what it wears, its eyes and its size
/// (the body's width in world units).
/// </summary>
internal sealed record CharacterLook(
    string name,
    Color body,
    Headwear headwear,
    Color hair,
    Color hat,
    Accessory accessories = Accessory.None,
    EyeStyle eyes = EyeStyle.Round,
    float size = 0.9f,
    bool hands = true);
