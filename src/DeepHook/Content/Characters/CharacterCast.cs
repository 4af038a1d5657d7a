/*
 * Holds the fixed looks from which CharacterArt.Build draws the cast: one field for each named
 * character and an array for the friends. A look's name serves as the prefix of its atlas entries
 * in CharacterRenderer, and for the named characters it is also the key the CharacterArt
 * constructor looks up. The colours, headwear and accessories go to CharacterPainter, while the
 * size sets the scale of the field drawing. A friend's place in the array is its face id, so order
 * matters there.
 */
using Microsoft.Xna.Framework;

namespace DeepHook.Content.Characters;

/// <summary>
/// The looks of every character. Each friend differs from every other in body colour and in what is on
/// its head, so a player tells them apart at a glance in the field and in the roof sockets.
/// </summary>
internal static class CharacterCast
{
    /// <summary>
    /// Static fields are set in the order they are written, so these shared colours must stay above
    /// the looks that use them. Moved below, they would still hold the default colour when the
    /// looks are built.
    /// </summary>
    private static readonly Color NiloBlue = new(70, 175, 255);
    private static readonly Color NiloHair = new(255, 140, 40);
    private static readonly Color Black = new(45, 40, 55);
    private static readonly Color Brown = new(120, 72, 40);
    private static readonly Color Blonde = new(255, 215, 90);

    /// <summary>
    /// The name must stay equal to the key used in the CharacterArt constructor, or start-up fails
    /// on a missing key. Hair comes before hat in the arguments; both are colours, so swapping them
    /// would still compile.
    /// </summary>
    public static readonly CharacterLook Nilo =
        new("nilo", NiloBlue, Headwear.HeroTuft, NiloHair, new Color(235, 50, 60), Accessory.Scarf, EyeStyle.Round, 1.05f);

    /// <summary>
    /// Accessories are flags joined with a bar, and each one is tested on its own, as Bounds does
    /// for the scarf.
    /// </summary>
    public static readonly CharacterLook Mommy =
        new("mommy", new Color(130, 190, 255), Headwear.Bun, NiloHair, new Color(255, 110, 160), Accessory.Lashes | Accessory.Pearls, EyeStyle.Round, 1.05f);

    /// <summary>
    /// At 64 pixels a world unit, size 0.68 gives a body about 43.5 pixels wide, against 67.2 for
    /// the hero at 1.05.
    /// </summary>
    public static readonly CharacterLook SmallNilo =
        new("smallNilo", NiloBlue, Headwear.Headband, NiloHair, new Color(235, 50, 60), Accessory.None, EyeStyle.Round, 0.68f);

    public static readonly CharacterLook Zada =
        new("zada", new Color(110, 50, 160), Headwear.Horns, Black, Black, Accessory.None, EyeStyle.Glow, 1.9f);

    public static readonly CharacterLook SmallZada =
        new("smallZada", new Color(160, 70, 190), Headwear.SmallHorns, Black, Black, Accessory.Fangs, EyeStyle.Glow, 0.78f);

    public static readonly CharacterLook SmallZadaShooterSmall =
        new("smallZadaShooterSmall", new Color(200, 60, 110), Headwear.Cannon, Black, new Color(110, 115, 130), Accessory.Fangs, EyeStyle.Glow, 0.84f);

    /// <summary>
    /// Size alone sets the scale between the two shooters: this body is about 71.7 pixels wide, the
    /// small one's about 53.8. BigCannon also has a taller box in CharacterPainter.Top.
    /// </summary>
    public static readonly CharacterLook SmallZadaShooterBig =
        new("smallZadaShooterBig", new Color(150, 40, 80), Headwear.BigCannon, Black, new Color(90, 95, 110), Accessory.Fangs, EyeStyle.Glow, 1.12f);

    /// <summary>The friends, by face id.</summary>
    public static readonly CharacterLook[] Friends =
    [
        Friend(0, new Color(255, 105, 105), Headwear.SpikyHair, Brown, Color.White),
        Friend(1, new Color(255, 160, 60), Headwear.Beanie, Brown, new Color(60, 110, 220), Accessory.Freckles),
        Friend(2, new Color(255, 220, 80), Headwear.Bow, Brown, new Color(255, 90, 150)),
        Friend(3, new Color(120, 215, 110), Headwear.Sprout, Brown, new Color(70, 190, 70), eyes: EyeStyle.Bead),
        Friend(4, new Color(70, 220, 180), Headwear.Headphones, Black, new Color(60, 60, 80)),
        Friend(5, new Color(60, 100, 230), Headwear.Cap, Black, new Color(240, 60, 60)),
        Friend(6, new Color(180, 155, 255), Headwear.Crown, Black, new Color(255, 205, 60)),
        Friend(7, new Color(255, 145, 200), Headwear.BunnyEars, Black, Color.White, eyes: EyeStyle.Bead),
        Friend(8, new Color(30, 180, 155), Headwear.Bandana, Black, new Color(230, 45, 55), Accessory.Eyepatch),
        Friend(9, new Color(200, 140, 90), Headwear.CowboyHat, new Color(90, 50, 25), new Color(150, 90, 45), Accessory.Moustache),
        Friend(10, new Color(165, 175, 190), Headwear.MinerHelmet, Black, new Color(255, 200, 40)),
        Friend(11, new Color(255, 225, 180), Headwear.Pigtails, new Color(220, 80, 40), new Color(90, 200, 255), Accessory.Freckles),
        Friend(12, new Color(225, 85, 160), Headwear.Mohawk, new Color(120, 230, 60), Color.White, Accessory.Sunglasses),
        Friend(13, new Color(125, 165, 85), Headwear.CurlyHair, new Color(70, 45, 30), Color.White, Accessory.Glasses),
        Friend(14, new Color(80, 90, 160), Headwear.TopHat, Black, new Color(50, 45, 60), Accessory.Monocle),
        Friend(15, new Color(255, 185, 160), Headwear.Flower, Brown, new Color(255, 240, 90)),
        Friend(16, new Color(130, 230, 245), Headwear.PropellerCap, Black, new Color(140, 90, 230)),
        Friend(17, new Color(210, 55, 70), Headwear.CatEars, Black, Color.White, eyes: EyeStyle.Bead),
        Friend(18, new Color(245, 195, 65), Headwear.PartyHat, new Color(255, 255, 255), new Color(120, 80, 240)),
        Friend(19, new Color(45, 155, 90), Headwear.Beret, Black, new Color(220, 50, 70), Accessory.Bowtie),
        Friend(20, new Color(190, 230, 60), Headwear.Antennae, Black, new Color(120, 255, 160), eyes: EyeStyle.Bead),
        Friend(21, new Color(240, 240, 245), Headwear.ChefHat, new Color(60, 50, 45), Color.White, Accessory.Moustache),
        Friend(22, new Color(250, 128, 110), Headwear.Ponytail, Blonde, new Color(80, 180, 255)),
        Friend(23, new Color(90, 95, 110), Headwear.SpikyHair, new Color(245, 245, 250), new Color(255, 160, 40), Accessory.Goggles),
    ];

    /// <summary>
    /// Builds the name from the id, so an id used twice would make two friends share atlas names.
    /// The id must also match the position in the array, because CharacterArt reads Friends by
    /// index up to FriendCount.
    /// </summary>
    private static CharacterLook Friend(int faceId, Color body, Headwear headwear, Color hair, Color hat,
        Accessory accessories = Accessory.None, EyeStyle eyes = EyeStyle.Round) =>
        new($"friend{faceId}", body, headwear, hair, hat, accessories, eyes, 0.86f);
}
