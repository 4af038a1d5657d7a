namespace DeepHook.Levels;

/// <summary>What one grid or pattern text holds: its rows and the header lines above them.</summary>
internal sealed class GroupFile
{
    public int[] tiers = [];
    public int weight = 1;
    public float speedIncreaseFactor = 1f;
    public int[][] rows = [];
}
