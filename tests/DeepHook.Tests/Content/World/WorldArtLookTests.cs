/*
 * Checks that things a player must tell apart differ in their pixels, by measuring
 * SpritePixels.Difference between sprites and demanding a minimum. The thresholds vary by test,
 * from 0.004 for one hook head free and holding to 0.05 for a broken against an intact block.
 * KindLooks supplies the list of block looks that are compared pair by pair. The art comes from
 * the shared fixture and is only read.
 */
using DeepHook.Content.World;
using DeepHook.Platform.Rendering;

namespace DeepHook.Tests.Content.World;

public class WorldArtLookTests(WorldArtFixture fixture) : IClassFixture<WorldArtFixture>
{
    private readonly WorldArt art = fixture.art;

    /// <summary>The resting look of every block kind and state a player must tell apart.</summary>
    private IEnumerable<(string name, Sprite sprite)> KindLooks()
    {
        // For blocks with an animation the first frame stands for the kind. A new block kind has
        // to be added here by hand to be compared with the rest.
        var b = art.blocks;
        // The last stage of a cover set is the intact one; index 0 is the most damaged.
        yield return ("plain", b.coverSets[0][^1]);
        yield return ("anchored", b.anchors[^1].on);
        yield return ("unbreakable", b.unbreakable.first);
        yield return ("unbreakable anchored", b.unbreakableAnchored.first);
        yield return ("bouncing", b.bouncing.first);
        yield return ("bouncing hard", b.bouncingHard.first);
        yield return ("super bounce", b.superBounce.first);
        yield return ("super bounce hard", b.superBounceHard.first);
        yield return ("explosive", b.explosive.first);
        // The conductor is listed in both states, so its lit look must differ from the other kinds
        // too, not just from its unlit one.
        yield return ("conductor", b.conductor.off.first);
        yield return ("conductor on", b.conductor.on.first);
        yield return ("rocket", b.rocket.first);
        yield return ("magnet", b.magnet.off.first);
        yield return ("powerable magnet", b.powerableMagnet.off.first);
        yield return ("timer", b.timer.first);
        yield return ("laser", b.laserTurret.off.first);
        yield return ("repulser", b.repulser.off.first);
        yield return ("attractor", b.attractor.off.first);
        yield return ("rotatable", b.rotatable.first);
        yield return ("free rotatable", b.rotatableFree.first);
        yield return ("electricity", b.elec.first);
        yield return ("reserve", b.reserve.first);
        yield return ("kill", b.kill.first);
        yield return ("door handle", b.doorHandle.off.first);
        yield return ("door part", b.doorPart.off.first);
        yield return ("blue fence", b.blueFence.first);
        yield return ("red fence", b.redFence.first);
        yield return ("arrow", b.arrow.first);
        yield return ("advert", b.advert.first);
        yield return ("coin", b.coin.first);
        yield return ("letter", b.letterTile);
        for (int kind = 0; kind < BombArt.KindCount; kind++) yield return ($"power-up {kind}", art.bombs.icons[kind]);
        yield return ("life power-up", art.bombs.customPowerups[0]);
        yield return ("reserve power-up", art.bombs.customPowerups[1]);
    }

    [Fact]
    public void Block_kinds_look_different_from_each_other()
    {
        // Stored as a list so that the iterator runs once; Skip(i + 1) then meets each pair once
        // and keeps a look from being compared with itself.
        var looks = KindLooks().ToList();
        foreach (var (a, i) in looks.Select((l, i) => (l, i)))
            foreach (var b in looks.Skip(i + 1))
                Assert.True(SpritePixels.Difference(a.sprite, b.sprite) > 0.03f, $"{a.name} and {b.name} look alike");
    }

    [Fact]
    public void Switched_blocks_change_their_look_when_switched()
    {
        var b = art.blocks;
        // The limit is 0.01 here against 0.03 between kinds: a switched block may stay
        // recognisable as the same block, but some change must be measurable.
        foreach (var (name, look) in new[] { ("magnet", b.magnet), ("powerable magnet", b.powerableMagnet), ("laser", b.laserTurret),
            ("repulser", b.repulser), ("attractor", b.attractor), ("conductor", b.conductor), ("door handle", b.doorHandle), ("door part", b.doorPart) })
            Assert.True(SpritePixels.Difference(look.off.first, look.on.first) > 0.01f, $"the {name} looks the same on and off");
        // The anchors are pairs of single sprites rather than animations, hence their own loop.
        foreach (var pair in b.anchors)
            Assert.True(SpritePixels.Difference(pair.on, pair.off) > 0.01f, "an anchored block looks the same held and loose");
    }

    [Fact]
    public void Plain_blocks_warm_and_crack_as_they_lose_life()
    {
        foreach (var set in art.blocks.coverSets)
        {
            // Warmth is mean red minus mean blue. A mean of red 0.5 and blue 0.3 gives 0.2, and
            // the next, less damaged stage must come out below 0.2.
            var warmth = set.Select(s => { var c = SpritePixels.MeanColor(s); return c.X - c.Z; }).ToList();
            // Starts at 1 because a stage is compared with the one before it; equal warmth fails
            // as well.
            for (int stage = 1; stage < set.Length; stage++)
                Assert.True(warmth[stage] < warmth[stage - 1], $"stage {stage} is not cooler than the more damaged stage {stage - 1}");
            // The steps between stages may be small, so the two ends of the set are also held to a
            // clear overall difference.
            Assert.True(SpritePixels.Difference(set[0], set[^1]) > 0.05f, "the broken and the intact look are too close");
        }
        Assert.True(art.blocks.coverSets.Length >= 2, "one surface only: every block looks the same");
    }

    [Fact]
    public void Hook_heads_are_distinct_and_grip_visibly()
    {
        var heads = art.hooks.heads;
        for (int i = 0; i < heads.Length; i++)
        {
            // A head must change when it grips, but 0.004 is enough, as it remains the same head;
            // two different heads need 0.02.
            Assert.True(SpritePixels.Difference(heads[i].detached, heads[i].attached) > 0.004f, $"head {i} looks the same free and holding");
            for (int j = i + 1; j < heads.Length; j++)
                Assert.True(SpritePixels.Difference(heads[i].detached, heads[j].detached) > 0.02f, $"heads {i} and {j} look alike");
        }
    }

    [Fact]
    public void Bombs_in_flight_differ_by_kind()
    {
        // The enemy bombs come last, so the two highest indices in a failure message are the small
        // and the big enemy bomb.
        var fired = art.bombs.fired.Append(art.bombs.enemySmall).Append(art.bombs.enemyBig).ToList();
        // Size is tested first because Difference looks at the overlapping part alone; two bombs
        // of different size pass without a pixel comparison.
        for (int i = 0; i < fired.Count; i++)
            for (int j = i + 1; j < fired.Count; j++)
                Assert.True(fired[i].rect.Size != fired[j].rect.Size || SpritePixels.Difference(fired[i], fired[j]) > 0.03f, $"bombs {i} and {j} look alike");
    }
}
