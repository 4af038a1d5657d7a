using Microsoft.Xna.Framework;

namespace DeepHook.Platform.Rendering;

/// <summary>The frame's drawing, in order: the model side fills it, the desktop host draws it. Reused every frame.</summary>
public sealed class DrawList
{
    private DrawCommand[] commands = new DrawCommand[4096];
    private readonly List<Rectangle> clipRects = new();

    public int count { get; private set; }
    public Color background = Color.Black;

    /// <summary>Clip rectangles in screen pixels (bottom-left origin, y up).</summary>
    public IReadOnlyList<Rectangle> clips => clipRects;

    public ref DrawCommand this[int index] => ref commands[index];

    public void Clear()
    {
        Array.Clear(commands, 0, count);
        count = 0;
        clipRects.Clear();
    }

    public int AddClip(Rectangle rect)
    {
        clipRects.Add(rect);
        return clipRects.Count - 1;
    }

    public void Add(in DrawCommand command) => Next() = command;

    /// <summary>A textured quad from four screen corners.</summary>
    public void AddQuad(Texture texture, Rectangle source, Vector2 topLeft, Vector2 topRight, Vector2 bottomLeft, Vector2 bottomRight, Color color, int clip = -1)
    {
        ref var c = ref Next();
        c.kind = DrawKind.Quad;
        c.texture = texture;
        c.source = source;
        SetCorners(ref c, topLeft, topRight, bottomLeft, bottomRight, color, clip);
    }

    /// <summary>A textured quad whose texture coordinates repeat past the texture's edges.</summary>
    public void AddRepeatQuad(Texture texture, Vector4 uv, Vector2 topLeft, Vector2 topRight, Vector2 bottomLeft, Vector2 bottomRight, Color color, int clip = -1)
    {
        ref var c = ref Next();
        c.kind = DrawKind.RepeatQuad;
        c.texture = texture;
        c.uv = uv;
        SetCorners(ref c, topLeft, topRight, bottomLeft, bottomRight, color, clip);
    }

    public void AddText(string text, Vector2 topLeft, float fontSize, Color color, float rotation = 0f, int clip = -1)
    {
        ref var c = ref Next();
        c.kind = DrawKind.Text;
        c.text = text;
        c.textPosition = topLeft;
        c.fontSize = fontSize;
        c.color = color;
        c.textRotation = rotation;
        c.clip = clip;
    }

    private static void SetCorners(ref DrawCommand c, Vector2 topLeft, Vector2 topRight, Vector2 bottomLeft, Vector2 bottomRight, Color color, int clip)
    {
        c.topLeft = topLeft;
        c.topRight = topRight;
        c.bottomLeft = bottomLeft;
        c.bottomRight = bottomRight;
        c.color = color;
        c.clip = clip;
    }

    /// <summary>The next free slot, cleared (slots past <see cref="count"/> are kept clear by <see cref="Clear"/>).</summary>
    private ref DrawCommand Next()
    {
        if (count == commands.Length) Array.Resize(ref commands, commands.Length * 2);
        return ref commands[count++];
    }
}
