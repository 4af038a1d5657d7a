/*
 * Holds the built level table against the figures in LevelTableFixture. Playable grids, keys 0 to
 * 29, are compared one by one through Grid and Summary, with GridFigures measuring the rows and
 * HookPaths and HeroWays searching for open routes. The remaining tests sweep the whole table for
 * totals, order, characters and directive rows. Several totals depend on each other, so changing
 * one grid usually means updating its summary and the sums together.
 */
using DeepHook.Levels;
using DeepHook.Levels.Table;

namespace DeepHook.Tests.Levels;

public sealed class LevelTableTests
{
    /// <summary>
    /// Ordered by the decimal text of the keys, so an index is not a key: table[2] is key 10.
    /// </summary>
    private static readonly BlockGroup[] table = BlockProvider.blocks;

    public static TheoryData<int> PlayableKeys() => new(Enumerable.Range(0, 30));

    /// <summary>
    /// Searches by key instead of indexing, and Single throws when a key is missing or occurs
    /// twice.
    /// </summary>
    private static int[][] Grid(int key) => table.Single(g => g.diff == key).metadata;

    private static GridSummary Summary(int key) => LevelTableFixture.playable.Single(s => s.key == key);

    [Theory]
    [MemberData(nameof(PlayableKeys))]
    public void Playable_grid_keeps_every_figure_of_its_summary(int key)
    {
        GridSummary expected = Summary(key);
        GridFigures actual = GridFigures.Of(Grid(key));

        Assert.Equal(expected.rowCount, actual.rowCount);
        Assert.Equal(expected.emptyTop, actual.emptyTop);
        Assert.Equal(expected.floorRows, actual.floorRows);
        // Values are joined into text because an array inside a tuple would be compared by
        // reference.
        Assert.Equal(expected.directiveRows.Select(d => (d.row, string.Join(",", d.values))),
                     actual.directives.Select(d => (d.row, string.Join(",", d.values))));
        var keyCells = new List<(int, int, int)> { expected.keyCharacter };
        // The pattern does not match null, so level 28, which has no piece, expects its villain
        // alone.
        if (expected.pieceCell is var (pr, pc)) keyCells.Add((TileFamilies.piece, pr, pc));
        // Both sides are sorted, since the expected list puts the character first wherever the
        // piece stands.
        Assert.Equal(keyCells.OrderBy(k => k), actual.keyCells.OrderBy(k => k));
        // Left unsorted on purpose of the check: friends must come in reading order, as the
        // summary lists them.
        Assert.Equal(expected.friendCells, actual.friends);
        Assert.Equal(expected.familyCounts.OrderBy(f => f.Key), actual.families.OrderBy(f => f.Key));
        Assert.Empty(actual.unknownCodes);
    }

    /// <summary>
    /// HookPaths moves in four directions and stops only at ';' and ':', so a target behind
    /// breakable blocks still counts as reached.
    /// </summary>
    [Theory]
    [MemberData(nameof(PlayableKeys))]
    public void Hook_reaches_the_hero_friends_and_piece_of_a_playable_grid_from_above(int key)
    {
        var missed = HookPaths.Unreached(Grid(key), code =>
            code is TileFamilies.hero or TileFamilies.villain or TileFamilies.piece || TileFamilies.IsFriend(code));

        Assert.Empty(missed);
    }

    // Level 10 gives no bomb that breaks its life-256 plain blocks or the anchored roof of the hero's box, and a
    // fresh wallet buys none: the hero's way out must be open in the grid itself.
    [Fact]
    public void Level_10_hero_has_a_way_up_as_wide_as_he_is_without_a_bomb()
    {
        // The hero stands at row 25, column 4, so the search starts from two-by-two boxes whose
        // top left corner is at row 24 or 25 and column 3 or 4, and succeeds once a box touches
        // row 0.
        Assert.True(HeroWays.OpenWayUp(Grid(10)));
    }

