/*
 * Turns a look and its motions into sheets of drawn poses, and later into animations. The static
 * Draw queues one sheet at field scale and, if portrait states are given, another at portrait
 * scale, noting for each state the atlas names and lengths of its frames. Once the same batch has
 * been built into an atlas, Resolve swaps those names for sprites. Calling it with an atlas that
 * lacks those entries cannot work, so the order is Draw, build, Resolve.
 */
using DeepHook.Content.Art;
using Microsoft.Xna.Framework;

namespace DeepHook.Content.Characters;

/// <summary>
/// Draws every distinct pose of a character once, on one sheet per scale stacked top to bottom, and, once
/// the atlas is packed, gathers the frames into the character's animations.
/// </summary>
internal sealed class CharacterRenderer
{
    /// <summary>Pixels across a portrait's body.</summary>
    public const float PortraitBodyPixels = 88f;
    /// <summary>Pixels per world unit of portraits: the screens' scale.</summary>
    public const float PortraitPixelsPerUnit = 100f;
    /// <summary>
    /// The body's width in design units, which turns a wanted width in pixels into a scale.
    /// </summary>
    private const float DesignBody = 100f;
    /// <summary>
    /// Empty pixel rows between stacked poses; the cell positions, the sheet height and the drawing
    /// origin all count it.
    /// </summary>
    private const int Gap = 3;

    private readonly CharacterLook look;
    /// <summary>
    /// Frame names wait here between Draw and Resolve, because no sprites exist until the atlas is
    /// packed.
    /// </summary>
    private readonly Dictionary<CharacterState, (string name, float length)[]> field = [];
    private readonly Dictionary<CharacterState, (string name, float length)[]> portraits = [];

    private CharacterRenderer(CharacterLook look) => this.look = look;

    /// <summary>Queues the character's states at field scale and the given states as portraits.</summary>
    public static CharacterRenderer Draw(ArtBatch batch, CharacterLook look, Dictionary<CharacterState, MotionFrame[]> motions,
        params CharacterState[] portraitStates)
    {
        var renderer = new CharacterRenderer(look);
        // Pixels per design unit. The hero at size 1.05 and 64 pixels a unit gets 0.672, so his
        // 100-unit body is 67.2 pixels wide.
        float fieldUnit = look.size * ArtScale.PixelsPerUnit / DesignBody;
        renderer.Queue(batch, motions, motions.Keys, false, fieldUnit, ArtScale.PixelsPerUnit, renderer.field);
        // Portraits ignore the look's size: every body is 88 pixels wide, so the big villain and a
        // small clone fill the screens alike. Each state given must exist in motions, or Queue
        // throws.
        renderer.Queue(batch, motions, portraitStates, true, PortraitBodyPixels / DesignBody, PortraitPixelsPerUnit, renderer.portraits);
        return renderer;
    }

    public CharacterSprites Resolve(Atlas atlas) => new(look.name, look.size, Gather(atlas, field), Gather(atlas, portraits));

    /// <summary>One pose drawn on a canvas of its own, with the pivot that puts the body's centre on the object.</summary>
    public static PixelCanvas Render(CharacterLook look, PoseSpec pose, bool portrait, float unit, out Vector2 pivot)
    {
        // The frame fits this one pose, so its size and pivot can differ from those of the same
        // pose on a sheet.
        var frame = FrameSize(look, portrait, [pose], unit, out var origin);
        var canvas = new PixelCanvas(frame.X, frame.Y);
        DrawAt(canvas, look, pose, portrait, unit, origin);
        pivot = Pivot(frame, origin);
        return canvas;
    }

    /// <summary>
    /// The origin is where the body's centre falls, in pixels from the top left corner. Sizes round
    /// up so that a partly covered last pixel is kept.
    /// </summary>
    private static Point FrameSize(CharacterLook look, bool portrait, IEnumerable<PoseSpec> poses, float unit, out Vector2 origin)
    {
        var (min, max) = CharacterPainter.Bounds(look, portrait, poses);
        origin = -min * unit;
        return new Point((int)MathF.Ceiling((max.X - min.X) * unit), (int)MathF.Ceiling((max.Y - min.Y) * unit));
    }

