/*
 * Converts one colour to a vector once and returns it for every position.
 */
using Microsoft.Xna.Framework;

namespace DeepHook.Content.Art;

internal sealed class SolidPaint(Color color) : Paint
{
    private readonly Vector4 value = color.ToVector4();

    internal override Vector4 Sample(float x, float y) => value;
}
