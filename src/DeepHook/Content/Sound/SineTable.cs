namespace DeepHook.Content.Sound;

/// <summary>One sine cycle in a table, read with linear interpolation: far cheaper than a sine per sample.</summary>
internal static class SineTable
{
    private const int Size = 4096;
    private static readonly float[] table = Build();

    /// <summary>sin(2π · phase) for a phase in [0, 1).</summary>
    public static float At(float phase)
    {
        float position = phase * Size;
        int index = (int)position;
        float fraction = position - index;
        index &= Size - 1;
        return table[index] + (table[index + 1] - table[index]) * fraction;
    }

    private static float[] Build()
    {
        var values = new float[Size + 1];
        for (int i = 0; i <= Size; i++) values[i] = MathF.Sin(MathF.Tau * i / Size);
        return values;
    }
}
