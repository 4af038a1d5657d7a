/*
 * Turns a sprite or a plain colour into textured quads, and reports the sprite's natural size to
 * the layout code. Collect works out the colour, screen frame and source area, then picks one of
 * three ways to draw. DrawFilled and DrawSliced cut the rectangle and the texture area in step,
 * and everything ends in Quad, which maps local corners to the screen and adds them to the draw
 * list. Local y runs upward while texture rows run downward, so vertical cuts are flipped.
 */
using DeepHook.Platform.Rendering;
using Microsoft.Xna.Framework;

namespace DeepHook.Platform.UI;

/// <summary>Draws a sprite (or plain colour) in its rectangle: stretched, nine-sliced or partly filled.</summary>
public sealed class Image : Graphic, ILayoutElement
{
    /// <summary>Canvas units per sprite pixel are this over the sprite's pixels per unit.</summary>
    public const float referencePixelsPerUnit = 100f;

    /// <summary>The picture; none draws the colour alone.</summary>
    public Sprite? sprite;
    public ImageType type = ImageType.Simple;
    public FillMethod fillMethod = FillMethod.Horizontal;
    /// <summary>Where a filled image starts: 0 the left or bottom, 1 the right or top.</summary>
    public int fillOrigin;
    /// <summary>Whether a sliced image draws its centre part.</summary>
    public bool fillCenter = true;
    private float fillAmountValue = 1f;

