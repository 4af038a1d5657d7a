namespace DeepHook.Arsenal;

/// <summary>The count texts of the bottom panel, made once, so a shot that changes a count builds no string.</summary>
public static class BombCountText
{
    public const int cached = 1000;
    private static readonly string[] texts = Make();

    private static string[] Make()
    {
        var all = new string[cached];
        for (int i = 0; i < cached; i++) all[i] = i.ToString(System.Globalization.CultureInfo.InvariantCulture);
        return all;
    }

    /// <summary>The plain decimal number.</summary>
    public static string Of(int n) => (uint)n < cached ? texts[n] : n.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
