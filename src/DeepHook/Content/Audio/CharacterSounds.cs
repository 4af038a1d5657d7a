using DeepHook.Content.Sound;
using static DeepHook.Content.Audio.SoundParts;
using static DeepHook.Content.Audio.VoiceSynth;

namespace DeepHook.Content.Audio;

/// <summary>
/// The characters: the hero, his mother and his friends bumping, hurting, calling and popping; the villain
/// and his minions grumbling, hurting, chattering on the hook, dizzy and reviving.
/// </summary>
internal static class CharacterSounds
{
    /// <summary>How a character speaks: the size of mouth and throat (formant scale), pitch (Hz), breathiness and growl.</summary>
    private readonly record struct Speaker(float size, float pitch, float breath, float grit);

    private static readonly Speaker nilo = new(1.35f, 330f, 0.08f, 0f);
    private static readonly Speaker mommy = new(1.15f, 250f, 0.12f, 0f);
    private static readonly Speaker friend = new(1.42f, 420f, 0.08f, 0f);
    private static readonly Speaker zada = new(0.95f, 115f, 0.15f, 2.5f);
    private static readonly Speaker minion = new(1.55f, 560f, 0.1f, 1.5f);

    private static Signal Level(Signal s, float peak = Loudness.Voice) => s.Normalize(peak);

    private static Signal Speak(Speaker who, float seconds, float fromPitch, float toPitch, Vowel from, Vowel to, int seed, Vibrato vibrato = default)
    {
        var voice = Say(seconds, Sweep.Exponential(who.pitch * fromPitch, who.pitch * toPitch, seconds), from, to, seconds * 0.8f, who.size, who.breath, seed, vibrato);
        return who.grit > 0f ? voice.Drive(who.grit) : voice;
    }

    /// <summary>Little bump noises, short and light, so a tumble does not sound like pain.</summary>
    private static Signal[] Bumps(Speaker who, int seed) =>
    [
        Level(Speak(who, 0.13f, 1.1f, 0.95f, Vowel.Uh, Vowel.Uh, seed).Add(Pop(seed, 1500f), 0.11f, 0.3f), Loudness.Voice * 0.8f),
        Level(Speak(who, 0.15f, 1.15f, 1f, Vowel.Oh, Vowel.Oo, seed + 1), Loudness.Voice * 0.8f),
        Level(Speak(who, 0.12f, 1.2f, 1.05f, Vowel.Eh, Vowel.Ee, seed + 2), Loudness.Voice * 0.8f),
    ];

    public static Signal[] NiloBumps() => Bumps(nilo, 190);

    public static Signal[] MommyBumps() => Bumps(mommy, 193);

    public static Signal[] FriendBumps() => Bumps(friend, 196);

    /// <summary>"Ow!", "ouch!" and "ai!": a cry that jumps up and falls.</summary>
    private static Signal[] Ouches(Speaker who, int seed) =>
    [
        Level(Speak(who, 0.32f, 1.5f, 0.9f, Vowel.Ah, Vowel.Oo, seed)),
        Level(Speak(who, 0.26f, 1.4f, 1f, Vowel.Ah, Vowel.Oo, seed + 1).Add(Hiss(seed + 1, 0.09f, 3800f), 0.24f, 0.25f)),
        Level(Speak(who, 0.3f, 1.3f, 1.6f, Vowel.Ah, Vowel.Ee, seed + 2)),
    ];

    public static Signal[] NiloOuches() => Ouches(nilo, 200);

    public static Signal[] MommyOuches() => Ouches(mommy, 203);

    public static Signal[] FriendOuches() => Ouches(friend, 206);

    /// <summary>The villain (and his minions and the clones, who share it) hurt: gruff "ugh", "argh" and "oof".</summary>
    public static Signal[] ZadaOuches() =>
    [
        Level(Speak(zada, 0.28f, 1.3f, 0.9f, Vowel.Uh, Vowel.Uh, 209)),
        Level(Speak(zada, 0.38f, 1.5f, 1f, Vowel.Ah, Vowel.Aw, 210, new Vibrato(9f, 0.6f))),
        Level(Speak(zada, 0.22f, 1.2f, 0.85f, Vowel.Oo, Vowel.Uh, 211).Add(Hiss(212, 0.08f, 2500f), 0.18f, 0.2f)),
    ];

    /// <summary>Any body bumping, villain or gift alike: a rubbery cartoon bonk, three ways.</summary>
    public static Signal[] RubberBonks() => [Bonk(213, 260f), Bonk(214, 310f), Bonk(215, 220f)];

    private static Signal Bonk(int seed, float hz) =>
        Signal.Mix(
                Synth.Tone(Waveform.Sine, 0.18f, Sweep.Exponential(hz * 1.8f, hz, 0.03f).Then(hz * 0.9f, 0.15f), new Vibrato(25f, 0.6f)).Shape(Envelope.Decay(0.18f, 0.001f)),
                Click(seed, 1200f).Gain(0.5f))
            .Normalize(Loudness.Impact * 0.7f);

