namespace DeepHook.Content.Sound;

/// <summary>The shape of an oscillator's cycle.</summary>
public enum Waveform
{
    Sine,
    /// <summary>A pulse; its width is set by the tone's pulse width (0.5 is a square).</summary>
    Square,
    Saw,
    Triangle,
}
