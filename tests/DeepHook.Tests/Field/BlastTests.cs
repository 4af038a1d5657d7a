/*
 * Sets off explosions through the ExplosionManager and checks who is reached, in what order and
 * with which values. BlastProbe bodies stand in the field and record what the manager hands them:
 * their turn, cover, power and unlinking. The last two tests aim at the roof, whose damage is read
 * from the life of the canon; one goes through the manager and the other calls the roof's
 * GameOverSensor directly.
 */
using DeepHook.Core;
using DeepHook.Field;
using DeepHook.Platform.Core;
using DeepHook.Platform.Physics;
using DeepHook.Tests.Arsenal;
using Microsoft.Xna.Framework;

namespace DeepHook.Tests.Field;

public sealed class BlastTests
{
    /// <summary>
    /// The bodies are created in the order near, far, middle, so the expected turns can only come
    /// from sorting by distance (3, 2, 1) and not from creation order.
    /// </summary>
    [Fact]
    public void A_blast_hands_out_its_share_from_the_farthest_body_to_the_nearest()
    {
        using var rig = new FieldRig(weightless: true);
        var centre = new Vector2(FieldRig.FreeX, 0f);
        var near = ProbeAt(centre + new Vector2(1f, 0f));
        var far = ProbeAt(centre + new Vector2(3f, 0f));
        var middle = ProbeAt(centre + new Vector2(0f, 2f));
        Manager(rig).Explode(centre, 5f, 100f, 0.35f, 0f, 0, TRocksExt.DEFAULT, 750f, null, 0f);
        Assert.True(far.blastTurn < middle.blastTurn && middle.blastTurn < near.blastTurn, $"turns {far.blastTurn}, {middle.blastTurn}, {near.blastTurn}");
        // The manager's work array is kept between blasts, so its slots must be cleared and hold
        // on to no collider.
        Assert.All(Manager(rig).collidersWork, slot => Assert.Null(slot));
    }

    /// <summary>
    /// Bomb id 0 tells the probe to count cover and id 3 tells it not to. The probe's power is the
    /// 750 of the later argument, not the 900 given as the blast's damage.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(3, false)]
    public void Only_the_quake_bomb_blasts_through_cover(int bombId, bool shielded)
    {
        using var rig = new FieldRig(weightless: true);
        var probe = ProbeAt(new Vector2(FieldRig.FreeX + 1f, 0f));
        Manager(rig).Explode(new Vector2(FieldRig.FreeX, 0f), 5f, 900f, 0.35f, 0f, bombId, TRocksExt.DEFAULT, 750f, null, 0f);
        Assert.Equal(shielded, probe.blastShielded);
        Assert.Equal(750f, probe.blastPower);
    }

    /// <summary>
    /// Radius 4 times the unlink share 0.5 gives a reach of 2. The probe at 1.5 lies inside it; the
    /// one at 2.5 is caught by the blast but keeps its links and its anchor.
    /// </summary>
    [Fact]
    public void A_bomb_unlinks_and_frees_every_body_within_its_unlink_share()
    {
        using var rig = new FieldRig(weightless: true);
        var centre = new Vector2(FieldRig.FreeX, 0f);
        var inside = ProbeAt(centre + new Vector2(1.5f, 0f));
        var outside = ProbeAt(centre + new Vector2(2.5f, 0f));
        Manager(rig).Explode(centre, 4f, 100f, 0.35f, 0.5f, 0, TRocksExt.DEFAULT, 750f, null, 0f);
        Assert.True(inside.unlinks > 0 && inside.unstatics > 0);
        Assert.True(outside.unlinks == 0 && outside.unstatics == 0);
    }

    [Fact]
    public void A_blocks_blast_reaches_the_roof_through_what_lies_between_and_a_players_bomb_never_does()
    {
        using var rig = new FieldRig(weightless: true);
        var canon = rig.gc.canon!;
        // One unit under the roof in a radius of 5 leaves a falloff of 0.8, so the budget is 500 x
        // 0.8 / 5 = 80 and the roof damage 80 x 0.002 = 0.16. The first blast must take nothing,
        // which is why one reading of life serves both checks.
        var below = new Vector2(0f, rig.rm.topEdge - 1f);
        float life = canon.life;
        Manager(rig).Explode(below, 5f, 500f, 0.35f, 0f, 0, TRocksExt.DEFAULT, 750f, null, 0f);
        Assert.Equal(life, canon.life);
        Manager(rig).Explode(below, 5f, 500f, 0.35f, 0f, ExplosionManager.blockBombId, TRocksExt.DEFAULT, 750f, null, 0f);
        Assert.Equal(life - 0.16f, canon.life, 3);
    }

    [Fact]
    public void A_block_between_the_blast_and_the_roof_takes_its_life_out_of_the_roofs_damage()
    {
        using var rig = new FieldRig(weightless: true);
        var canon = rig.gc.canon!;
        var sensor = rig.rm.topGO!.GetComponent<GameOverSensor>()!;
        // beside the field, under the roof
        var centre = new Vector2(10f, rig.rm.topEdge - 2f);
        float life = canon.life;
        // falloff 0.6, budget 500 x 0.6 / 5 = 60, roof damage 60 x 0.002
        sensor.AddExplosionForce(centre, 5f, 500f);
        Assert.Equal(life - 0.12f, canon.life, 3);
        // Puts a block halfway between the blast and the roof. Its life is more than the budget of
        // 60, so nothing is left over for the roof.
        rig.Lay('z', centre.X, centre.Y + 1f);
        // Read again because the first blast has already taken its 0.12.
        life = canon.life;
        sensor.AddExplosionForce(centre, 5f, 500f);
        Assert.Equal(life, canon.life);
    }

    private static ExplosionManager Manager(FieldRig rig) => rig.gc.GetComponent<ExplosionManager>()!;

    /// <summary>A small kinematic probe on ROCK, as the field's blocks ride.</summary>
    private static BlastProbe ProbeAt(Vector2 at)
    {
        // A box half a unit wide, so at the distances used here a probe lies fully inside or fully
        // outside the limit under test. Being kinematic, it is not pushed away by the blast.
        var go = new GameObject("Probe") { layer = Layers.ROCK };
        go.transform.position = new Vector3(at, 0f);
        go.Add<BoxCollider2D>().size = new Vector2(0.5f, 0.5f);
        go.Add<Rigidbody2D>().bodyType = RigidbodyType2D.Kinematic;
        var probe = go.Add<BlastProbe>();
        // Explode is called without a physics step in between, so the new position has to reach
        // the physics world now for the blast to find the probe there.
        Physics2D.SyncTransforms();
        return probe;
    }
}
