/*
 * Lays single blocks in a fresh field rig, lets them come into play and compares their answers
 * with expected ones. Kinds feeds the theory: each row gives the code to lay and what the
 * resulting block must answer. The fact covers gifts and puzzle pieces instead, which it finds by
 * their own types and checks through their shared base.
 */
using DeepHook.Blocks;
using DeepHook.Field;
using DeepHook.Tests.Field;

namespace DeepHook.Tests.Blocks;

/// <summary>What each kind of this family answers the hook, the roof and the field once it is in play.</summary>
public sealed class KindTableTests
{
    public static TheoryData<string, int, TRocksExt, bool, bool, float> Kinds() => new()
    {
        // what, code, kind id, the hook may grab it, it is delivered at the roof, how it weighs on the roof
        { "coin", 416, TRocksExt.COIN, false, false, 0f },
        { "advert", 400, TRocksExt.AD, true, true, 1f },
        { "letter", 7536, TRocksExt.TEXT, true, false, 1f },
        { "bonus block", 544, TRocksExt.BONUS, true, false, 1f },
        { "anchored kill block", '\'', TRocksExt.KILL, false, false, 1f },
        { "free kill block", ',', TRocksExt.KILL, false, false, 1f },
        { "timer", 608, TRocksExt.TIMER, true, false, 1f },
        { "explosive crate", 'X', TRocksExt.EXPLOSIVE, true, false, 1f },
        { "rocket", 640, TRocksExt.ROCKET, true, false, 1f },
    };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_kind_in_play_answers_the_hook_and_the_roof_as_its_kind_does(string what, int code, TRocksExt kind, bool grabbable, bool delivered, float damagesTop)
    {
        using var rig = new FieldRig(1, BlockGrid.Row((8, code)));
        // The answers are read only after a second of play, since they are those of a block in
        // play.
        rig.Seconds(1f);
        // The kind id selects the block, so a code that yields another kind leaves null here and
        // fails the next assert with the row's name.
        var block = Array.Find(DeepHook.Platform.Core.GameObject.FindObjectsOfType<Rock>(), r => r.GetExtId() == kind);
        Assert.True(block != null, what);
        Assert.Equal(grabbable, block.IsGrabbable());
        Assert.Equal(delivered, block.IsAbsorbable());
        Assert.Equal(damagesTop, block.GetDamagesTop());
    }

    [Fact]
    public void Gifts_and_puzzle_pieces_are_delivered_at_the_roof_and_are_no_characters()
    {
        using var rig = new FieldRig(1, BlockGrid.Row((4, 928), (12, 672)));
        var gift = Assert.Single(DeepHook.Platform.Core.GameObject.FindObjectsOfType<Gift>());
        var piece = Assert.Single(DeepHook.Platform.Core.GameObject.FindObjectsOfType<PuzzlePart>());
        foreach (var body in new FieldCollectible[] { gift, piece })
        {
            // A coin's row expects false for both of these, so being collected does not imply
            // them.
            Assert.True(body.IsAbsorbable() && body.IsGrabbable());
            Assert.False(body.isSmart || body.gameOverOnDeath);
        }
        Assert.Equal(TRocksExt.GIFT, gift.GetExtId());
        Assert.Equal(TRocksExt.PUZZLE, piece.GetExtId());
    }
}
