/*
 * Checks the tutorial fingers and hint objects by booting a level with LevelRun.Start, laying
 * bodies by hand and reading what the controller put in its finger queues or hint objects. The
 * tests of the opening tutorials start with the message still up, because their bodies must lie in
 * the field before the tutorial looks for targets. They then run past the message and compare the
 * queue entry by entry, order included. The other tests call the hint methods directly and look at
 * the result at once or after a short run.
 */
using DeepHook.Blocks;
using DeepHook.Characters;
using DeepHook.Core;
using DeepHook.Field;
using DeepHook.Guide;
using DeepHook.Platform.Core;
using DeepHook.Platform.Rendering;
using Microsoft.Xna.Framework;
using static DeepHook.Tests.Controller.DeliveryTests;

namespace DeepHook.Tests.Controller;

public sealed class HintTests
{
    [Fact]
    public void The_friend_level_points_at_the_info_button_then_a_friend_the_piece_and_the_hero()
    {
        // Start clears the level's own bodies and returns after one frame, so the bodies laid
        // below are the ones the tutorial can find.
        using var level = LevelRun.Start(0, pastMessage: false);
        var gc = level.gc;
        var friend = Body<Diamond>(d => d.type = 1);
        Body<Diamond>(d => d.type = 1);
        var piece = Body<PuzzlePart>();
        var hero = Body<Diamond>(d => d.type = 0);

        // 3.2 s clears the start message and 2.1 s more lets the tutorial fill its queue, 5.3 s in
        // all.
        level.Seconds(LevelRun.pastStartMessage + 2.1f);
        var queue = gc.tutorialFingerSimpleOnly!.rbs;

        // Two friends are laid but four entries are expected: button, first friend, piece, hero. A
        // fifth would mean that the second friend was queued too.
        Assert.Equal(4, queue.Count);
        Assert.NotNull(queue[0].targetButton);
        Assert.Same(friend, queue[1].targetDes);
        Assert.True(queue[1].zoom);
        Assert.Same(piece, queue[2].targetDes);
        Assert.Same(hero, queue[3].targetDes);
        Assert.Equal(1, gc.tutorialFingerSimpleOnly.mode);
    }

    [Fact]
    public void The_electricity_level_points_at_the_second_electricity_block_and_a_gift_kept_off_the_roof_edge()
    {
        using var level = LevelRun.Start(1, pastMessage: false);
        var gc = level.gc;
        // This block is laid first and left unnamed; the queue must begin with the one laid after
        // it.
        Body<RockElec>();
        var second = Body<RockElec>();
        var gift = Body<Gift>();

        level.Seconds(LevelRun.pastStartMessage + 2.1f);
        var queue = gc.tutorialFingerSimpleOnly!.rbs;

        Assert.Same(second, queue[0].targetDes);
        Assert.Same(gift, queue[1].targetDes);
        Assert.Equal(TutorialTrackType.ABSORB, queue[1].type);
        Assert.Equal(GameController.giftBlockedCells, queue[1].blockedCoords);
        Assert.Equal(0, gc.tutorialFingerSimpleOnly.mode);
    }

    [Fact]
    public void The_bomb_level_points_at_the_power_ups_then_the_row_to_break_one_of_which_hides_a_gift()
    {
        using var level = LevelRun.Start(Config.tutorialBombThrowLevel, pastMessage: false);
        var gc = level.gc;
        var first = Block(new Vector2(-6f, 5f), powerUp: 0);
        var second = Block(new Vector2(6f, 5f), powerUp: 1);
        // Blocks one unit wide at a spacing of 1.5 leave gaps of 0.5, so the row covers x from -1
        // to 3 at y = -3.
        var row = new[] { -0.5f, 1f, 2.5f }.Select(x => Block(new Vector2(x, -3f), powerUp: -1)).ToArray();

        level.Seconds(LevelRun.pastStartMessage + 2.1f);
        var queue = gc.tutorialFingerSimpleOnly!.rbs;

        Assert.Equal(6, queue.Count);
        Assert.Same(second, queue[0].targetDes);
        Assert.Same(first, queue[1].targetDes);
        // Compared as sets, since the order of the three row blocks among themselves is left open.
        Assert.Equal(row.ToHashSet(), queue.Skip(2).Take(3).Select(a => (Rock)a.targetDes!).ToHashSet());
        Assert.All(queue.Skip(2).Take(3), a => Assert.Equal(TutorialTrackType.DESTROYWITHBOMBS, a.type));
        // Repeats the overlap query with the controller's own box and index, so the expected gift
        // block follows the physics result order instead of a fixed position in the row.
        var found = new DeepHook.Platform.Physics.Collider2D[8];
        DeepHook.Platform.Physics.Physics2D.OverlapBoxNonAlloc(GameController.bombLevelProbe, GameController.bombLevelProbeSize, 0f, found);
        Assert.Equal([found[GameController.bombLevelGiftIndex]!.GetComponent<Rock>()], row.Where(r => r.hiddenRockId == TRocksExt.GIFT));

        var last = queue[5];
        Assert.Null(last.targetDes);
        // The last entry carries a callback instead of a target. The canvas queue is filled for
        // button 0 first, so a single entry afterwards proves that the callback replaced it and
        // did not append.
        var hookButton = gc.canon!.bombSelector!.btnHook!;
        hookButton.btn ??= hookButton.gameObject.Add<DeepHook.Platform.UI.Button>();
        var canvasQueue = gc.tutorialFingerSimpleOnlyCanvas!.rbs;
        gc.TutorialShowBombOnFinger(0);
        last.callBack!.Invoke();
        Assert.Same(hookButton.btn, Assert.Single(canvasQueue).targetButton);
    }

