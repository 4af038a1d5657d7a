namespace DeepHook.Platform.Localisation;

/// <summary>One language the game offers: its code ("en", "fr") and its name written in that language.</summary>
public sealed class Locale
{
    public Locale(string code, string nativeName)
    {
        this.code = code;
        this.nativeName = nativeName;
    }

    public string code { get; }

    /// <summary>The language's own name, as the language menu shows it ("English", "Français").</summary>
    public string nativeName { get; }

    public override string ToString() => code;
}
