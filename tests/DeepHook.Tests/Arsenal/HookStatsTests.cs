/*
 * Writes base, type and bought bonuses into the static Config, calls SetBonuses and compares the
 * hook's forces, mass and powers with worked values. SetBonuses must run after the writes, since
 * it is the step that turns the stats into physical values. The last two tests cover the choice of
 * hook type: stepping through the catalogue and the sprites that tell the types apart.
 */
using DeepHook.Arsenal;
using DeepHook.Core;
using DeepHook.Platform.Maths;

namespace DeepHook.Tests.Arsenal;

/// <summary>The selected hook type's stats turned into the hook's physical values, and its powers.</summary>
public sealed class HookStatsTests
{
    /// <summary>
    /// The rows fit a force value v held within 0..100, with steering force 1800 + 127v and magnet
    /// strength 1000 + 120v. Base 50 gives 1800 + 6350 = 8150 and 1000 + 6000 = 7000. A type bias
    /// of 50 is neutral and 100 adds ten points, hence 3070 and 2200. A bias of 0 takes points
    /// away, so 5 bought points still end at v = 0, and the last row is capped at 100.
    /// </summary>
    [Theory]
    // base force, type's force bias, bought force points, speed value -> steering force, magnet strength
    [InlineData(50f, 50f, 0f, 8150f, 7000f)]
    [InlineData(0f, 50f, 0f, 1800f, 1000f)]
    [InlineData(0f, 50f, 100f, 14500f, 13000f)]
    [InlineData(0f, 100f, 0f, 3070f, 2200f)]
    [InlineData(0f, 0f, 5f, 1800f, 1000f)]
    [InlineData(40f, 100f, 100f, 14500f, 13000f)]
    public void Force_stat_sets_the_steering_force_and_the_magnet_strength(float baseForce, float bias, float bought, float xForceMax, float strength)
    {
        using var a = new Arena();
        var skin = Config.im.skins[Config.playerSettings.selectedHook];
        skin.bonuses.force = bias;
        Config.im.baseBonuses.force = baseForce;
        Config.playerSettings.mainHookBonuses.force = bought;
        a.hook.SetBonuses();
        Assert.Equal(xForceMax, a.hook.currentHookForces.xForceMax, 2);
        // 14500 is the steering force at the top of the scale, so the normalized force reaches 1
        // there and is about 0.124 at the bottom.
        Assert.Equal(xForceMax / 14500f, a.hook.normalizedForceAbsolute, 4);
        Assert.Equal(strength, a.hook.headMagnet!.strength, 2);
    }

    [Theory]
    // speed value through a curve 1 + v: mass = force share / curve * 0.65, impulse = mass * v * 0.6 + 7.2
    [InlineData(0f, 50f, 0f)]
    [InlineData(50f, 50f, 0f)]
    [InlineData(0f, 50f, 100f)]
    public void Speed_stat_sets_the_mass_and_the_firing_impulse(float baseSpeed, float bias, float bought)
    {
        using var a = new Arena();
        // A straight curve from 1 to 2 makes the divisor simply 1 + v / 100, so the expected mass
        // can be worked out by hand.
        a.gc.speedBonusCurve = AnimationCurve.Linear(0f, 1f, 1f, 2f);
        Config.im.skins[Config.playerSettings.selectedHook].bonuses.speed = bias;
        Config.im.baseBonuses.speed = baseSpeed;
        Config.playerSettings.mainHookBonuses.speed = bought;
        a.hook.SetBonuses();
        // Bought points fill the gap between the base and 100: base 0 with 100 bought gives 100,
        // and base 50 with none stays at 50. At v = 0 the impulse is just 7.2.
        float v = baseSpeed + bought * (100f - baseSpeed) / 100f;
        float mass = a.hook.normalizedForceAbsolute / (1f + v / 100f) * 0.65f;
        Assert.Equal(mass, a.hook.currentHookForces.mass, 4);
        Assert.Equal(mass * v * 0.6f + 7.2f, a.hook.currentHookForces.fireForce, 3);
        Assert.Equal(mass, a.hook.rb!.mass, 4);
        Assert.Equal(20f, a.hook.rb.drag);
    }

    /// <summary>
    /// Strength 4 on the range 1..5 gives 1 + 0.4 * 4 = 2.6, and inverted 5 - 1.6 = 3.4. Strength 0
    /// skips the range: the value is the default 3 and the inverted value is 10 - 3 = 7.
    /// </summary>
    [Theory]
    // strength on 0..10 (0: the default), range -> value and inverted value
    [InlineData(0f, 3f, 1f, 5f, 3f, 7f)]
    [InlineData(4f, 3f, 1f, 5f, 2.6f, 3.4f)]
    [InlineData(10f, 3f, 0f, 20f, 20f, 0f)]
    public void A_power_answers_its_mapped_value_or_its_default(float mod, float defaultMod, float min, float max, float value, float inverted)
    {
        using var a = new Arena();
        int id = (int)TSpecialPowers.CoinsMultiplier;
        var power = Config.im.specialPowers[id];
        power.defaultMod = defaultMod;
        power.min = min;
        power.max = max;
        var skin = Config.im.skins[Config.playerSettings.selectedHook];
        // The list is emptied first so that the type has this one power, and HasPower must deny
        // the other.
        skin.specialPowers.Clear();
        skin.specialPowers.Add(new HookSpecialPowerSelection { specialPower = id, mod = mod });
        a.hook.SetBonuses();
        Assert.True(a.hook.HasPower(id));
        Assert.False(a.hook.HasPower((int)TSpecialPowers.HookDmg));
        Assert.Equal(value, a.hook.GetPowerVar(id), 4);
        Assert.Equal(inverted, a.hook.GetPowerVarOn10Inverted(id), 4);
    }

    [Fact]
    public void Next_and_previous_types_wrap_around_the_catalogue()
    {
        using var a = new Arena();
        int last = Config.im.skins.Length - 1;
        Config.playerSettings.selectedHook = last;
        a.hook.SetNextHook();
        Assert.Equal(0, Config.playerSettings.selectedHook);
        a.hook.SetPrevHook();
        Assert.Equal(last, Config.playerSettings.selectedHook);
    }

    [Fact]
    public void Every_hook_type_of_the_catalogue_has_a_look_of_its_own()
    {
        using var a = new Arena();
        var skins = Config.im.skins;
        // A set keeps equal entries once, so its count matches the catalogue's length only if no
        // two types share a detached sprite.
        var seen = new HashSet<DeepHook.Platform.Rendering.Sprite>();
        foreach (var skin in skins)
        {
            Assert.NotNull(skin.detached);
            Assert.NotNull(skin.attachedAndUI);
            seen.Add(skin.detached!);
        }
        Assert.Equal(skins.Length, seen.Count);
        Config.playerSettings.selectedHook = 1;
        a.hook.SetVisual();
        Assert.Same(skins[1].attachedAndUI, a.hook.sr!.sprite);
    }
}
