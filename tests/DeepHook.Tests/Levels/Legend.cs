namespace DeepHook.Tests.Levels;

/// <summary>Reads rows written in the level table's legend: "." empty, one character its code, a number the code.</summary>
internal static class Legend
{
    public static int[] Row(string text) => text.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(Cell).ToArray();

    public static int Cell(string token) => token == "." ? 0 : token.Length == 1 ? token[0] : int.Parse(token);
}
