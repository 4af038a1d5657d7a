/*
 * Covers the gift from its throw to its delivery. Most tests take one from the field's pool, place
 * it in a nearly empty weightless field and throw it with Spawn, then step time to watch its
 * collider, its velocity and its jam checks. The last test lays a gift as a grid tile and lets a
 * Player haul it to the roof, which opens the popup.
 */
using DeepHook.Blocks;
using DeepHook.Core;
using DeepHook.Field;
using DeepHook.Platform.Core;
using DeepHook.Platform.Physics;
using DeepHook.Tests.Field;
using DeepHook.Tests.Play;
using Microsoft.Xna.Framework;

namespace DeepHook.Tests.Blocks;

public sealed class GiftTests
{
    private static Gift GiftAt(FieldRig rig, Vector2 at)
    {
        var gift = rig.rm.GetGift(-1, null)!;
        gift.transform.position = new Vector3(at, 0f);
        // The new position is pushed into the physics world at once, so that Spawn, which depends
        // on what lies around the gift, does not meet the old place.
        Physics2D.SyncTransforms();
        return gift;
    }

    [Fact]
    public void A_gift_thrown_into_open_space_flies_straight_up_with_its_collider_off_for_a_moment_and_breaking_loses_no_level()
    {
        using var rig = new FieldRig(1, [FieldRig.Empty, FieldRig.Empty], weightless: true);
        var gift = GiftAt(rig, new Vector2(FieldRig.FreeX, 0f));
        Assert.False(gift.selfColl.enabled);
        gift.Spawn(Vector2.UnitY);
        rig.Steps(1);
        Assert.False(gift.rb.isKinematic);
        Assert.True(gift.rb.velocity.Y >= 0f);
        Assert.Equal(0f, gift.rb.velocity.X);
        // The collider comes back on by itself after the throw, and 0.4 seconds is long enough for
        // that.
        rig.Seconds(0.4f);
        Assert.True(gift.selfColl.enabled);

        gift.DmgTaken(gift.life + 1f, 0f, true);
        rig.game.Frames(1);
        Assert.False(gift.IsAlive());
        Assert.False(rig.gc.gameOver, "a broken gift loses no level");
    }

    [Fact]
    public void A_gift_boxed_in_on_every_side_is_not_thrown()
    {
        using var rig = new FieldRig(1, [FieldRig.Empty, FieldRig.Empty], weightless: true);
        var around = new List<Rock>();
        // Fills the 7 by 7 cells around cell (3, 3) and leaves the middle free, so 48 static
        // blocks close the gift in and no direction is open.
        for (int dx = -3; dx <= 3; dx++)
            for (int dy = -3; dy <= 3; dy++)
                if (dx != 0 || dy != 0) around.Add(rig.Block(';', 3 + dx, 3 + dy));
        var gift = GiftAt(rig, new Vector2(FieldRig.FreeX + 3f, 3f));
        gift.Spawn(Vector2.UnitY);
        rig.Steps(1);
        Assert.Equal(Vector2.Zero, gift.rb.velocity);
    }

    /// <summary>
    /// Four static blocks stand at the same gap on each side. A gap of 0.5 counts as a jam and 0.9
    /// does not.
    /// </summary>
    [Theory]
    [InlineData(0.5f, true)]
    [InlineData(0.9f, false)]
    public void A_gift_wedged_between_bodies_closer_than_its_jam_distance_bursts_after_four_checks(float gap, bool bursts)
    {
        using var rig = new FieldRig(1, [FieldRig.Empty, FieldRig.Empty], weightless: true);
        foreach (var (x, y) in new[] { (gap, 0f), (-gap, 0f), (0f, gap), (0f, -gap) }) rig.Lay(';', FieldRig.FreeX + x, y);
        var gift = GiftAt(rig, new Vector2(FieldRig.FreeX, 0f));
        gift.Spawn(Vector2.Zero);
        // Checks fall at about 0.32, 0.62, 0.92 and 1.22 seconds. This wait ends at 1.12, after
        // the third and before the fourth, and the next half second takes in the fourth.
        rig.Seconds(0.3f + 0.02f + 3 * 0.3f - 0.1f);
        Assert.True(gift.IsAlive(), "three jams are not enough");
        rig.Seconds(0.5f);
        Assert.Equal(bursts, !gift.IsAlive());
        Assert.False(rig.gc.gameOver);
    }

    [Fact]
    public void A_grid_gift_rides_with_the_field_until_the_hook_takes_it_and_its_delivery_opens_the_gift_popup()
    {
        using var rig = new FieldRig(1, BlockGrid.Row((10, 928)));
        using var p = new Player(rig.run);
        var gift = GameObject.FindObjectsOfType<Gift>().Single();
        Assert.Equal(TGiftItems.COINS, gift.giftItem!.giftItemType);
        Assert.True(gift.IsAbsorbable());
        p.Tap(gift.rb.position, wait: 1f);
        Assert.Same(gift.rb, p.hook.fj!.connectedBody);
        // Steering to this height under the roof delivers the gift, which raises the collected
        // count and brings up the popup.
        p.Steer(new Vector2(gift.rb.position.X, 12.5f));
        Assert.Equal(1, p.gc.currentLevelPlayerProgression.collectedGifts);
        Assert.True(p.gc.uiGift!.gameObject.activeInHierarchy);
    }
}
