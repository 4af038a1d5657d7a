/*
 * Checks the particle system by counting live particles after stretches of simulated time. System
 * builds one with emission switched off and a lifetime of 100 seconds, so a test adds just the
 * rate or bursts it needs and counts do not fall by ageing unless it asks for a shorter life. Run
 * then advances the engine in steps of a sixtieth of a second. The tests cover emission, lifetime,
 * play and stop control, children, paused time and world-space simulation.
 */
using DeepHook.Platform.Core;
using DeepHook.Platform.Particles;

namespace DeepHook.Platform.Tests.Particles;

public sealed class ParticleSystemTests : IDisposable
{
    private const float frame = 1 / 60f;
    private readonly Engine engine = new(seed: 1, rethrowErrors: true);

    public void Dispose() => engine.Dispose();

    /// <summary>A system that only emits what the test sets up: no rate, no bursts, long-lived particles.</summary>
    private static ParticleSystem System(float duration = 1f, bool loop = true, float lifetime = 100f, GameObject? parent = null)
    {
        var go = new GameObject("ps");
        if (parent != null) go.transform.SetParent(parent.transform, false);
        var ps = go.AddComponent<ParticleSystem>();
        ps.main.duration = duration;
        ps.main.loop = loop;
        ps.main.startLifetime = lifetime;
        ps.emission.rateOverTime = 0f;
        return ps;
    }

    private void Run(float seconds) => engine.RunSeconds(seconds, frame);

    [Theory]
    [InlineData(10f, 1f, 10)]
    [InlineData(10f, 2.5f, 25)]
    [InlineData(60f, 0.5f, 30)]
    [InlineData(0.5f, 4f, 2)]
    public void The_rate_emits_that_many_particles_a_second(float rate, float seconds, int expected)
    {
        var ps = System();
        ps.emission.rateOverTime = rate;
        Run(seconds);
        // Emission adds up fractions over many frames, so rounding may leave the last particle
        // just short: 10 a second for 2.5 seconds may give 24 or 25.
        Assert.InRange(ps.particleCount, expected - 1, expected);
    }

    [Fact]
    public void Bursts_fire_once_at_their_time_in_every_cycle()
    {
        var ps = System(duration: 1f);
        ps.emission.SetBursts(new Burst(0f, 5), new Burst(0.5f, 3));
        // The burst at time 0 fires within the very first frame.
        engine.Frame(frame);
        Assert.Equal(5, ps.particleCount);
        // The clock now stands at about 0.42, before the second burst. The later runs take it to
        // about 0.62, 1.12 and 1.62, which adds 3, then 5 from the new cycle, then 3 again.
        Run(0.4f);
        Assert.Equal(5, ps.particleCount);
        Run(0.2f);
        Assert.Equal(8, ps.particleCount);
        Run(0.5f);
        Assert.Equal(13, ps.particleCount);
        Run(0.5f);
        Assert.Equal(16, ps.particleCount);
    }

    [Fact]
    public void A_burst_draws_its_count_between_minimum_and_maximum()
    {
        // The cycle is as long as each Run below, so the growth in one pass is the draw of one
        // burst.
        var ps = System(duration: 0.1f);
        ps.emission.SetBursts(new Burst(0f, 2, 6));
        var seen = new HashSet<int>();
        int before = 0;
        for (int i = 0; i < 60; i++)
        {
            Run(0.1f);
            seen.Add(ps.particleCount - before);
            before = ps.particleCount;
        }
        Assert.All(seen, n => Assert.InRange(n, 2, 6));
        // At least three different counts out of the five possible ones show that the draw is not
        // stuck on a limit.
        Assert.True(seen.Count >= 3, "the count should vary");
    }

    [Fact]
    public void Burst_zero_reads_and_writes_time_and_counts()
    {
        var ps = System();
        ps.emission.SetBursts(new Burst(0.25f, 10, 40));
        var b = ps.emission.GetBurst(0);
        Assert.Equal((0.25f, 10, 40), (b.time, b.minCount, b.maxCount));
        // Equal limits leave the draw only one result, 14. The time stays at 0.25, so the burst
        // falls within the run of 0.3 seconds.
        b.minCount = b.maxCount = 14;
        // The changed burst is written back explicitly before the system runs.
        ps.emission.SetBurst(0, b);
        Run(0.3f);
        Assert.Equal(14, ps.particleCount);
        Assert.Throws<ArgumentOutOfRangeException>(() => ps.emission.GetBurst(1));
    }

    [Theory]
    [InlineData(0.5f)]
    [InlineData(1f)]
    public void Particles_live_their_lifetime_and_no_longer(float lifetime)
    {
        // A cycle of 10 seconds keeps the burst from firing a second time while the test counts.
        var ps = System(duration: 10f, lifetime: lifetime);
        ps.emission.SetBursts(new Burst(0f, 7));
        engine.Frame(frame);
        // A lifetime of 0.5 is 30 frames. With the emitting frame and 29 more, the particles must
        // still live, and the two frames after that leave room for rounding.
        int lifeFrames = (int)MathF.Round(lifetime / frame);
        for (int i = 0; i < lifeFrames - 1; i++) engine.Frame(frame);
        Assert.Equal(7, ps.particleCount);
        engine.Frame(frame);
        engine.Frame(frame);
        Assert.Equal(0, ps.particleCount);
    }

