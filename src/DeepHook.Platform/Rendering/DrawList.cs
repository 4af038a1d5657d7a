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

    public void Add(in DrawCommand command)
    {
        if (count == commands.Length) Array.Resize(ref commands, commands.Length * 2);
        commands[count++] = command;
    }

    /// <summary>A textured quad from four screen corners.</summary>
    public void AddQuad(Texture texture, Rectangle source, Vector2 topLeft, Vector2 topRight, Vector2 bottomLeft, Vector2 bottomRight, Color color, int clip = -1)
    {
        Add(new DrawCommand
        {
            kind = DrawKind.Quad,
            texture = texture,
            source = source,
            topLeft = topLeft,
            topRight = topRight,
            bottomLeft = bottomLeft,
            bottomRight = bottomRight,
            color = color,
            clip = clip,
        });
    }

    public void AddText(string text, Vector2 topLeft, float fontSize, Color color, float rotation = 0f, int clip = -1)
    {
        Add(new DrawCommand
        {
            kind = DrawKind.Text,
            text = text,
            textPosition = topLeft,
            fontSize = fontSize,
            color = color,
            textRotation = rotation,
            clip = clip,
        });
    }
}