    [Fact]
    public void No_kill_block_touches_a_character_or_a_piece()
    {
        // Key 139 is a single row of 300 cells, which the 17-column scan does not fit.
        foreach (BlockGroup grid in table.Where(g => g.diff != 139))
        {
            // Dropping directive rows makes the cell rows on either side of one neighbours. The
            // row in a failure message therefore counts cell rows only.
            int[][] rows = grid.metadata.Where(GridFigures.IsCellRow).ToArray();
            // Positions outside the grid read as empty, so cells on the border need no special
            // case.
            int At(int r, int c) => r >= 0 && r < rows.Length && c >= 0 && c < 17 ? rows[r][c] : 0;
            for (int r = 0; r < rows.Length; r++)
            {
                for (int c = 0; c < 17; c++)
                {
                    if (!IsKeyCell(rows[r][c])) continue;
                    for (int dr = -1; dr <= 1; dr++)
                    {
                        for (int dc = -1; dc <= 1; dc++) Assert.False(At(r + dr, c + dc) is '\'' or ',', $"key {grid.diff} cell {r},{c}");
                    }
                }
            }
        }
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(3)]
    public void Given_grids_stand_cell_by_cell(int key)
    {
        // The last arm catches every other key, so a new InlineData key needs its own arm or it is
        // compared with grid3.
        string[] expected = key switch { 0 => LevelTableFixture.grid0, 1 => LevelTableFixture.grid1, _ => LevelTableFixture.grid3 };

        // In the legend "." is the empty cell, while "0" is a one-character token and gives code
        // 48.
        Assert.Equal(expected.Select(Legend.Row), Grid(key));
    }

    [Fact]
    public void Cinematic_grid_is_one_empty_row_of_300_cells()
    {
        int[][] grid = Grid(139);

        Assert.Single(grid);
        Assert.Equal(new int[300], grid[0]);
    }

    [Fact]
    public void Table_holds_every_key_once_in_the_order_of_their_decimal_text()
    {
        int[] keys = table.Select(g => g.diff).ToArray();

        // Ordinal text order puts 10 and 100 to 109 before 11, and 2 only after 19 at index 53.
        Assert.Equal(Enumerable.Range(0, 141).OrderBy(k => k.ToString(), StringComparer.Ordinal), keys);
        Assert.Equal(LevelTable.KeysInTableOrder(), keys);
        foreach (var (key, index) in new[] { (0, 0), (1, 1), (10, 2), (113, 17), (120, 25), (139, 45), (140, 47), (2, 53), (29, 63), (3, 64), (99, 140) })
        {
            Assert.Equal(key, keys[index]);
        }
    }

    [Fact]
    public void Only_the_endless_grid_raises_its_speed_factor()
    {
        // Index 47 is key 140, as the order test pins.
        Assert.Equal(10f, table[47].speedIncreaseFactor);
        Assert.All(table.Where(g => g.diff != 140), g => Assert.Equal(1f, g.speedIncreaseFactor));
        Assert.All(table, g => Assert.Equal(1, g.freqMult));
        Assert.All(table, g => Assert.Null(g.diffs));
    }

    [Fact]
    public void Every_grid_has_its_row_count()
    {
        var expected = LevelTableFixture.playable.ToDictionary(s => s.key, s => s.rowCount);
        // The text flattens to key and count in turn, so "30 (27), 31 (28)" gives 30, 27, 31, 28
        // and the loop steps by two. Add throws if a key is already among the playable ones.
        int[] other = GridSummary.Numbers(LevelTableFixture.otherRowCounts);
        for (int i = 0; i < other.Length; i += 2) expected.Add(other[i], other[i + 1]);

        Assert.Equal(141, expected.Count);
        Assert.All(table, g => Assert.Equal(expected[g.diff], g.metadata.Length));
        // Directive rows are included: 8037 cell rows, 181 waits, 7 other directives and the one
        // cinematic row.
        Assert.Equal(8226, table.Sum(g => g.metadata.Length));
        // The same rows by length: 8037 × 17 + 181 × 2 + 24 values in the other directives + 300
        // cinematic cells.
        Assert.Equal(137315, table.Sum(g => g.metadata.Sum(r => r.Length)));
        Assert.Equal(89, table.Count(g => g.metadata.Length <= 30));
    }

    [Fact]
    public void Every_grid_but_the_cinematic_holds_one_hero_villain_or_mother()
    {
        // The fixture lists only villains beyond the playable grids, 44 of them; the four playable
        // ones bring the set to 48.
        var villains = new HashSet<int>(Keys(LevelTableFixture.otherVillainKeys)) { 13, 17, 26, 28 };
        foreach (BlockGroup grid in table.Where(g => g.diff != 139))
        {
            var characters = GridFigures.Of(grid.metadata).keyCells.Where(k => k.code != TileFamilies.piece).ToList();
            int expected = grid.diff == 120 ? TileFamilies.mother : villains.Contains(grid.diff) ? TileFamilies.villain : TileFamilies.hero;
            // Single fails on no character as well as on two, and returns the one found so its
            // code can be compared.
            Assert.Equal(expected, Assert.Single(characters).code);
        }
        Assert.Equal(48, villains.Count);
    }

