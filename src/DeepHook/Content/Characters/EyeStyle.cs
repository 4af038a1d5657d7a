namespace DeepHook.Content.Characters;

/// <summary>How a character's open eyes are drawn.</summary>
internal enum EyeStyle
{
    /// <summary>White eyes with a round pupil.</summary>
    Round,
    /// <summary>Dark bead eyes with a sparkle, no white.</summary>
    Bead,
    /// <summary>Glowing yellow eyes with a red pupil: the villain's side.</summary>
    Glow,
}
