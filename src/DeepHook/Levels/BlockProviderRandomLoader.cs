namespace DeepHook.Levels;

/// <summary>Builds the random pattern table from the pattern texts embedded in the game.</summary>
public static class BlockProviderRandomLoader
{
    /// <summary>Patterns in the table, index 0 to 133.</summary>
    public const int patternCount = 134;

    private const string resourcePrefix = "DeepHook.Levels.Patterns.pattern";

    private static GroupFile[]? patterns;

    /// <summary>
    /// A new array of new groups on each call. The texts are parsed once; the groups share their rows,
    /// which nothing writes into.
    /// </summary>
    public static BlockGroup[] Load()
    {
        patterns ??= ReadAll();
        var groups = new BlockGroup[patterns.Length];
        for (int i = 0; i < patterns.Length; i++)
        {
            GroupFile pattern = patterns[i];
            groups[i] = new BlockGroup
            {
                diffs = (int[])pattern.tiers.Clone(),
                freqMult = pattern.weight,
                metadata = (int[][])pattern.rows.Clone(),
            };
        }
        return groups;
    }

    private static GroupFile[] ReadAll()
    {
        var reader = new GroupTextReader();
        var files = new GroupFile[patternCount];
        for (int i = 0; i < patternCount; i++) files[i] = reader.ReadResource($"{resourcePrefix}{i:D3}.txt");
        return files;
    }
}
