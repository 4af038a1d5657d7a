namespace DeepHook.Tests.Levels;

/// <summary>The figures of the level table as its design states them, written out in the design's own terms.</summary>
internal static class LevelTableFixture
{
    /// <summary>One line per playable key: rows (empty top, floor), directive rows, hero or villain, piece, friends, families.</summary>
    public static readonly GridSummary[] playable =
    [
        new(0, "28 (7, 3)", "-", "hero = (21, 15)", "(14, 5)", "192 (12, 3)", "static 124, coin 44, fence 3"),
        new(1, "27 (3, 1)", "-", "hero = (20, 8)", "(4, 12)", "195 (14, 16)", "static 150, coin 56, fence 16, kill 4, plain 3, elec 1, gift 1"),
        new(2, "29 (1, 3)", "-", "hero = (19, 8)", "(23, 0)", "215 (4, 0), 206 (18, 2)", "static 121, kill 34, coin 27, plain 14, anchored 10, arrow 5, elec 4"),
        new(3, "29 (1, 1)", "-", "hero = (24, 15)", "(2, 3)", "196 (5, 13), 213 (25, 9)", "static 145, plain 42, kill 13, coin 11, fence 9, elec 5, powerup 1"),
        new(4, "75 (8, 4)", "0: [19, 6]; 51: [0, 10]; 56: [0, 12]", "hero = (67, 13)", "(53, 16)", "196 (39, 2), 214 (53, 0)", "static 95, plain 85, anchored 29, coin 20, explosive 20, powerup 9, kill 7, elec 2"),
        new(5, "29 (5, 2)", "-", "hero = (24, 2)", "(12, 16)", "212 (7, 0), 197 (19, 16), 201 (24, 16)", "fence 71, static 60, coin 19, elec 4, plain 3, rotatable 3"),
        new(6, "29 (8, 2)", "-", "hero = (25, 9)", "(20, 13)", "198 (8, 11), 194 (24, 14)", "static 52, coin 39, arrow 28, plain 20, fence 13, superbounce 5, rotatable 3, elec 2, kill 1"),
        new(7, "28 (3, 2)", "-", "hero = (23, 6)", "(16, 16)", "207 (17, 0), 203 (19, 2), 204 (22, 16)", "plain 99, static 62, anchored 12, coin 11, powerup 11, arrow 7, bounce 4, elec 3, shooter 1"),
        new(8, "29 (6, 2)", "-", "hero = (11, 6)", "(26, 7)", "202 (7, 1), 196 (13, 0)", "static 70, conductable 48, anchored 23, bounce 14, coin 12, plain 12, elec 3, explosive 3, powerup 1"),
        new(9, "28 (3, 1)", "-", "hero = (22, 15)", "(25, 0)", "205 (12, 16), 214 (21, 6)", "arrow 90, static 46, fence 38, coin 34, door 6, kill 5, elec 3, plain 3, powerup 1"),
        new(10, "28 (5, 0)", "-", "hero = (25, 4)", "(24, 0)", "195 (9, 0), 197 (19, 14), 196 (25, 11)", "plain 129, static 36, bounce 23, coin 22, anchored 20, powerup 6, elec 3, minion 1"),
        new(11, "80 (4, 3)", "1: [7, 7]", "hero = (74, 8)", "(58, 0)", "213 (11, 1), 198 (26, 12), 195 (37, 2), 207 (50, 7)", "coin 125, static 56, anchored 41, arrow 35, plain 16, kill 6, powerup 6, elec 3"),
        new(12, "28 (3, 0)", "-", "hero = (23, 7)", "(26, 8)", "213 (5, 1), 212 (24, 2), 199 (25, 10)", "plain 59, coin 45, static 35, anchored 33, explosive 16, arrow 15, fence 15, door 8, powerup 4, kill 3, elec 2, shooter 1"),
        new(13, "28 (7, 0)", "-", "villain > (23, 10)", "(10, 16)", "196 (24, 1), 195 (24, 9)", "plain 23, anchored 21, coin 19, explosive 18, bounce 9, random 8, arrow 4, powerup 3, static 3, elec 2, kill 1"),
        new(14, "27 (4, 1)", "-", "hero = (21, 13)", "(19, 0)", "211 (23, 2)", "static 66, coin 18, fence 17, plain 16, superbounce 13, arrow 8, rotatable 8, bounce 4, conductable 4, elec 3, explosive 2, kill 1, repulser 1"),
        new(15, "29 (5, 2)", "-", "hero = (23, 5)", "(26, 0)", "201 (9, 15), 202 (16, 16), 203 (24, 16)", "static 83, arrow 47, anchored 40, fence 31, explosive 29, plain 18, coin 16, bounce 4, unlinked 3, elec 1, kill 1, powerup 1"),
        new(16, "29 (1, 0)", "-", "hero = (16, 14)", "(22, 11)", "198 (11, 15), 200 (19, 1), 197 (22, 8)", "anchored 77, fence 63, plain 51, arrow 31, coin 12, bounce 6, elec 5, rotatable 3, explosive 1, spot 1"),
        new(17, "39 (5, 0)", "0: [30, 9]", "villain > (32, 14)", "(31, 0)", "202 (21, 8), 196 (21, 9), 193 (21, 10)", "plain 139, bounce 47, static 42, explosive 28, fence 28, powerup 21, anchored 6, arrow 6, elec 6, spot 3"),
        new(18, "143 (12, 0)", "0: [10, 6]; 59: [10, 5]", "hero = (32, 14)", "(91, 1)", "214 (32, 10), 206 (49, 12)", "static 143, plain 124, explosive 68, anchored 25, powerup 10, conductable 6, elec 4, attractor 3, shooter 2, minion 1"),
        new(19, "28 (6, 1)", "-", "hero = (23, 3)", "(25, 8)", "202 (14, 8), 200 (17, 8), 196 (24, 15)", "static 40, bounce 35, coin 18, fence 17, anchored 11, plain 5, rotatable 4, elec 3, timer 1, unlinked 1"),
        new(20, "28 (1, 1)", "-", "hero = (24, 6)", "(26, 11)", "193 (9, 0), 195 (18, 3)", "static 55, bounce 27, coin 14, fence 11, rotatable 9, plain 6, kill 5, spot 4, elec 3, unbreakable 3, repulser 1"),
        new(21, "40 (1, 3)", "0: [22, 5]; 8: [-1, 0, 1, 1]", "hero = (28, 7)", "(31, 0)", "212 (30, 12), 214 (33, 2), 206 (33, 13)", "static 104, arrow 48, anchored 44, plain 31, powerup 19, coin 18, bounce 13, fence 13, elec 2"),
        new(22, "27 (7, 0)", "-", "hero = (23, 9)", "(23, 2)", "201 (11, 4), 195 (17, 8)", "random 36, coin 20, explosive 19, static 18, arrow 17, plain 15, anchored 12, magnet 3, kill 2, minion 2, powerup 1"),
        new(23, "28 (4, 1)", "-", "hero = (23, 12)", "(20, 14)", "192 (7, 15), 200 (8, 15), 196 (9, 15)", "static 66, coin 42, plain 41, anchored 33, timer 4, elec 2, laser 1"),
        new(24, "29 (5, 3)", "-", "hero = (24, 9)", "(21, 0)", "214 (10, 0), 197 (10, 15), 199 (17, 16)", "static 63, anchored 47, coin 19, unlinked 11, arrow 9, minion 5, plain 3, fence 2, kill 1, powerup 1"),
        new(25, "29 (1, 2)", "-", "hero = (7, 14)", "(26, 7)", "201 (23, 2), 203 (23, 5), 196 (23, 9)", "static 82, explosive 62, coin 19, bounce 15, door 3, unbreakable 3, elec 2, anchored 1, fence 1"),
        new(26, "28 (1, 1)", "-", "villain > (5, 4)", "(18, 15)", "203 (21, 10)", "explosive 89, static 45, coin 18, arrow 17, plain 15, fence 1, timer 1, unbreakable 1"),
        new(27, "168 (6, 11)", "0: [40, 6]; 41: [0, 7]; 55: [35, 9]; 81: [0, 11]; 92: [0, 12]; 100: [0, 14]; 105: [0, 16]; 122: [0, 18]; 134: [0, 15]; 140: [0, 10]; 145: [0, 5]; 151: [0, 3]", "hero = (32, 12)", "(132, 8)", "208 (10, 8), 206 (35, 13)", "static 304, coin 294, plain 114, anchored 62, powerup 21, door 9, elec 4"),
        new(28, "84 (12, 0)", "1: [20, 4]", "villain > (24, 8)", "none", "201 (24, 2), 195 (24, 13)", "plain 823, coin 120, static 58, powerup 19, anchored 17, rotatable 2, elec 1"),
        new(29, "27 (3, 1)", "-", "hero = (22, 14)", "(25, 8)", "194 (3, 2), 195 (22, 1)", "static 57, plain 19, bounce 16, coin 8, spot 8, rotatable 6, kill 4, explosive 3, elec 2, anchored 1"),
    ];

