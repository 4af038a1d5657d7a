namespace DeepHook.Content.Characters;

/// <summary>Things worn on the face or body; several may be combined.</summary>
[Flags]
internal enum Accessory
{
    None = 0,
    Glasses = 1 << 0,
    Sunglasses = 1 << 1,
    Moustache = 1 << 2,
    Freckles = 1 << 3,
    Eyepatch = 1 << 4,
    Bowtie = 1 << 5,
    Monocle = 1 << 6,
    Scarf = 1 << 7,
    Pearls = 1 << 8,
    Goggles = 1 << 9,
    Lashes = 1 << 10,
    Fangs = 1 << 11,
}
