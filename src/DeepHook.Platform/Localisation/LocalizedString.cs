namespace DeepHook.Platform.Localisation;

/// <summary>
/// A reference to one text of the string tables: set its entry key, then read the text in the selected
/// locale at once. The tables of every area are merged per locale, so the key alone names the text.
/// </summary>
public sealed class LocalizedString
{
    public LocalizedString(string entryKey = "") => this.entryKey = entryKey;

    public string entryKey { get; set; }

    /// <summary>The text of <see cref="entryKey"/> in the selected locale (the fallback's when it lacks one).</summary>
    public string GetLocalizedString() => Localiser.GetString(entryKey);

    /// <summary>The text with {0}, {1} ... filled in from <paramref name="arguments"/>.</summary>
    public string GetLocalizedString(params object?[] arguments) => Localiser.GetString(entryKey, arguments);
}
