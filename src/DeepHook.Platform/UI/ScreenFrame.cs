using Microsoft.Xna.Framework;

namespace DeepHook.Platform.UI;

/// <summary>
/// A rectangle's local space as seen on the screen: where its origin lands and where its unit x and y
/// axes point, so local points map to screen pixels without a matrix per point.
/// </summary>
internal readonly struct ScreenFrame
{
    public readonly Vector2 origin;
    public readonly Vector2 axisX;
    public readonly Vector2 axisY;

    private ScreenFrame(Vector2 origin, Vector2 axisX, Vector2 axisY)
    {
        this.origin = origin;
        this.axisX = axisX;
        this.axisY = axisY;
    }

    public static ScreenFrame Of(RectTransform rt, in UiSpace space)
    {
        var m = rt.localToWorldMatrix;
        var o = space.ToScreen(m.Translation);
        var x = space.ToScreen(Vector3.Transform(Vector3.UnitX, m)) - o;
        var y = space.ToScreen(Vector3.Transform(Vector3.UnitY, m)) - o;
        return new ScreenFrame(o, x, y);
    }

    public Vector2 ToScreen(float x, float y) => origin + axisX * x + axisY * y;

    /// <summary>Screen pixels per local unit upward.</summary>
    public float verticalScale => axisY.Length();

    /// <summary>The screen turn of the local x axis, in radians counter-clockwise.</summary>
    public float rotation => MathF.Atan2(axisX.Y, axisX.X);

    /// <summary>The local point under a screen point; false when the rectangle is squashed flat.</summary>
    public bool ToLocal(Vector2 screen, out Vector2 local)
    {
        float det = axisX.X * axisY.Y - axisX.Y * axisY.X;
        if (MathF.Abs(det) < 1e-12f)
        {
            local = default;
            return false;
        }
        var d = screen - origin;
        local = new Vector2((d.X * axisY.Y - d.Y * axisY.X) / det, (axisX.X * d.Y - axisX.Y * d.X) / det);
        return true;
    }

    /// <summary>The screen box around a local rectangle.</summary>
    public Rect Bounds(Rect local)
    {
        var a = ToScreen(local.xMin, local.yMin);
        var b = ToScreen(local.xMax, local.yMin);
        var c = ToScreen(local.xMin, local.yMax);
        var d = ToScreen(local.xMax, local.yMax);
        return Rect.MinMax(
            MathF.Min(MathF.Min(a.X, b.X), MathF.Min(c.X, d.X)), MathF.Min(MathF.Min(a.Y, b.Y), MathF.Min(c.Y, d.Y)),
            MathF.Max(MathF.Max(a.X, b.X), MathF.Max(c.X, d.X)), MathF.Max(MathF.Max(a.Y, b.Y), MathF.Max(c.Y, d.Y)));
    }
}