    [Fact]
    public void Stopping_ends_emission_and_lets_particles_play_out_unless_cleared()
    {
        var ps = System(lifetime: 0.5f);
        ps.emission.rateOverTime = 100f;
        Run(0.3f);
        int atStop = ps.particleCount;
        ps.Stop();
        Assert.False(ps.isPlaying);
        Run(0.1f);
        // The upper limit proves that nothing was emitted after the stop, and the lower one that
        // the particles were not cleared.
        Assert.InRange(ps.particleCount, 1, atStop);
        Run(0.5f);
        Assert.Equal(0, ps.particleCount);

        ps.Play();
        Run(0.2f);
        Assert.True(ps.particleCount > 0);
        ps.Stop(true, ParticleSystemStopBehavior.StopEmittingAndClear);
        Assert.Equal(0, ps.particleCount);
        // Running on after the clear shows that emission has ended too, not just that the
        // particles were removed.
        Run(0.2f);
        Assert.Equal(0, ps.particleCount);
    }

    [Fact]
    public void Clearing_removes_particles_while_emission_goes_on()
    {
        var ps = System();
        ps.emission.rateOverTime = 60f;
        Run(0.5f);
        ps.Clear();
        Assert.Equal(0, ps.particleCount);
        Run(0.5f);
        // Half a second at 60 a second gives 30 new particles, with one allowed to fall short
        // through rounding.
        Assert.InRange(ps.particleCount, 29, 30);
    }

    [Fact]
    public void A_one_shot_system_stops_by_itself_when_its_cycle_and_particles_are_done()
    {
        // Emission ends at 0.5 and the last particles die by about 0.75. The checks at about 0.4,
        // 0.6 and 0.9 therefore see it emitting, playing out and stopped.
        var ps = System(duration: 0.5f, loop: false, lifetime: 0.25f);
        ps.emission.rateOverTime = 40f;
        Run(0.4f);
        Assert.True(ps.isPlaying && ps.isEmitting);
        Run(0.2f);
        Assert.True(ps.isPlaying);
        Assert.False(ps.isEmitting);
        Run(0.3f);
        Assert.False(ps.isPlaying);
        Assert.Equal(0, ps.particleCount);
        Assert.True(ps.isStopped);
    }

    [Fact]
    public void Play_on_activation_starts_the_system_and_its_children_follow_stop_and_clear()
    {
        var parent = System();
        var child = System(parent: parent.gameObject);
        parent.emission.rateOverTime = 30f;
        child.emission.rateOverTime = 30f;
        parent.gameObject.SetActive(false);
        Assert.False(parent.isPlaying);

        parent.gameObject.SetActive(true);
        // Nobody called Play: activating the parent starts both systems.
        Assert.True(parent.isPlaying && child.isPlaying);
        Run(0.5f);
        Assert.True(child.particleCount > 0);

        parent.Stop(true, ParticleSystemStopBehavior.StopEmittingAndClear);
        Assert.False(child.isPlaying);
        Assert.Equal(0, child.particleCount);

        parent.Play();
        Assert.True(child.isPlaying);
        // The flag is cleared on both systems, so neither may start on the next activation. Both
        // were playing before, so this also shows that deactivation ends play for good.
        parent.main.playOnAwake = false;
        child.main.playOnAwake = false;
        parent.gameObject.SetActive(false);
        parent.gameObject.SetActive(true);
        Assert.False(parent.isPlaying || child.isPlaying);
    }

    [Fact]
    public void Emit_adds_particles_at_once_up_to_the_maximum()
    {
        var ps = System();
        ps.main.maxParticles = 12;
        // Emit works on a stopped system, which also keeps other emission out of the count.
        ps.Stop();
        ps.Emit(5);
        Assert.Equal(5, ps.particleCount);
        // Only 7 of the 20 fit under the maximum of 12, and the rest are dropped.
        ps.Emit(20);
        Assert.Equal(12, ps.particleCount);
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 30)]
    public void Game_pause_freezes_systems_unless_they_run_on_real_time(bool unscaled, int expected)
    {
        var ps = System();
        ps.emission.rateOverTime = 60f;
        ps.main.useUnscaledTime = unscaled;
        // With scaled time at a standstill nothing may be emitted, while real time still gives 60
        // × 0.5 = 30.
        Time.timeScale = 0f;
        Run(0.5f);
        Assert.InRange(ps.particleCount, expected - 1, expected);
    }

    [Fact]
    public void World_space_particles_stay_behind_when_the_system_moves()
    {
        var world = System();
        world.main.simulationSpace = ParticleSystemSimulationSpace.World;
        world.main.startSpeed = 0f;
        // Without a shape or a start speed the particle begins at the system's origin and stays
        // there, so an X of 0 after the move to 5 proves it did not follow.
        world.shape.enabled = false;
        world.Emit(1);
        world.transform.position = new Microsoft.Xna.Framework.Vector3(5, 0, 0);
        engine.Frame(frame);
        Assert.Equal(0f, world.live[0].position.X, 3);
    }
}
