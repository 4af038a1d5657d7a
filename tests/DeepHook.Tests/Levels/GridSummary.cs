using System.Text.RegularExpressions;

namespace DeepHook.Tests.Levels;

/// <summary>One summary line of a playable grid, read from the design's wording.</summary>
internal sealed partial record GridSummary(int key, string rows, string directives, string keyCell, string piece, string friends, string families)
{
    public int rowCount => Numbers(rows)[0];
    public int emptyTop => Numbers(rows)[1];
    public int floorRows => Numbers(rows)[2];

    /// <summary>"4: [19, 6]; 51: [0, 10]" as (row, values) pairs; "-" for none.</summary>
    public (int row, int[] values)[] directiveRows =>
        directives == "-"
            ? []
            : directives.Split("; ").Select(part =>
            {
                int[] n = Numbers(part);
                return (n[0], n[1..]);
            }).ToArray();

    /// <summary>The hero's or villain's code and cell.</summary>
    public (int code, int row, int col) keyCharacter
    {
        get
        {
            int[] n = Numbers(keyCell);
            return (keyCell.StartsWith("hero") ? '=' : '>', n[0], n[1]);
        }
    }

    /// <summary>The piece's cell, or none.</summary>
    public (int row, int col)? pieceCell
    {
        get
        {
            if (piece == "none") return null;
            int[] n = Numbers(piece);
            return (n[0], n[1]);
        }
    }

    /// <summary>Friends in reading order: code and cell.</summary>
    public (int code, int row, int col)[] friendCells =>
        Chunk(Numbers(friends), 3).Select(t => (t[0], t[1], t[2])).ToArray();

    /// <summary>Cells counted by family, in the order given.</summary>
    public Dictionary<string, int> familyCounts => ReadCounts(families);

    /// <summary>"static 124, coin 44" as a map from family to count.</summary>
    public static Dictionary<string, int> ReadCounts(string text)
    {
        var counts = new Dictionary<string, int>();
        foreach (string part in text.Split(", "))
        {
            int space = part.LastIndexOf(' ');
            counts[part[..space]] = int.Parse(part[(space + 1)..]);
        }
        return counts;
    }

    /// <summary>Every integer in the text, minus signs kept.</summary>
    public static int[] Numbers(string text) => NumberPattern().Matches(text).Select(m => int.Parse(m.Value)).ToArray();

    private static IEnumerable<int[]> Chunk(int[] values, int size) => values.Chunk(size);

    [GeneratedRegex(@"-?\d+")]
    private static partial Regex NumberPattern();

    public override string ToString() => $"key {key}";
}
