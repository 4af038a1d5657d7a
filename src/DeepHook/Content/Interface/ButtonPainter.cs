using DeepHook.Content.Art;
using DeepHook.Content.Characters;
using Microsoft.Xna.Framework;

namespace DeepHook.Content.Interface;

/// <summary>
/// Buttons with a raised face on a darker lip, a gloss and a bold line. A pressed button's face sits
/// down on its lip, inside the same size, so swapping sprites on press does not move the layout.
/// </summary>
internal static class ButtonPainter
{
    private const float Line = 5f;
    /// <summary>The face's distance from the canvas edge: the line plus a clear pixel.</summary>
    private const float Inset = Line + 1f;

    /// <summary>The canvas size, corner radius, lip depth and slice borders of each shape.</summary>
    public static (int width, int height, float radius, float lip, Vector4 border) Metrics(ButtonShape shape) => shape switch
    {
        ButtonShape.Large => (180, 150, 40f, 12f, new Vector4(52, 60, 52, 54)),
        ButtonShape.Small => (120, 104, 26f, 9f, new Vector4(34, 44, 34, 38)),
        _ => (150, 158, 70f, 10f, Vector4.Zero),
    };

    public static PixelCanvas Draw(ButtonShape shape, ButtonColor color, bool pressed)
    {
        var (width, height, radius, lip, border) = Metrics(shape);
        var (top, bottom) = UiPalette.Button(color);
        if (pressed)
        {
            top = Tone.Dark(top, 0.12f);
            bottom = Tone.Dark(bottom, 0.12f);
        }
        var c = new PixelCanvas(width, height);
        float lipNow = pressed ? lip * 0.35f : lip;
        float faceTop = Inset + (lip - lipNow);
        float faceHeight = height - 2 * Inset - lip;
        float x = Inset, w = width - 2 * Inset;
        c.FillRoundedRect(x, faceTop, w, faceHeight + lipNow, radius, Paint.Linear(new Vector2(0, faceTop), new Vector2(0, height),
            Tone.Dark(bottom, 0.25f), Tone.Dark(bottom, 0.45f)));
        c.FillRoundedRect(x, faceTop, w, faceHeight, radius, Paint.Linear(new Vector2(0, faceTop), new Vector2(0, faceTop + faceHeight), top, bottom));
        // The gloss stays inside the top slice, so a stretched button keeps its shine the same height.
        float glossInset = radius * 0.35f + 3f;
        float glossHeight = border.W > 0 ? MathF.Min(faceHeight * 0.42f, border.W - 2f - (faceTop + 5f)) : faceHeight * 0.42f;
        c.FillRoundedRect(x + glossInset, faceTop + 5f, w - 2 * glossInset, glossHeight, MathF.Min(radius * 0.7f, glossHeight / 2f),
            Paint.Linear(new Vector2(0, faceTop + 5f), new Vector2(0, faceTop + 5f + glossHeight), Tone.Alpha(Color.White, 0.55f), Tone.Alpha(Color.White, 0.05f)));
        c.DrawArc(new Vector2(x + radius, faceTop + faceHeight - radius), radius - 5f, 200f, 50f, 3f, Tone.Alpha(Color.White, pressed ? 0.1f : 0.25f));
        return c.Ink(Line, UiPalette.Ink);
    }
}
