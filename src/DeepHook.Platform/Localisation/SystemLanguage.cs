using System.Globalization;

namespace DeepHook.Platform.Localisation;

/// <summary>
/// The two-letter code of the language the player's system is set to. The program runs with invariant
/// globalisation, so the culture says nothing: the locale variables are read as the C library reads them.
/// </summary>
internal static class SystemLanguage
{
    private static readonly string[] variables = ["LANGUAGE", "LC_ALL", "LC_MESSAGES", "LANG"];

    public static string Detect() => Detect(Environment.GetEnvironmentVariable) ?? CultureInfo.CurrentUICulture.TwoLetterISOLanguageName;

    /// <summary>The language of the first locale variable that names one ("fr_FR.UTF-8" and "fr:en" give "fr"; "C" and "POSIX" name none).</summary>
    public static string? Detect(Func<string, string?> variable)
    {
        foreach (var name in variables)
        {
            var value = variable(name);
            if (string.IsNullOrEmpty(value)) continue;
            var code = LanguageOf(value);
            if (code != null) return code;
        }
        return null;
    }

    private static string? LanguageOf(string value)
    {
        int end = 0;
        while (end < value.Length && char.IsAsciiLetter(value[end])) end++;
        return end is 2 or 3 ? value[..end].ToLowerInvariant() : null;
    }
}