    /// <summary>Row counts of the grids no level plays.</summary>
    public const string otherRowCounts =
        "30 (27), 31 (28), 32 (30), 33 (28), 34 (29), 35 (29), 36 (27), 37 (109), 38 (28), 39 (29), 40 (27), 41 (158), 42 (29), 43 (65), 44 (28), 45 (96), 46 (55), 47 (29), 48 (46), 49 (52), 50 (52), 51 (65), 52 (28), 53 (62), 54 (90), 55 (51), 56 (29), 57 (28), 58 (28), 59 (121), 60 (28), 61 (29), 62 (62), 63 (28), 64 (27), 65 (261), 66 (29), 67 (30), 68 (47), 69 (28), 70 (30), 71 (27), 72 (29), 73 (29), 74 (95), 75 (27), 76 (28), 77 (64), 78 (27), 79 (30), 80 (28), 81 (28), 82 (28), 83 (29), 84 (81), 85 (260), 86 (88), 87 (119), 88 (29), 89 (27), 90 (28), 91 (28), 92 (27), 93 (56), 94 (57), 95 (27), 96 (29), 97 (317), 98 (27), 99 (43), 100 (28), 101 (27), 102 (48), 103 (28), 104 (186), 105 (69), 106 (28), 107 (154), 108 (28), 109 (28), 110 (27), 111 (86), 112 (28), 113 (392), 114 (51), 115 (34), 116 (29), 117 (130), 118 (105), 119 (29), 120 (211), 121 (27), 122 (27), 123 (28), 124 (180), 125 (29), 126 (304), 127 (86), 128 (205), 129 (28), 130 (28), 131 (37), 132 (55), 133 (28), 134 (76), 135 (28), 136 (27), 137 (29), 138 (28), 139 (1), 140 (137)";

