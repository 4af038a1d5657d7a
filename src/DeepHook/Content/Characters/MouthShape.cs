namespace DeepHook.Content.Characters;

/// <summary>The mouth of one expression.</summary>
internal enum MouthShape
{
    Smile,
    /// <summary>Wide open laugh with a tongue.</summary>
    Grin,
    /// <summary>Round open mouth: a shout.</summary>
    Shout,
    /// <summary>Small round mouth: surprise.</summary>
    Oh,
    Wavy,
    /// <summary>Gritted teeth.</summary>
    Teeth,
    /// <summary>Tongue hanging out: knocked out.</summary>
    Tongue,
    /// <summary>A wide grin full of pointed teeth: the villain's side.</summary>
    FangGrin,
}
