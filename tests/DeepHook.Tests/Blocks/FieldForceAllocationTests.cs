/*
 * Guards the per-step force handlers against garbage, since they run for each touching pair on
 * each physics step. The test fills a weightless field with force sources and blocks, lets the
 * zones fill, and collects the source and collider pairs that really touch. It then calls the
 * handlers directly through delegates, outside the physics engine, so that the measured bytes
 * belong to the handlers and not to the simulation.
 */
using System.Reflection;
using DeepHook.Blocks;
using DeepHook.Field;
using DeepHook.Platform.Core;
using DeepHook.Platform.Physics;
using DeepHook.Tests.Field;

namespace DeepHook.Tests.Blocks;

public sealed class FieldForceAllocationTests
{
    /// <summary>
    /// Used twice, for the rounds that warm the code up and for the rounds that are measured.
    /// </summary>
    private const int Rounds = 50;

    [Fact]
    public void The_field_force_handlers_allocate_nothing_over_a_field_full_of_magnets()
    {
        using var rig = new FieldRig(weightless: true);
        int[] sources = ['!', '$', 576, 577, 578, 579, 687, '%', '^', 627, 562, 624, 625];
        for (int i = 0; i < sources.Length; i++)
        {
            // Sources stand three columns apart, with a plain block in row 1 and another block in
            // the next column, so that there is something within reach to act on.
            rig.Block('n', col: 3 * i, row: 1);
            if (sources[i] == '!' || sources[i] == '$') rig.Lay(sources[i], FieldRig.FreeX + 3 * i, 0f);
            else rig.Block(sources[i], col: 3 * i);
            rig.Block(i % 2 == 0 ? 627 : 687, col: 3 * i + 1);
        }
        rig.Seconds(2f);
        var pairs = TouchingPairs();
        // Proves that the zones are really filled, with at least 26 pairs for the 13 sources; with
        // empty zones the zero below would mean nothing.
        Assert.True(pairs.Count >= 2 * sources.Length, $"only {pairs.Count} bodies in the zones");
        var stay = Handler<Collider2D>("OnTriggerStay2D");
        var step = Handler("FixedUpdate");
        var magnets = GameObject.FindObjectsOfType<RockMagnet>();
        void Round()
        {
            foreach (var (source, other) in pairs) stay(source, other);
            foreach (var magnet in magnets) step(magnet);
        }
        // The first calls may allocate for compilation and for buffers set up on first use, so
        // these rounds run before the counter is read.
        for (int i = 0; i < Rounds; i++) Round();

        // The counter belongs to the current thread, so work on other threads does not disturb the
        // result.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < Rounds; i++) Round();

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    // every field-force source with each collider in its trigger
    private static List<(MonoBehaviourBase source, Collider2D other)> TouchingPairs()
    {
        var pairs = new List<(MonoBehaviourBase, Collider2D)>();
        var touching = new Collider2D[32];
        void Add(MonoBehaviourBase source, Collider2D? trigger)
        {
            if (trigger == null) return;
            // Contacts are written into the shared buffer of 32, and n tells how many entries
            // belong to this trigger; the rest may be left over from an earlier one.
            int n = trigger.GetContacts(touching);
            for (int i = 0; i < n; i++) pairs.Add((source, touching[i]));
        }
        foreach (var spot in GameObject.FindObjectsOfType<MagnetSpot>()) Add(spot, spot.selfColl);
        foreach (var zone in GameObject.FindObjectsOfType<RockRepulser>()) Add(zone, Trigger(zone, RockRepulser.RepulseZoneChild));
        foreach (var battery in GameObject.FindObjectsOfType<RockBattery>()) Add(battery, battery.zone);
        foreach (var conductor in GameObject.FindObjectsOfType<RockConductableLegacy>()) Add(conductor, conductor.zone);
        foreach (var magnet in GameObject.FindObjectsOfType<RockPowerableMagnet>()) Add(magnet, magnet.zone);
        foreach (var arrow in GameObject.FindObjectsOfType<RockArrow>()) Add(arrow, Trigger(arrow, RockArrow.PowerZoneChild));
        return pairs;
    }

    private static Collider2D? Trigger(Rock r, string child) => r.transform.Find(child)?.GetComponent<Collider2D>();

    /// <summary>
    /// Builds an open delegate that takes the instance as its first argument. One delegate then
    /// serves all sources, and calling it needs no argument array as a reflective Invoke would,
    /// which would itself show up as allocation.
    /// </summary>
    private static Action<MonoBehaviourBase, T> Handler<T>(string name) =>
        (Action<MonoBehaviourBase, T>)Delegate.CreateDelegate(typeof(Action<MonoBehaviourBase, T>), Method(name, typeof(T)));

    private static Action<MonoBehaviourBase> Handler(string name) =>
        (Action<MonoBehaviourBase>)Delegate.CreateDelegate(typeof(Action<MonoBehaviourBase>), Method(name));

    /// <summary>
    /// The parameter types pick the overload, and an empty list picks the one without parameters. A
    /// renamed handler gives null here, and creating the delegate then throws, so the test cannot
    /// pass without calling anything.
    /// </summary>
    private static MethodInfo Method(string name, params Type[] args) =>
        typeof(MonoBehaviourBase).GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, args)!;
}