    /// <summary>How much of a filled image shows, 0 to 1.</summary>
    public float fillAmount
    {
        get => fillAmountValue;
        set => fillAmountValue = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>
    /// A sprite with 50 pixels per unit gets 2 canvas units per pixel, so 64 pixels prefer a width
    /// of 128. The same scale sizes the sliced borders.
    /// </summary>
    private float unitsPerPixel => sprite == null ? 0f : referencePixelsPerUnit / sprite.pixelsPerUnit;

    public float minWidth => 0f;
    public float preferredWidth => sprite == null ? 0f : sprite.rect.Width * unitsPerPixel;
    public float flexibleWidth => 0f;
    public float minHeight => 0f;
    public float preferredHeight => sprite == null ? 0f : sprite.rect.Height * unitsPerPixel;
    public float flexibleHeight => 0f;

    internal override void Collect(DrawList list, in UiDrawContext context)
    {
        var c = DrawColor(color, context);
        // Tests the final alpha, after tint, fades and group alpha, so a fully faded image adds no
        // quads.
        if (c.A == 0) return;
        var rt = rectTransform;
        var r = rt.rect;
        var frame = ScreenFrame.Of(rt, context.space);
        // Without a sprite a white texture stands in, so the multiplied colour shows unchanged.
        var texture = sprite?.texture ?? UiTextures.white;
        var source = sprite?.rect ?? UiTextures.whiteSource;
        // A sliced image with no sprite or no border falls through to the single stretched quad,
        // so DrawSliced can count on a sprite being there.
        if (type == ImageType.Sliced && sprite != null && sprite.border != Vector4.Zero) DrawSliced(list, frame, r, texture, source, c, context.clip);
        else if (type == ImageType.Filled) DrawFilled(list, frame, r, texture, source, c, context.clip);
        else Quad(list, frame, texture, r.xMin, r.yMin, r.xMax, r.yMax, source, c, context.clip);
    }

    /// <summary>
    /// Cuts the picture and the rectangle by the same fraction, so the visible part is revealed
    /// rather than squeezed. The texture cut is rounded to whole pixels but the rectangle's is not:
    /// at 0.3, a 64-pixel source shows 19 pixels over 60 of 200 units.
    /// </summary>
    private void DrawFilled(DrawList list, in ScreenFrame frame, Rect r, Texture texture, Rectangle source, Color c, int clip)
    {
        float f = fillAmountValue;
        if (f <= 0f) return;
        // Any origin other than 1 counts as left or bottom.
        bool fromFar = fillOrigin == 1;
        if (fillMethod == FillMethod.Horizontal)
        {
            int shown = (int)MathF.Round(source.Width * f);
            float width = r.width * f;
            var part = fromFar ? new Rectangle(source.Right - shown, source.Y, shown, source.Height) : new Rectangle(source.X, source.Y, shown, source.Height);
            float x0 = fromFar ? r.xMax - width : r.xMin;
            Quad(list, frame, texture, x0, r.yMin, x0 + width, r.yMax, part, c, clip);
        }
        else
        {
            int shown = (int)MathF.Round(source.Height * f);
            float height = r.height * f;
            // Texture rows run downward: the bottom of the picture is the end of its rows.
            var part = fromFar ? new Rectangle(source.X, source.Y, source.Width, shown) : new Rectangle(source.X, source.Bottom - shown, source.Width, shown);
            float y0 = fromFar ? r.yMax - height : r.yMin;
            Quad(list, frame, texture, r.xMin, y0, r.xMax, y0 + height, part, c, clip);
        }
    }

    private void DrawSliced(DrawList list, in ScreenFrame frame, Rect r, Texture texture, Rectangle source, Color c, int clip)
    {
        var border = sprite!.border;
        float k = unitsPerPixel;
        // The border holds left, bottom, right and top in X, Y, Z and W, in sprite pixels; here
        // they become canvas units.
        float left = border.X * k, bottom = border.Y * k, right = border.Z * k, top = border.W * k;
        // Borders too big for the rectangle shrink together so they meet without overlapping: 40
        // and 40 in a width of 60 are scaled by 0.75 to 30 each. The texture cuts below stay at
        // full border size.
        float shrinkX = left + right > r.width && left + right > 0f ? r.width / (left + right) : 1f;
        float shrinkY = bottom + top > r.height && bottom + top > 0f ? r.height / (bottom + top) : 1f;
        left *= shrinkX;
        right *= shrinkX;
        bottom *= shrinkY;
        top *= shrinkY;
        // Four cut positions bound three columns or rows. Entries with the same index in the local
        // and texture arrays describe the same edge, so they must be kept in the same order.
        Span<float> xs = stackalloc float[] { r.xMin, r.xMin + left, r.xMax - right, r.xMax };
        Span<float> ys = stackalloc float[] { r.yMin, r.yMin + bottom, r.yMax - top, r.yMax };
        Span<int> us = stackalloc int[] { source.X, source.X + (int)border.X, source.Right - (int)border.Z, source.Right };
        // Texture rows for local rows bottom, middle, top (rows run downward in the texture).
        Span<int> vs = stackalloc int[] { source.Bottom, source.Bottom - (int)border.Y, source.Y + (int)border.W, source.Y };
        for (int row = 0; row < 3; row++)
        {
            for (int col = 0; col < 3; col++)
            {
                if (row == 1 && col == 1 && !fillCenter) continue;
                // Skips parts with no area, such as a side with a zero border or a middle that
                // shrunken borders have closed.
                if (xs[col + 1] <= xs[col] || ys[row + 1] <= ys[row]) continue;
                // Texture rows fall as the local row rises, so the next entry is the part's top.
                // For a 32-pixel source at 0 with borders of 8, the rows are 32, 24, 8, 0, and the
                // bottom part starts at 24 and is 8 high.
                var part = new Rectangle(us[col], vs[row + 1], us[col + 1] - us[col], vs[row] - vs[row + 1]);
                Quad(list, frame, texture, xs[col], ys[row], xs[col + 1], ys[row + 1], part, c, clip);
            }
        }
    }

    /// <summary>
    /// Passes corners as top-left, top-right, bottom-left, bottom-right, with y1 as the upper edge.
    /// Each is mapped on its own through the frame.
    /// </summary>
    private static void Quad(DrawList list, in ScreenFrame f, Texture texture, float x0, float y0, float x1, float y1, Rectangle source, Color c, int clip) =>
        list.AddQuad(texture, source, f.ToScreen(x0, y1), f.ToScreen(x1, y1), f.ToScreen(x0, y0), f.ToScreen(x1, y0), c, clip);
}
