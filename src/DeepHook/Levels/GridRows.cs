namespace DeepHook.Levels;

/// <summary>The kinds of rows a <see cref="BlockGroup"/> holds, told apart by length and first values.</summary>
public static class GridRows
{
    /// <summary>Cells in a row of the field.</summary>
    public const int cellsPerRow = 17;

    /// <summary>First value of injection rows and of the endless row.</summary>
    public const int injectionMark = -1;

    /// <summary>First value of the markers the catalogue writes around a spliced stretch.</summary>
    public const int spliceMark = -2;

    /// <summary>Second value of the endless row [-1, -1] and of the start marker [-2, -1].</summary>
    public const int startValue = -1;

    /// <summary>Second value of the end marker [-2, -2].</summary>
    public const int endValue = -2;

    /// <summary>A row the feeder lays as cells: any length but 2, unless it is a four-value injection row.</summary>
    public static bool IsCellRow(int[] row) => row.Length != 2 && !IsInjection(row);

    /// <summary>[w, s] with w not -1 or -2: a rest of w seconds, then pushes at s tenths of a unit a second.</summary>
    public static bool IsWait(int[] row) => row.Length == 2 && row[0] != injectionMark && row[0] != spliceMark;

    /// <summary>[-1, n] or [-1, n, min, max] with n not -1: splice n random patterns here.</summary>
    public static bool IsInjection(int[] row) =>
        (row.Length == 2 || row.Length == 4) && row[0] == injectionMark && row[1] != startValue;

    /// <summary>The four-value form that draws from a range of pattern tiers.</summary>
    public static bool IsTierInjection(int[] row) => row.Length == 4 && IsInjection(row);

    /// <summary>[-1, -1]: the feeder's endless mode starts here.</summary>
    public static bool IsEndless(int[] row) => row.Length == 2 && row[0] == injectionMark && row[1] == startValue;

    /// <summary>A fresh [-2, -1]: the spliced stretch starts.</summary>
    public static int[] NewInjectionStart() => [spliceMark, startValue];

    /// <summary>A fresh [-2, -2]: the spliced stretch ends.</summary>
    public static int[] NewInjectionEnd() => [spliceMark, endValue];
}
