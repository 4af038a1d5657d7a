namespace DeepHook.Platform.Audio;

/// <summary>Where an audio source stands.</summary>
internal enum AudioVoiceState : byte
{
    Stopped,
    Playing,
    Paused,
}