    /// <summary>Grids beyond the playable ones that hold the villain.</summary>
    public const string otherVillainKeys =
        "35, 45, 49, 51, 55, 57, 59, 60, 62, 64, 65, 68, 70, 72, 74, 76, 78, 81, 82, 85, 89, 91, 93, 95, 97, 99, 102, 105, 107, 111, 113, 118, 119, 121, 122, 123, 127, 129, 131, 132, 133, 136, 137 and 138";

    /// <summary>Grids beyond the playable ones that hold wait-and-speed or injection rows.</summary>
    public const string otherDirectiveKeys =
        "33, 35, 37, 41, 43, 45, 46, 48 to 51, 53, 54, 55, 57, 59, 62, 65, 68, 72, 73, 74, 77, 79, 82, 84 to 87, 93, 94, 97, 99, 102, 104, 105, 107, 111, 113, 114, 115, 117, 118, 120, 121, 123 to 128, 131 to 134, 136, 137, 138 and 140";

    /// <summary>Every cell of every family over the whole table.</summary>
    public const string familyTotals =
        "static 13963, plain 10149, coin 6886, anchored 2914, random 2673, explosive 1869, fence 1584, powerup 1115, " +
        "conductable 864, bounce 637, door 534, arrow 494, elec 358, kill 352, unbreakable 338, unlinked 321, " +
        "rotatable 282, superbounce 273, powerable magnet 190, shooter 186, spot 179, link 105, magnet 101, timer 96, " +
        "minion 82, attractor 75, repulser 70, laser 61, clone 50, text 40, rocket 24, reserve 24, bonus 4, gift 1";

    /// <summary>The first level, which the tutorial guides, cell by cell.</summary>
    public static readonly string[] grid0 =
    [
        ". . . . . . . . . . . . . . . . .",
        ". . . . . . . . . . . . . . . . .",
        ". . . . . . . . . . . . . . . . .",
        ". . . . . . . . . . . . . . . . .",
        ". . . . . . . . . . . . . . . . .",
        ". . . . . . . . . . . . . . . . .",
        ". . . . . . . . . . . . . . . . .",
        ". . ; ; ; ; ; . . . . . . . . . .",
        ". . . . . . ; . . . . . . . . . .",
        ". . . . . . ; . . . . . . . . . .",
        "; . . . . . ; . . . . . . . . . .",
        "; . . . . . ; . . . . . . . . . .",
        "; ; . 192 . ; ; ; . . . . . . . . .",
        "; ; ; ; ; ; ; ; . . . . . . . . .",
        "; . . . . 672 . . . . . . . . . . .",
        "; 416 ; ; ; ; ; ; . . . . . . . . .",
        "; 416 416 416 416 416 416 ; . . . . . . . . .",
        "; 416 416 416 416 416 416 ; . . . . . . . . .",
        "; 416 416 416 416 416 416 ; . . . . . . . . .",
        "; 416 416 416 416 416 416 ; . . . . . ; ; ; ;",
        "; 416 ; ; ; ; ; ; . . . . . 643 . . .",
        "; 416 ; . . . . . . . . . . 643 . = .",
        "; 416 ; . . . . . . . . . . 643 . . .",
        "; 416 ; ; ; ; ; ; ; ; ; ; ; ; ; ; ;",
        "; 416 416 416 416 416 416 416 416 416 416 416 416 416 416 417 ;",
        "; ; ; ; ; ; ; ; ; ; ; ; ; ; ; ; ;",
        "; ; ; ; ; ; ; ; ; ; ; ; ; ; ; ; ;",
        "; ; ; ; ; ; ; ; ; ; ; ; ; ; ; ; ;",
    ];