    [Fact]
    public void Every_grid_but_four_holds_exactly_one_puzzle_piece()
    {
        int[] without = [28, 120, 139, 140];
        foreach (BlockGroup grid in table)
        {
            int pieces = GridFigures.Of(grid.metadata).keyCells.Count(k => k.code == TileFamilies.piece);
            Assert.Equal(without.Contains(grid.diff) ? 0 : 1, pieces);
        }
        // The piece's own code, 672, lies just below this range; the codes after it must stay
        // unused.
        Assert.DoesNotContain(AllCells(), c => c is > 672 and <= 686);
    }

    [Fact]
    public void Friends_use_faces_0_to_23_at_most_once_per_grid()
    {
        foreach (BlockGroup grid in table)
        {
            var faces = GridFigures.Of(grid.metadata).friends.Select(f => f.code).ToList();
            Assert.Equal(faces.Count, faces.Distinct().Count());
        }
        Assert.DoesNotContain(AllCells(), c => c is > TileFamilies.lastFriend and <= 239);
        var playableFriends = table.Where(g => g.diff < 30).Select(g => GridFigures.Of(g.metadata).friends.Count).ToList();
        Assert.Equal(70, playableFriends.Sum());
        Assert.All(playableFriends, n => Assert.InRange(n, 1, 4));
    }

    [Fact]
    public void Floor_rows_close_81_grids_and_never_more_than_18()
    {
        // Floor rows are counted per grid by GridFigures. Eight playable summaries state a floor
        // of 0, which leaves the 22 expected below.
        var floors = table.ToDictionary(g => g.diff, g => GridFigures.Of(g.metadata).floorRows);

        Assert.Equal(81, floors.Count(f => f.Value > 0));
        Assert.Equal(22, floors.Count(f => f.Key < 30 && f.Value > 0));
        Assert.Equal(18, floors.Values.Max());
        Assert.Equal([41], floors.Where(f => f.Value == 18).Select(f => f.Key));
    }

    [Fact]
    public void Table_uses_only_the_codes_of_its_families_and_the_single_gift()
    {
        var cells = AllCells().Where(c => c > 0).ToList();

        // Characters, pieces and friends are accepted through IsKeyCell, every other code through
        // its family.
        Assert.All(cells, c => Assert.True(TileFamilies.Of(c) != null || IsKeyCell(c), $"code {c}"));
        // These codes must be absent whether or not a family claims them.
        Assert.DoesNotContain(cells, c => c is 400 or '"' or '/' or '@' or '`');
        Assert.All(cells.Where(c => TileFamilies.Of(c) == "powerup"), c => Assert.InRange(c, 'A', 'G'));
        Assert.Equal(1, cells.Count(c => c == 928));
        Assert.Contains(928, Grid(1).SelectMany(r => r));
    }

    [Fact]
    public void Whole_table_counts_match_its_family_totals()
    {
        var counts = new Dictionary<string, int>();
        var keys = new Dictionary<int, int>();
        int friends = 0;
        foreach (BlockGroup grid in table)
        {
            GridFigures figures = GridFigures.Of(grid.metadata);
            foreach (var (family, n) in figures.families) counts[family] = counts.GetValueOrDefault(family) + n;
            foreach (var cell in figures.keyCells) keys[cell.code] = keys.GetValueOrDefault(cell.code) + 1;
            friends += figures.friends.Count;
        }

        Assert.Equal(GridSummary.ReadCounts(LevelTableFixture.familyTotals).OrderBy(f => f.Key), counts.OrderBy(f => f.Key));
        // One piece in each of the 141 grids except four. Likewise 91 heroes, 48 villains and one
        // mother make 140, one for each grid but the cinematic.
        Assert.Equal(137, keys[TileFamilies.piece]);
        Assert.Equal(91, keys[TileFamilies.hero]);
        Assert.Equal(48, keys[TileFamilies.villain]);
        Assert.Equal(1, keys[TileFamilies.mother]);
        Assert.Equal(352, friends);
    }

