using System.Globalization;
using System.Text;

namespace DeepHook.Platform.Localisation;

/// <summary>
/// Fills {0}, {1:format} ... in a text with arguments. Unlike string.Format it never throws: a brace that
/// starts no valid placeholder, or a placeholder without an argument, stays in the text as written.
/// "{{" and "}}" give single braces.
/// </summary>
internal static class TextFormat
{
    public static string Format(string text, params object?[]? args)
    {
        if (text.IndexOf('{') < 0 && text.IndexOf('}') < 0) return text;
        var result = new StringBuilder(text.Length + 16);
        var i = 0;
        while (i < text.Length)
        {
            var c = text[i];
            if ((c == '{' || c == '}') && i + 1 < text.Length && text[i + 1] == c)
            {
                result.Append(c);
                i += 2;
            }
            else if (c == '{' && TryPlaceholder(text, i, args, result, out var end))
            {
                i = end + 1;
            }
            else
            {
                result.Append(c);
                i++;
            }
        }
        return result.ToString();
    }

    /// <summary>Appends the argument of the placeholder starting at <paramref name="open"/> when it is one; <paramref name="end"/> is its closing brace.</summary>
    private static bool TryPlaceholder(string text, int open, object?[]? args, StringBuilder result, out int end)
    {
        end = text.IndexOf('}', open + 1);
        if (end < 0 || args == null) return false;
        var inside = text.AsSpan(open + 1, end - open - 1);
        var colon = inside.IndexOf(':');
        var number = colon < 0 ? inside : inside[..colon];
        if (number.Length == 0 || number.Length > 4 || !int.TryParse(number, NumberStyles.None, CultureInfo.InvariantCulture, out var index)
            || index >= args.Length)
            return false;
        var format = colon < 0 ? null : inside[(colon + 1)..].ToString();
        result.Append(FormatArgument(args[index], format));
        return true;
    }

    private static string FormatArgument(object? argument, string? format)
    {
        if (argument is not IFormattable formattable) return argument?.ToString() ?? "";
        try
        {
            return formattable.ToString(format, CultureInfo.InvariantCulture);
        }
        catch (FormatException)
        {
            return formattable.ToString(null, CultureInfo.InvariantCulture);
        }
    }
}
