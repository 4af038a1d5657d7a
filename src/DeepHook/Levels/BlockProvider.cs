using DeepHook.Levels.Table;
using DeepHook.Platform.Core;
using DeepHook.Platform.Maths;

namespace DeepHook.Levels;

/// <summary>
/// The level catalogue: indexes the level grids by difficulty key and the random patterns by tier, makes
/// the working copy of the level in play and splices random patterns into it. Lives for the whole run.
/// </summary>
public static class BlockProvider
{
    /// <summary>Difficulty key -> indices into <see cref="blocks"/>, in table order; keys 0 to <see cref="maxDiffs"/> once preloaded.</summary>
    public static readonly Dictionary<int, List<int>> idxDiff = new();

    /// <summary>Pattern tier -> indices into <see cref="blocksRandom"/>, each pattern listed once per unit of weight.</summary>
    public static readonly Dictionary<int, List<int>> idxDiffRandom = new();

    /// <summary>Highest key created in both indexes.</summary>
    public const int maxDiffs = 500;

    /// <summary>Set by the first <see cref="PreloadBlocks"/>.</summary>
    public static bool preloaded;

    /// <summary>The random pattern table, filled by <see cref="PreloadBlocks"/>.</summary>
    public static BlockGroup[] blocksRandom = [];

    /// <summary>The working copy of the level in play; the only group that play may write into.</summary>
    public static BlockGroup? backedupGroup;

    /// <summary>The level table, in table order (not key order); built before anything else of the catalogue runs.</summary>
    public static readonly BlockGroup[] blocks = LevelTable.Build();

    /// <summary>Builds both indexes and the pattern table once per run; later calls do nothing.</summary>
    public static void PreloadBlocks()
    {
        if (preloaded) return;
        preloaded = true;
        CreateKeys(idxDiff);
        for (int i = 0; i < blocks.Length; i++) FileUnder(idxDiff, blocks[i].diff, i);
        blocksRandom = BlockProviderRandomLoader.Load();
        CreateKeys(idxDiffRandom);
        for (int i = 0; i < blocksRandom.Length; i++) FilePattern(i, blocksRandom[i]);
    }

    /// <summary>The pattern indices of tiers min to max, weights counted; empty when min is above max.</summary>
    public static List<int> GetRandomByDiff(int min, int max)
    {
        var candidates = new List<int>();
        for (int tier = min; tier <= max; tier++)
        {
            if (idxDiffRandom.TryGetValue(tier, out List<int>? filed)) candidates.AddRange(filed);
        }
        return candidates;
    }

    /// <summary>Makes the working copy of <c>blocks[id]</c>: new rows with the same values; the table stays untouched.</summary>
    public static void cloneToBackup(int id)
    {
        int[][] source = blocks[id].metadata;
        var rows = new int[source.Length][];
        for (int i = 0; i < source.Length; i++) rows[i] = (int[])source[i].Clone();
        backedupGroup = new BlockGroup { metadata = rows };
    }

    /// <summary>Replaces every injection row of the working copy by drawn patterns between the two markers.</summary>
    public static void InjectRandoms()
    {
        if (backedupGroup == null) return;
        int[][] source = backedupGroup.metadata;
        var rows = new List<int[]>(source.Length);
        for (int i = 0; i < source.Length; i++)
        {
            if (!GridRows.IsInjection(source[i]))
            {
                rows.Add(source[i]);
                continue;
            }
            rows.Add(GridRows.NewInjectionStart());
            SpliceDrawnPatterns(rows, source[i], i);
            rows.Add(GridRows.NewInjectionEnd());
        }
        backedupGroup.metadata = rows.ToArray();
    }

    /// <summary>Inserts <paramref name="line"/> into the working copy as row <paramref name="pos"/>.</summary>
    public static void injectLine(int pos, int[] line)
    {
        if (backedupGroup == null) return;
        var rows = new List<int[]>(backedupGroup.metadata);
        rows.Insert(pos, line);
        backedupGroup.metadata = rows.ToArray();
    }

    /// <summary>
    /// The friend faces of the first grid filed under <paramref name="blockId"/>, in reading order; empty for
    /// a key that has no grid, including keys outside the index.
    /// </summary>
    public static List<int> GetSmallDiamonds(int blockId)
    {
        var faces = new List<int>();
        if (!idxDiff.TryGetValue(blockId, out List<int>? filed) || filed.Count == 0) return faces;
        foreach (int[] row in blocks[filed[0]].metadata)
        {
            if (row.Length == 2) continue;
            foreach (int code in row)
            {
                if (code >= TileCodes.firstFriend && code <= TileCodes.lastCountedFriend) faces.Add(code - TileCodes.firstFriend);
            }
        }
        return faces;
    }

    private static void CreateKeys(Dictionary<int, List<int>> index)
    {
        for (int key = 0; key <= maxDiffs; key++) index[key] = new List<int>();
    }

    private static void FileUnder(Dictionary<int, List<int>> index, int key, int position)
    {
        if (index.TryGetValue(key, out List<int>? filed)) filed.Add(position);
        else Log.Write($"Level catalogue: key {key} lies outside 0 to {maxDiffs}; entry {position} is not filed");
    }

    private static void FilePattern(int index, BlockGroup pattern)
    {
        if (pattern.diffs == null) return;
        foreach (int tier in pattern.diffs)
        {
            for (int copy = 0; copy < pattern.freqMult; copy++) FileUnder(idxDiffRandom, tier, index);
        }
    }

    private static void SpliceDrawnPatterns(List<int[]> rows, int[] injection, int position)
    {
        int count = injection[1];
        List<int>? candidates = GridRows.IsTierInjection(injection) ? GetRandomByDiff(injection[2], injection[3]) : null;
        int choices = candidates?.Count ?? blocksRandom.Length;
        if (count > 0 && choices == 0)
        {
            string from = candidates == null ? "the whole table" : $"tiers {injection[2]} to {injection[3]}";
            Log.Write($"Level catalogue: row {position} asks for {count} random patterns from {from}, which holds none; nothing is spliced");
            return;
        }
        for (int n = 0; n < count; n++)
        {
            int drawn = Rng.Range(0, choices);
            AppendCopy(rows, blocksRandom[candidates == null ? drawn : candidates[drawn]]);
        }
    }

    private static void AppendCopy(List<int[]> rows, BlockGroup pattern)
    {
        foreach (int[] row in pattern.metadata) rows.Add((int[])row.Clone());
    }
}
