namespace DeepHook.Content.Characters;

/// <summary>The eyebrows of one expression.</summary>
internal enum BrowShape
{
    None,
    /// <summary>Inner ends raised.</summary>
    Worried,
    /// <summary>Inner ends pressed down.</summary>
    Angry,
    /// <summary>Both high: surprise.</summary>
    Raised,
}