    /// <summary>A friend calling for help: "help!", "hey!" and "oo-oo!", rising to be heard.</summary>
    public static Signal[] CallsForHelp()
    {
        var help = Breath(216, 0.05f, Vowel.Eh, friend.size)
            .Add(Say(0.3f, Sweep.Exponential(friend.pitch * 1.3f, friend.pitch * 1.1f, 0.3f), Vowel.Eh, Vowel.Oo, 0.22f, friend.size, friend.breath, 217), 0.04f)
            .Add(Pop(218, 1200f), 0.34f, 0.4f);
        var hey = Breath(219, 0.05f, Vowel.Eh, friend.size)
            .Add(Say(0.3f, Sweep.Exponential(friend.pitch * 1.1f, friend.pitch * 1.6f, 0.3f), Vowel.Eh, Vowel.Ee, 0.25f, friend.size, friend.breath, 220), 0.04f);
        var ooOo = Say(0.17f, Sweep.Exponential(friend.pitch * 1.2f, friend.pitch * 1.4f, 0.17f), Vowel.Oo, Vowel.Oo, 0.1f, friend.size, friend.breath, 221)
            .Add(Say(0.22f, Sweep.Exponential(friend.pitch * 1.5f, friend.pitch * 1.7f, 0.22f), Vowel.Oo, Vowel.Oh, 0.15f, friend.size, friend.breath, 222), 0.22f);
        return [Level(help), Level(hey), Level(ooOo)];
    }

    /// <summary>A body popping when destroyed: a puff of smoke and a falling "whoa", not too sad.</summary>
    private static Signal Poof(Speaker who, int seed, Vowel from, Vowel to) =>
        Signal.Mix(Whoosh(seed, 0.4f, 2500f, 500f, peakAt: 0.1f, q: 1f), Thud(130f, 0.2f).Gain(0.7f))
            .Add(Speak(who, 0.5f, 1.6f, 0.7f, from, to, seed + 1), 0.05f, 0.9f)
            .Add(Sparkle(seed + 2, 0.5f, 1500f, 5), 0.1f, 0.25f)
            .Normalize(Loudness.Break * 0.9f);

    public static Signal ExplodeNilo() => Poof(nilo, 223, Vowel.Oh, Vowel.Ah);

    public static Signal ExplodeMommy() => Poof(mommy, 226, Vowel.Oh, Vowel.Oo);

    public static Signal ExplodeFriend() => Poof(friend, 229, Vowel.Ee, Vowel.Oo);

    /// <summary>The villain going down: a bang and a long "noooo".</summary>
    public static Signal ExplodeZada() =>
        Boom(232, 0.5f, 70f, 1800f).Gain(0.8f)
            .Add(Speak(zada, 0.8f, 1.4f, 0.8f, Vowel.Oo, Vowel.Oh, 233, new Vibrato(6f, 0.5f, 0.2f)), 0.08f)
            .Normalize(Loudness.Break * 0.95f);

    /// <summary>The villain struggling on the hook: a furious low grumble. Loops.</summary>
    public static Signal ZadaAttachedLoop()
    {
        const float loop = 2f;
        float seconds = Loops.RenderSeconds(loop);
        return Voiced(seconds, Swing(zada.pitch, zada.pitch * 1.25f, 1.5f, seconds), Vowel.Uh, Vowel.Uh, seconds, zada.size, zada.breath, 234, new Vibrato(11f, 0.5f))
            .Drive(zada.grit).Tremolo(5f, 0.6f)
            .Looped(loop)
            .AsLoop();
    }

    /// <summary>A minion on the hook: squeaky panicked chatter. Loops.</summary>
    public static Signal MinionAttachedLoop()
    {
        const float loop = 1.5f;
        float[] times = [0f, 0.17f, 0.3f, 0.62f, 0.78f, 0.9f, 1.12f, 1.27f];
        float[] pitches = [1f, 1.2f, 1.1f, 1.3f, 1f, 1.25f, 1.15f, 1.4f];
        var chatter = new (Signal, float)[times.Length];
        for (int i = 0; i < times.Length; i++)
            chatter[i] = (Speak(minion, 0.1f, pitches[i] * 1.1f, pitches[i], Vowel.Ee, Vowel.Eh, 235 + i).Add(Pop(245 + i, 3000f), 0.08f, 0.3f), times[i]);
        return Loops.Wrapped(loop, chatter).AsLoop();
    }

    /// <summary>The knocked-out villain on the hook: a dizzy wobbling hum with birds tweeting round his head. Loops.</summary>
    public static Signal ZadaKnockedOutLoop()
    {
        const float loop = 2f;
        float seconds = Loops.RenderSeconds(loop);
        var dizzy = Synth.Tone(Waveform.Sine, seconds, Swing(330f, 440f, 1f, seconds)).Add(Synth.Tone(Waveform.Triangle, seconds, Swing(165f, 220f, 1f, seconds)), gain: 0.4f)
            .Tremolo(2f, 0.5f).Looped(loop).Gain(0.5f);
        return dizzy.Wrap((Tweet(2600f), 0.2f), (Tweet(3100f), 0.45f), (Tweet(2800f), 1.2f), (Tweet(3300f), 1.42f)).AsLoop();
    }

    private static Signal Tweet(float hz) =>
        Synth.Tone(Waveform.Sine, 0.12f, Sweep.Exponential(hz, hz * 1.4f, 0.05f).Then(hz * 0.9f, 0.07f)).Shape(Envelope.Adsr(0.01f, 0.03f, 0.6f, 0.05f));

    /// <summary>The villain coming round: "huh?!" rising on a swell of power.</summary>
    public static Signal ZadaRevived() =>
        Signal.Mix(Whoosh(253, 0.6f, 200f, 2500f, peakAt: 0.7f, q: 1.3f).Gain(0.5f), Synth.Tone(Waveform.Saw, 0.6f, 55f).LowPass(400f).Shape(Envelope.Points((0.4f, 1f), (0.6f, 0f))).Gain(0.5f))
            .Add(Speak(zada, 0.35f, 0.9f, 1.7f, Vowel.Uh, Vowel.Ah, 254), 0.15f)
            .Normalize(Loudness.Voice);
}
