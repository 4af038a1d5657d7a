using DeepHook.Platform.Core;

namespace DeepHook.Effects;

/// <summary>
/// Stand-in of the sound manager until the effects are built: the operations the core calls, silent.
/// </summary>
public class SoundManager : MonoBehaviourBase
{
    /// <summary>Pauses the sounds of play; songs and interface sounds go on.</summary>
    public void PauseIngameSounds() { }

    public void ResumeIngameSounds() { }

    /// <summary>The "no" button click.</summary>
    public void ButtonNo() { }
}
