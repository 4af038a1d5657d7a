using System.Globalization;
using DeepHook.Platform.Core;

namespace DeepHook.Levels;

/// <summary>
/// Reads the level grids and random patterns held as text resources of the game assembly.
/// One line is one row: cells separated by spaces, where <c>.</c> is an empty cell, a single character
/// stands for its character code and a longer number is the code itself. Directive rows are written
/// <c>wait W speed S</c>, <c>inject N</c>, <c>inject N tiers MIN MAX</c> and <c>endless</c>; header lines
/// <c>tiers</c>, <c>weight</c> and <c>speedIncreaseFactor</c> describe the group. Identical rows read by
/// one reader share one array.
/// </summary>
internal sealed class GroupTextReader
{
    private readonly Dictionary<int[], int[]> sharedRows = new(RowContentComparer.instance);

    /// <summary>Reads an embedded resource; a missing one gives an empty group and a log line.</summary>
    public GroupFile ReadResource(string logicalName)
    {
        using var stream = typeof(GroupTextReader).Assembly.GetManifestResourceStream(logicalName);
        if (stream == null)
        {
            Log.Write($"Level content: resource {logicalName} is missing; it reads as an empty group");
            return new GroupFile();
        }
        using var reader = new StreamReader(stream);
        return Parse(logicalName, reader.ReadToEnd());
    }

    /// <summary>Parses one group's text; <paramref name="name"/> only labels log lines.</summary>
    public GroupFile Parse(string name, string text)
    {
        var file = new GroupFile();
        var rows = new List<int[]>();
        string[] lines = text.Split('\n');
        for (int i = 0; i < lines.Length; i++)
        {
            string[] tokens = lines[i].Split(' ', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
            if (tokens.Length == 0) continue;
            var place = new LinePlace(name, i + 1);
            int[]? row = IsWord(tokens[0]) ? ReadWordLine(tokens, file, place) : ReadCells(tokens, place);
            if (row != null) rows.Add(Share(row));
        }
        file.rows = rows.ToArray();
        return file;
    }

    private int[] Share(int[] row)
    {
        if (sharedRows.TryGetValue(row, out int[]? shared)) return shared;
        sharedRows.Add(row, row);
        return row;
    }

    // cell tokens are single characters or numbers, so a token of two or more letters names a directive or header
    private static bool IsWord(string token) => token.Length >= 2 && char.IsLetter(token[0]);

    private static int[]? ReadWordLine(string[] tokens, GroupFile file, LinePlace place)
    {
        switch (tokens[0])
        {
            case "wait" when tokens.Length == 4 && tokens[2] == "speed":
                return Numbers(place, tokens[1], tokens[3]);
            case "inject" when tokens.Length == 2:
                return Prefixed(GridRows.injectionMark, Numbers(place, tokens[1]));
            case "inject" when tokens.Length == 5 && tokens[2] == "tiers":
                return Prefixed(GridRows.injectionMark, Numbers(place, tokens[1], tokens[3], tokens[4]));
            case "endless" when tokens.Length == 1:
                return [GridRows.injectionMark, GridRows.startValue];
            case "tiers":
                file.tiers = Numbers(place, tokens[1..]) ?? [];
                return null;
            case "weight" when tokens.Length == 2:
                file.weight = Numbers(place, tokens[1])?[0] ?? 1;
                return null;
            case "speedIncreaseFactor" when tokens.Length == 2:
                file.speedIncreaseFactor = ReadFactor(tokens[1], place);
                return null;
            default:
                place.Report($"'{string.Join(' ', tokens)}' is not a directive; the line is skipped");
                return null;
        }
    }

    private static int[]? Prefixed(int first, int[]? rest) => rest == null ? null : [first, .. rest];

    private static int[]? Numbers(LinePlace place, params string[] tokens)
    {
        var values = new int[tokens.Length];
        for (int i = 0; i < tokens.Length; i++)
        {
            if (int.TryParse(tokens[i], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out values[i])) continue;
            place.Report($"'{tokens[i]}' is not a number; the line is skipped");
            return null;
        }
        return values;
    }

    private static float ReadFactor(string token, LinePlace place)
    {
        if (float.TryParse(token, NumberStyles.Float, CultureInfo.InvariantCulture, out float factor)) return factor;
        place.Report($"'{token}' is not a number; the factor stays 1");
        return 1f;
    }

    private static int[] ReadCells(string[] tokens, LinePlace place)
    {
        var row = new int[tokens.Length];
        for (int i = 0; i < tokens.Length; i++) row[i] = ReadCell(tokens[i], place);
        return row;
    }

    private static int ReadCell(string token, LinePlace place)
    {
        if (token == ".") return 0;
        if (token.Length == 1) return token[0];
        if (int.TryParse(token, NumberStyles.None, CultureInfo.InvariantCulture, out int code)) return code;
        place.Report($"'{token}' is not a tile code; the cell stays empty");
        return 0;
    }

    private readonly record struct LinePlace(string name, int line)
    {
        public void Report(string problem) => Log.Write($"Level content {name}, line {line}: {problem}");
    }
}