    /// <summary>
    /// The origin as a fraction of the frame, with Y flipped because pivots count from the bottom.
    /// A 100 by 200 frame with origin (50, 120) gives (0.5, 0.4).
    /// </summary>
    private static Vector2 Pivot(Point frame, Vector2 origin) => new(origin.X / frame.X, 1f - origin.Y / frame.Y);

    private static void DrawAt(PixelCanvas canvas, CharacterLook look, PoseSpec pose, bool portrait, float unit, Vector2 origin)
    {
        // The line is chosen in pixels and divided back into design units. At 0.672 it is about
        // 2.4 pixels, or 3.56 units; small characters stop at 2.2 pixels.
        var sketch = new Sketch(canvas, origin, unit) { lineWidth = LinePixels(unit) / unit };
        CharacterPainter.Draw(sketch, look, pose, portrait);
    }

    /// <summary>The cartoon line in pixels: a little bolder on bigger drawings, never thinner than two pixels.</summary>
    private static float LinePixels(float unit) => Math.Clamp(2.2f + (unit - 0.55f) * 1.6f, 2.2f, 3.4f);

    private void Queue(ArtBatch batch, Dictionary<CharacterState, MotionFrame[]> motions, IEnumerable<CharacterState> states,
        bool portrait, float unit, float pixelsPerUnit, Dictionary<CharacterState, (string, float)[]> into)
    {
        var poses = new List<PoseSpec>();
        var index = new Dictionary<PoseSpec, int>();
        string prefix = portrait ? $"{look.name}/face" : look.name;
        foreach (var state in states)
        {
            var frames = motions[state];
            var names = new (string, float)[frames.Length];
            for (int i = 0; i < frames.Length; i++)
            {
                // Equal poses share one drawing, even across states. Idle's open, blink, open,
                // blink becomes 0, 1, 0, 1, while each frame keeps its own length.
                if (!index.TryGetValue(frames[i].pose, out int at))
                {
                    at = poses.Count;
                    index[frames[i].pose] = at;
                    poses.Add(frames[i].pose);
                }
                names[i] = ($"{prefix}/{at}", frames[i].length);
            }
            into[state] = names;
        }
        // With no states there is nothing to draw, and Bounds needs at least one pose.
        if (poses.Count == 0) return;

        // One frame size and pivot serve all the poses, so the body's centre stays in place when
        // the animation changes frame.
        var frame = FrameSize(look, portrait, poses, unit, out var origin);
        var pivot = Pivot(frame, origin);
        var cells = new SheetCell[poses.Count];
        for (int i = 0; i < poses.Count; i++)
            cells[i] = new SheetCell($"{prefix}/{i}", new Rectangle(0, i * (frame.Y + Gap), frame.X, frame.Y), pivot);
        var look1 = look;
        // The lambda captures the pose list, frame and origin, so none of them may change after
        // this call.
        batch.AddSheet($"{prefix}/sheet", () =>
        {
            // The last row has no gap below it: three frames 80 high start at 0, 83 and 166 and
            // need 246 rows.
            var canvas = new PixelCanvas(frame.X, poses.Count * (frame.Y + Gap) - Gap);
            // The row step must equal the one used for the cells, or the sprites would be cut from
            // the wrong place.
            for (int i = 0; i < poses.Count; i++) DrawAt(canvas, look1, poses[i], portrait, unit, origin + new Vector2(0, i * (frame.Y + Gap)));
            return canvas;
        }, cells, pixelsPerUnit);
    }

    private static Dictionary<CharacterState, FrameAnimation> Gather(Atlas atlas, Dictionary<CharacterState, (string name, float length)[]> names)
    {
        var animations = new Dictionary<CharacterState, FrameAnimation>();
        // A name may occur several times in a state, each time with its own length, as the two
        // open frames of Idle do.
        foreach (var (state, frames) in names)
            animations[state] = new FrameAnimation(frames.Select(f => new AnimationFrame(atlas[f.name], f.length)));
        return animations;
    }
}
