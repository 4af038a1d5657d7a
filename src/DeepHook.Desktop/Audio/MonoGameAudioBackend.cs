using DeepHook.Platform.Audio;
using DeepHook.Platform.Core;
using Microsoft.Xna.Framework.Audio;

namespace DeepHook.Desktop.Audio;

/// <summary>
/// Streams the platform's mix to the sound device: a few short blocks are kept queued ahead, each mixed
/// on the main thread as the device uses up the last, so play positions follow what is heard.
/// </summary>
internal sealed class MonoGameAudioBackend : IAudioBackend
{
    private const int sampleRate = 44100;
    /// <summary>MonoGame allocates a little for every block submitted, so blocks are not made smaller than this.</summary>
    private const int framesPerBlock = 1024;
    /// <summary>Blocks queued ahead of the device: about 70 ms, enough to ride out a slow frame.</summary>
    private const int blocksAhead = 3;

    private readonly DynamicSoundEffectInstance output;
    private readonly float[] mix = new float[framesPerBlock * 2];
    /// <summary>One spare block beyond those queued, so a block is never rewritten while the device may still read it.</summary>
    private readonly byte[][] blocks = new byte[blocksAhead + 1][];
    private int nextBlock;
    private bool failed;

    public MonoGameAudioBackend()
    {
        output = new DynamicSoundEffectInstance(sampleRate, AudioChannels.Stereo);
        for (int i = 0; i < blocks.Length; i++) blocks[i] = new byte[framesPerBlock * 2 * sizeof(short)];
    }

    public void Update(AudioSystem system, float realSeconds)
    {
        if (failed) return;
        try
        {
            // Bounded, in case a device never reports its queue filling up.
            for (int i = 0; i < blocksAhead && output.PendingBufferCount < blocksAhead; i++) Submit(system);
            if (output.State != SoundState.Playing) output.Play();
        }
        catch (Exception e) when (e is InvalidOperationException or NoAudioHardwareException)
        {
            failed = true;
            Log.Write($"The sound device stopped taking sound ({e.Message}); the game goes on silent.");
        }
    }

    public void OnPlay(AudioSource source) { }

    private void Submit(AudioSystem system)
    {
        system.Render(mix, sampleRate);
        var block = blocks[nextBlock];
        nextBlock = (nextBlock + 1) % blocks.Length;
        for (int i = 0; i < mix.Length; i++)
        {
            short v = (short)(mix[i] * short.MaxValue);
            block[2 * i] = (byte)v;
            block[2 * i + 1] = (byte)(v >> 8);
        }
        output.SubmitBuffer(block, 0, block.Length);
    }

    public void Dispose()
    {
        output.Stop();
        output.Dispose();
    }
}
