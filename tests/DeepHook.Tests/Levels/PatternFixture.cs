/*
 * Holds expected block patterns as text, one string per row and one space-separated token per
 * cell, 17 cells to a row. RandomPatternTableTests turns each string into a row of codes with
 * Legend.Row and compares the result with the loaded pattern whose index the field's name carries.
 * A token may be a symbol or a decimal code such as 544, so cells are counted by token, not by
 * character column.
 */
namespace DeepHook.Tests.Levels;

/// <summary>The random patterns the design gives cell by cell, in the level table's legend.</summary>
internal static class PatternFixture
{
    private const string empty = ". . . . . . . . . . . . . . . . .";

    /// <summary>Four bonus blocks on four static blocks.</summary>
    public static readonly string[] pattern0 =
    [
        ". . 544 . . . . . 544 . . . . 544 . . 544",
        ". . Q . . . . . Q . . . . Q . . Q",
    ];

    /// <summary>
    /// The two empty rows at the end count: the tier-one test expects pattern 6 to have six rows.
    /// </summary>
    public static readonly string[] pattern6 =
    [
        "b b b b b . . . . . . . . . . . .",
        "b b b b b . . . . . . . . . b b b",
        "b . b . b . # # # # . . . . b b b",
        ". . . . . . . . b . . . . . . R .",
        empty,
        empty,
    ];

    public static readonly string[] pattern10 =
    [
        empty,
        empty,
        "# . . . . . . . . . . . . . . . #",
        "# . . . . . . . . . . . . . . . #",
        "Q . . . . . . . . . . . . . . . Q",
        "# . . # # # # . . . . # # # # . #",
        "# . . . . . . . . . . . . . . . #",
        "# . . . . . . . . . . . . . . . #",
        "Q # # # # # # Q # # # # # # # # Q",
        empty,
        empty,
    ];

    public static readonly string[] pattern29 = [". . . ? . . . . } . . . ? . . . ."];

    /// <summary>
    /// Eighteen rows in all: seven empty, one, two empty, four full, two more, two empty.
    /// </summary>
    public static readonly string[] pattern133 =
    [
        empty, empty, empty, empty, empty, empty, empty,
        ". . ? . . . . . . . . . . . . . .",
        empty, empty,
        "R R R R R R R R R R R R R R R R R",
        "R R R R R R R R R R R R R R R R R",
        "R R R R R R R R R R R R R R R R R",
        "R R R R R R R R R R R R R R R R R",
        ". . . . . . . # # # . . . . . . .",
        ". . . . . . . . 640 . . . . . . . .",
        empty, empty,
    ];
}