    [Fact]
    public void Showing_a_tap_hint_twice_pulses_it_once_and_hiding_it_stops_the_pulse()
    {
        using var level = LevelRun.Start();
        var gc = level.gc;
        var hint = gc.hintTap!;

        gc.HintShow(true, hint);
        var pulse = gc.hintCr;
        gc.HintShow(true, hint);
        // The same handle after the second call shows that no second pulse was started beside the
        // first.
        Assert.Same(pulse, gc.hintCr);
        level.Seconds(0.52f);
        Assert.Equal(new Vector3(0.7f, 0.7f, 1f), hint.transform.Find(GameControllerPaths.HintImage)!.localScale);

        gc.HideHint(hint);
        Assert.Null(gc.hintCr);
        Assert.False(hint.activeSelf);
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(4, false)]
    public void The_way_to_the_roof_is_shown_only_on_the_first_levels(int levelId, bool shown)
    {
        using var level = LevelRun.Start(levelId);
        var gc = level.gc;
        gc.rm ??= new GameObject("RockMachine").Add<DeepHook.Field.RockMachine>();

        gc.ShowAbsorbHint();

        Assert.Equal(shown, gc.hintFingerOnly!.activeSelf);
        // it sets off toward the roof at once
        if (shown) Assert.True(Vector3.Distance(gc.hookHead!.transform.position + GameController.absorbHintOffset, gc.hintFingerOnly.transform.position) <= GameController.absorbHintSpeed / 30f);
        // Runs in the unshown case as well, where hiding must leave the finger inactive.
        gc.HideAbsorbHint();
        Assert.False(gc.hintFingerOnly.activeSelf);
    }

    [Fact]
    public void The_bomb_button_hint_flashes_the_button_and_puts_the_finger_on_it()
    {
        using var level = LevelRun.Start(3);
        var gc = level.gc;
        var button = gc.canon!.bombSelector!.GetButton(2)!;

        gc.TutorialShowBombOnFinger(2);

        Assert.NotNull(button.flashCr);
        Assert.Same(button.btn, gc.tutorialFingerSimpleOnlyCanvas!.rbs[0].targetButton);
    }

    [Fact]
    public void A_puzzle_piece_picture_is_cut_from_the_puzzle_counting_rows_from_the_top()
    {
        using var level = LevelRun.Start(pastMessage: false);
        // At 120 pixels a piece, 1200 by 1440 gives 10 columns and 12 rows, so valid ids run from
        // 0 to 119.
        var texture = new Texture(1200, 1440, "puzzle");
        Config.im.Puzzle = new Sprite(texture, new Rectangle(0, 0, 1200, 1440), new Vector2(0.5f), 100f);

        var first = level.gc.GetPuzzlePart(0)!;
        var thirteenth = level.gc.GetPuzzlePart(13)!;

        Assert.Equal(new Rectangle(0, 0, 120, 120), first.rect);
        // Id 13 is column 3 of row 1, hence x = 3 * 120 = 360 and y = 120.
        Assert.Equal(new Rectangle(360, 120, 120, 120), thirteenth.rect);
        // The piece takes its own width as pixels per unit, not the sheet's 100, which makes it
        // one world unit wide.
        Assert.Equal(120f, first.pixelsPerUnit);
        Assert.Null(level.gc.GetPuzzlePart(120));
        Assert.Null(level.gc.GetPuzzlePart(-1));
    }

    /// <summary>
    /// Lays a one-unit block that physics queries can find. Body and collider are added before
    /// Rock, so they exist by the time SetStaticBasic is called; a powerUp of -1 is what the plain
    /// row blocks use.
    /// </summary>
    private static Rock Block(Vector2 at, int powerUp)
    {
        var go = new GameObject("Block");
        go.transform.position = new Vector3(at, 0f);
        go.Add<DeepHook.Platform.Physics.Rigidbody2D>().bodyType = DeepHook.Platform.Physics.RigidbodyType2D.Kinematic;
        go.Add<DeepHook.Platform.Physics.BoxCollider2D>().size = Vector2.One;
        var rock = go.Add<Rock>();
        rock.powerUp = powerUp;
        // held where it is laid, as the field holds its anchored blocks
        rock.SetStaticBasic();
        return rock;
    }
}
