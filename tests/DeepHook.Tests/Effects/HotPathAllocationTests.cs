/*
 * Guards against garbage in effect requests, sound cues and fades, which run often during play.
 * Both tests repeat a fixed set of calls to warm up, read the thread's allocation counter, repeat
 * the calls and expect no growth. The calls include frames, so timed returns and running fades are
 * measured too.
 */
using DeepHook.Content.Effects;
using DeepHook.Core;
using DeepHook.Levels;
using Microsoft.Xna.Framework;

namespace DeepHook.Tests.Effects;

public sealed class HotPathAllocationTests
{
    private const int Rounds = 20;

    [Fact]
    public void Effect_requests_and_their_timed_returns_allocate_nothing_once_the_copies_have_played()
    {
        using var rig = new EffectRig(inPlay: true);
        var explosive = Pools.rockExtPsPool[EffectTemplates.ExplosiveKind]!;
        // The round number varies place, bomb kind and chain length, so different pools and burst
        // sizes are touched. The 20 frames let earlier copies return while new ones go out.
        void Requests(int round)
        {
            var at = new Vector2(round % 5, -round % 7);
            rig.fx.ExplodeAt(at, round % 6, 0f, 0f, round);
            rig.fx.ExplodeAtFromPool(explosive, at, 0f, 0f, round % 12);
            rig.fx.RockBreakAt(at, 0.1f);
            rig.fx.RockDmgAt(at, 0.1f);
            rig.fx.FusionAt(at, 0f);
            rig.fx.TopDmgAt(at);
            rig.Frames(20);
        }
        // Sixty rounds, three times the measured number, let pools and lists reach their full size
        // first.
        for (int round = 0; round < Rounds * 3; round++) Requests(round);

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int round = 0; round < Rounds; round++) Requests(round);

        // The difference is computed before Equal is entered, so the assertion's own allocations
        // are not counted.
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void Sound_cues_and_fades_allocate_nothing_once_warm()
    {
        using var rig = new SoundRig(sm => SoundManagerContent.Fill(sm, Theme.THEME_0));
        var sm = rig.sm;
        // The laser is started and stopped in the same round, so its loop and fade are exercised
        // without users piling up.
        void Cues()
        {
            sm.RockCollision();
            sm.CoinCollected();
            sm.BombExplode(2, 1.3f);
            sm.RockExplode(7, 1f);
            sm.ChainCollides();
            sm.MagnetizeSomething();
            sm.DropSomething();
            sm.StartLaser();
            sm.StopLaser(false);
            rig.Frames(15);
        }
        for (int i = 0; i < Rounds; i++) Cues();
        // The test backend's record of plays keeps its room once made.
        rig.backend.Clear();

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < Rounds; i++) Cues();

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
