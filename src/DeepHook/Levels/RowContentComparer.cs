namespace DeepHook.Levels;

/// <summary>Compares rows by their values, so that identical rows can share one array.</summary>
internal sealed class RowContentComparer : IEqualityComparer<int[]>
{
    public static readonly RowContentComparer instance = new();

    public bool Equals(int[]? a, int[]? b) =>
        ReferenceEquals(a, b) || (a != null && b != null && a.AsSpan().SequenceEqual(b));

    public int GetHashCode(int[] row)
    {
        var hash = new HashCode();
        foreach (int value in row) hash.Add(value);
        return hash.ToHashCode();
    }
}