    /// <summary>The second level, with the only gift cell of the table.</summary>
    public static readonly string[] grid1 =
    [
        ". . . . . . . . . . . . . . . . .",
        ". . . . . . . . . . . . . . . . .",
        ". . . . . . . . . . . . . . . . .",
        ". . . . . . . . . . . ; ; ; ; ; ;",
        ". . . . . . . . . . . ; 672 643 . . ;",
        ". . . . . . . . . . . ; ; ; . . ;",
        ". . . . . . . . . . . 416 . ; . . ;",
        "' ' . ' ' ; . . . . . 643 . ; . . ;",
        ". . . . . ; . . . . . 643 . . . . .",
        ". z z z . ; 0 . . . . 643 643 643 643 . .",
        ". . . . . ; . . . . . . . . 643 . .",
        "; ; 416 ; ; ; ; . . . . . . . ; . .",
        "; 416 416 416 416 416 ; . . . . . . . ; 643 643",
        "; 416 ; ; ; 416 ; . . . . . . . ; . .",
        "; 416 ; ; ; 416 ; . . . . . . . ; . 195",
        "; 416 ; ; ; 416 ; . . . . . . . ; ; ;",
        "; 416 ; ; ; 416 ; . . . . . . . . ; ;",
        "; 416 ; ; ; 416 ; . . . . . ; . . ; ;",
        "; 416 ; ; ; 416 ; 643 643 643 643 643 ; . . ; ;",
        "; 416 ; ; ; 416 ; . . . . . ; . . ; ;",
        "; 416 ; ; ; 416 ; . = . . . ; . . ; ;",
        "; 416 ; ; ; 416 ; . . . 928 . 643 . . ; ;",
        "; 416 ; ; ; 416 ; ; ; ; ; ; ; ; ; ; ;",
        "; 416 ; ; ; 416 416 416 416 416 416 416 416 416 416 416 ;",
        "; 416 ; ; ; ; ; ; ; ; ; ; ; ; ; 416 ;",
        "; 416 416 416 416 416 416 416 416 416 416 416 416 416 416 417 ;",
        "; ; ; ; ; ; ; ; ; ; ; ; ; ; ; ; ;",
    ];

    /// <summary>The fourth level, where the tutorial introduces bombs; the two plain blocks that shut the hero's way out beside the fences lie in the pocket above it.</summary>
    public static readonly string[] grid3 =
    [
        ". . . . . . . . . . . . . . . . .",
        "; ; ; ; ; . . . . . . . . . . . .",
        "; ; ; 672 ; . . . . . . . . . . . .",
        "; ; ; . ; . . . . . . . ; ; ; ; ;",
        "; ; ; . ; . . . . . . . ; . . . .",
        "; ; ; . ; . . . . . . . ; 196 . . .",
        "; z ; . ; . . . . . . . ; 0 z z z",
        "; ; ; . ; . . . . . . . . . . . .",
        "; ; ; . ; . . . . . . . . z . . .",
        "; z ; . ; . a F a a a z z z z z .",
        "; ; ; . ; . . . . . . . . z z z .",
        "; ; ; . ; ; ; . . . . . ; . . z .",
        "; z ; . ; ; ; . . . . . ; 643 643 643 643",
        "; ; ; 643 ; ; ; a a a a a ; . . . .",
        "; ; . . . . . . . . . . ; . . . .",
        "; 0 . . . . . . . . . . ; . . . .",
        "; 0 . . . . . . . . . . ; . . . .",
        "; ; . . . . . ; ; ; b ; ; . . . .",
        "; ; . . . . . ; 417 416 417 416 ; . . . .",
        "; 0 . . . . . ; 416 417 416 417 ; . . . .",
        "; ; . . . . . ; ' ' ' ' ' ' ' ' '",
        "; ; . . . . . ; ; ; ; z z ; ; ; ;",
        "' . . . . . . . . . . . . 643 . . .",
        "' . . . . . . . . . . . . 643 . . .",
        "' . z z z z z z z z z z z 643 . = .",
        "' . . . . . . . . 213 . . . 643 . . .",
        "; ; ; 0 ; ; ; ; 417 417 417 ; ; ; ; ; ;",
        "; ; ; z ; ; ; ; ; ; ; ; z ; ; z ;",
        "; ; ; ; ; ; ; ; ; ; ; ; ; ; ; ; ;",
    ];
}
