using Microsoft.Xna.Framework;

namespace DeepHook.Desktop;

/// <summary>The mouse at one moment: where it is in the window (top-left origin) and which buttons are held (bit 0 left, 1 middle, 2 right).</summary>
public readonly record struct PointerSample(Point position, uint buttons)
{
    public const uint Left = 1u << 0, Middle = 1u << 1, Right = 1u << 2;

    public bool left => (buttons & Left) != 0;
    public bool middle => (buttons & Middle) != 0;
    public bool right => (buttons & Right) != 0;
}