    [Fact]
    public void Rows_take_only_the_listed_forms()
    {
        // The row's index is kept so that a leftover row can be named as key@index:values.
        var rows = table.Where(g => g.diff != 139).SelectMany(g => g.metadata.Select((r, i) => (key: g.diff, index: i, row: r))).ToList();
        var cellRows = rows.Where(r => r.row.Length == 17).ToList();
        var waits = rows.Where(r => r.row.Length == 2 && r.row[0] >= 0).ToList();
        var others = rows.Where(r => r.row.Length != 17 && !(r.row.Length == 2 && r.row[0] >= 0))
                         .Select(r => $"{r.key}@{r.index}:{string.Join(",", r.row)}");

        Assert.Equal(8037, cellRows.Count);
        Assert.Equal(2301, cellRows.Count(r => r.row.All(c => c == 0)));
        Assert.Equal(181, waits.Count);
        Assert.Equal(66, waits.Select(w => w.key).Distinct().Count());
        Assert.All(waits, w => Assert.InRange(w.row[0], 0, 300));
        Assert.All(waits, w => Assert.InRange(w.row[1], 1, 400));
        // Five tier injections, one endless row and one plain injection. The list is in ordinal
        // text order, so 21 follows 140; a new row must be inserted accordingly.
        Assert.Equal(
            ["115@12:-1,4,1,2", "120@170:-1,6,2,4", "120@171:-1,6,4,8", "120@172:-1,6,8,10", "140@32:-1,-1", "140@40:-1,6", "21@8:-1,0,1,1"],
            others.Order(StringComparer.Ordinal));
    }

    [Fact]
    public void Directive_rows_stand_in_the_listed_grids_in_the_listed_numbers()
    {
        var perGrid = table.ToDictionary(g => g.diff, g => GridFigures.Of(g.metadata).directives);
        // The fixture's text covers only grids beyond the playable ones; playable keys come from
        // summaries whose directives are not "-".
        int[] expectedKeys = [.. Keys(LevelTableFixture.otherDirectiveKeys), .. LevelTableFixture.playable.Where(s => s.directives != "-").Select(s => s.key)];
        // Grids with three or more directive rows are counted singly; the rest must have one or
        // two.
        var named = new Dictionary<int, int> { [37] = 4, [97] = 4, [104] = 4, [107] = 3, [120] = 7, [126] = 6, [140] = 4, [87] = 13, [41] = 20, [113] = 41 };
        var other = Keys(LevelTableFixture.otherDirectiveKeys).Where(k => !named.ContainsKey(k)).ToList();

        Assert.Equal(expectedKeys.Order(), perGrid.Where(g => g.Value.Count > 0).Select(g => g.Key).Order());
        Assert.All(named, n => Assert.Equal(n.Value, perGrid[n.Key].Count));
        // 38 and 11 make up all 49 unnamed grids. Their 60 rows, 106 in the named grids and 22 in
        // the playable ones give 188, which is the 181 waits plus 7 other directives.
        Assert.Equal(38, other.Count(k => perGrid[k].Count == 1));
        Assert.Equal(11, other.Count(k => perGrid[k].Count == 2));
        Assert.All(other.Where(k => perGrid[k].Count == 1), k => Assert.InRange(perGrid[k][0].row, 0, 1));
    }

    /// <summary>
    /// Friends count here, although GridFigures lists them apart from its keyCells.
    /// </summary>
    private static bool IsKeyCell(int code) =>
        code is TileFamilies.hero or TileFamilies.villain or TileFamilies.mother or TileFamilies.piece || TileFamilies.IsFriend(code);

    /// <summary>
    /// Directive rows are left out so that their values, such as the 19 of a wait, are not taken
    /// for cell codes.
    /// </summary>
    private static IEnumerable<int> AllCells() => table.SelectMany(g => g.metadata.Where(GridFigures.IsCellRow).SelectMany(r => r));

    /// <summary>"33, 35, 48 to 51 and 140" as the keys it names.</summary>
    private static List<int> Keys(string text)
    {
        var keys = new List<int>();
        foreach (string part in text.Replace(" and ", ", ").Split(", "))
        {
            int[] n = GridSummary.Numbers(part);
            // Two numbers mean an inclusive range: "48 to 51" gives Range(48, 4). The word "to"
            // matters, because Numbers would read "48-51" as 48 and -51, and Range throws on the
            // negative count.
            keys.AddRange(n.Length == 2 ? Enumerable.Range(n[0], n[1] - n[0] + 1) : n);
        }
        return keys;
    }
}
