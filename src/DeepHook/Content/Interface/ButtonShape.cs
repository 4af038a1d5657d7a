namespace DeepHook.Content.Interface;

/// <summary>The shapes buttons come in.</summary>
public enum ButtonShape
{
    /// <summary>A big rounded button, sliced: stretch it to any size of at least 110 x 120 pixels.</summary>
    Large,
    /// <summary>A smaller rounded button, sliced: stretch it to any size of at least 72 x 84 pixels.</summary>
    Small,
    /// <summary>A round icon button, 150 pixels across, not sliced.</summary>
    Round,
}
