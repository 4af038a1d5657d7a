namespace DeepHook.Content.Sound;

/// <summary>
/// Renders one note of an instrument: a pitch in hertz held for a time. The sound may run on past the held
/// time (a release, a ring); the song mixes the whole of it.
/// </summary>
public delegate Signal NoteRenderer(float frequency, float seconds);
