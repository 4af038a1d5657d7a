/*
 * Maps tile codes to family names for tests that count tiles by family. Build fills one dictionary
 * when the class is initialised, and Of looks codes up in it. Codes are ints, written as character
 * literals or as numbers, and both kinds share one key space.
 */
namespace DeepHook.Tests.Levels;

/// <summary>The families of tile codes as the level table's design counts them, and its key cells.</summary>
internal static class TileFamilies
{
    public const int hero = '=';
    public const int villain = '>';
    public const int mother = '*';
    public const int piece = 672;
    public const int firstFriend = 192;
    public const int lastFriend = 215;
    /// <summary>
    /// The same code as the one in the static family, so Of gives "static" for it; the other key
    /// cells give null.
    /// </summary>
    public const int floorCell = ';';

    private static readonly Dictionary<int, string> familyOf = Build();

    /// <summary>The family of a code, or none for a key cell or a code outside every family.</summary>
    public static string? Of(int code) => familyOf.TryGetValue(code, out string? family) ? family : null;

    /// <summary>
    /// Both ends are included, so 192 and 215 are friends and 216 is not.
    /// </summary>
    public static bool IsFriend(int code) => code >= firstFriend && code <= lastFriend;

    private static Dictionary<int, string> Build()
    {
        var map = new Dictionary<int, string>();
        void Add(string family, params int[] codes)
        {
            // Add throws on a repeated key, so a code listed in two families makes the class fail
            // to initialise.
            foreach (int code in codes) map.Add(code, family);
        }
        // Includes both ends: 'Q' to 'W' is 87 - 81 + 1 = 7 codes.
        int[] Range(int first, int last) => Enumerable.Range(first, last - first + 1).ToArray();

        Add("static", ';');
        Add("anchored", [.. Range('Q', 'W'), '_']);
        // Leaves 'n' without a family, so Of('n') is null.
        Add("plain", Range('a', 'z').Where(c => c != 'n').ToArray());
        Add("random", '#');
        Add("unlinked", '&');
        Add("unbreakable", ':');
        // The digits are characters: '0' is code 48, not the number 0.
        Add("elec", '%', '0', '1', '6', '8', '9');
        Add("kill", '\'', ',');
        Add("spot", '!', '$');
        Add("powerup", Range('A', 'G'));
        // 293 is left out, and 'X' belongs here rather than to the anchored range, which stops at
        // 'W'.
        Add("explosive", [.. Range(288, 292), .. Range(294, 303), 'X']);
        Add("bounce", 'Y', 'Z');
        Add("superbounce", '[', '\\', 384, 391, 393, 399);
        Add("coin", 416, 417, 418);
        Add("arrow", Range(560, 563));
        Add("repulser", 576, 577);
        Add("attractor", 578, 579);
        Add("laser", [.. Range(592, 597), 599]);
        Add("timer", 608);
        Add("magnet", 624, 625);
        Add("conductable", 627, 629);
        Add("rocket", 640);
        Add("door", 641, 642, 645);
        Add("fence", 643, 644);
        Add("link", 659, 671);
        Add("powerable magnet", 687);
        Add("rotatable", 688, 690, 693, 696, 698, 703, 704);
        Add("reserve", '^');
        Add("bonus", 544);
        Add("gift", 928);
        Add("text", 7536);
        Add("minion", '?');
        Add("clone", '<');
        Add("shooter", '{', '}');
        return map;
    }
}
