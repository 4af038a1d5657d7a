using DeepHook.Platform.Core;
using DeepHook.Platform.Rendering;
using Microsoft.Xna.Framework;

namespace DeepHook.Effects;

/// <summary>The scrolling dotted line from the hook's magnet to its target, through the three points the magnet writes.</summary>
public sealed class LineRendererDottedLine : MonoBehaviourBase
{
    public LineRenderer lr = null!;
    /// <summary>The target, the midpoint, the magnet: written by the magnet every physics step.</summary>
    public readonly Vector2[] positions = new Vector2[3];
    /// <summary>The dotted texture.</summary>
    public Texture? tex;
    /// <summary>Texture widths a second of game time; 0 holds the dots still.</summary>
    public float scrollSpeed = -1.5f;

    protected override void Start()
    {
        lr = GetComponent<LineRenderer>()!;
        lr.texture = tex;
    }

    protected override void LateUpdate()
    {
        if (scrollSpeed != 0f) lr.textureOffset = new Vector2(Time.time * scrollSpeed, 0f);
        for (int i = 0; i < positions.Length; i++) lr.SetPosition(i, new Vector3(positions[i], 0f));
    }

    /// <summary>The line's width at the target's end.</summary>
    public void SetEndWidth(float width) => lr.startWidth = width;
}
