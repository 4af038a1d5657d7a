namespace DeepHook.Content.Characters;

/// <summary>The eyes of one expression.</summary>
internal enum EyeShape
{
    Open,
    /// <summary>Shut in a gentle curve: a blink.</summary>
    Closed,
    /// <summary>Arched shut: a laugh.</summary>
    Happy,
    /// <summary>Squeezed shut, like &gt; &lt;: pain.</summary>
    Squeeze,
    /// <summary>Crosses: knocked out.</summary>
    Cross,
    /// <summary>Wide open with small pupils: alarm.</summary>
    Wide,
    /// <summary>Lids pressed down on the inner side: anger.</summary>
    Angry,
}
