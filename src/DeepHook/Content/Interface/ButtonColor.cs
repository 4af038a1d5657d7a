namespace DeepHook.Content.Interface;

/// <summary>The colours buttons come in.</summary>
public enum ButtonColor
{
    /// <summary>Go, play, confirm.</summary>
    Green,
    Blue,
    /// <summary>Buy, special offers.</summary>
    Orange,
    /// <summary>Cancel, quit, danger.</summary>
    Red,
    Purple,
    Yellow,
    /// <summary>Disabled or neutral.</summary>
    Grey,
}
