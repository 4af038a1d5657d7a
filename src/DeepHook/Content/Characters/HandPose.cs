namespace DeepHook.Content.Characters;

/// <summary>Where a character's little hands are.</summary>
internal enum HandPose
{
    Hidden,
    Rest,
    /// <summary>Both raised high, waving for help.</summary>
    Up,
    /// <summary>Raised halfway: the other beat of a wave.</summary>
    Half,
    /// <summary>Thrown up in joy.</summary>
    Cheer,
    /// <summary>Pulled in to the face: pain.</summary>
    Guard,
    /// <summary>Reaching forward: a ram.</summary>
    Forward,
}
