using Microsoft.Xna.Framework;

namespace DeepHook.Platform.Rendering;

/// <summary>
/// A strip through a list of points, its width going from the start's to the end's, with a texture laid
/// along it that can scroll (<see cref="textureOffset"/>). Corners are mitred so the strip has no gaps.
/// </summary>
public sealed class LineRenderer : Renderer
{
    /// <summary>Mitres longer than this many half widths are cut, so sharp turns do not spike.</summary>
    private const float maxMiter = 3f;

    private Vector3[] points = new Vector3[2];
    private int pointCount = 2;
    private Vector3[] worldPoints = new Vector3[2];
    private float[] distances = new float[2];

    /// <summary>Points are world positions; when false, they are in the object's local space.</summary>
    public bool useWorldSpace = true;
    public float startWidth = 1f;
    public float endWidth = 1f;
    public Color color = Color.White;
    /// <summary>The texture laid along the line; none draws it plain.</summary>
    public Texture? texture;
    public LineTextureMode textureMode = LineTextureMode.Stretch;
    /// <summary>Texture repeats along (x) and across (y) the line.</summary>
    public Vector2 textureScale = Vector2.One;
    /// <summary>Shifts the texture, in texture widths along and heights across: animate x to scroll it.</summary>
    public Vector2 textureOffset;

    public int positionCount
    {
        get => pointCount;
        set
        {
            int n = Math.Max(0, value);
            if (n > points.Length)
            {
                Array.Resize(ref points, n);
                worldPoints = new Vector3[n];
                distances = new float[n];
            }
            for (int i = pointCount; i < n; i++) points[i] = Vector3.Zero;
            pointCount = n;
        }
    }

    public void SetPosition(int index, Vector3 position)
    {
        if ((uint)index >= (uint)pointCount) throw new ArgumentOutOfRangeException(nameof(index), $"The line has {pointCount} points.");
        points[index] = position;
    }

    public Vector3 GetPosition(int index)
    {
        if ((uint)index >= (uint)pointCount) throw new ArgumentOutOfRangeException(nameof(index), $"The line has {pointCount} points.");
        return points[index];
    }

    /// <summary>Sets the point count to the array's length and copies the points.</summary>
    public void SetPositions(Vector3[] positions)
    {
        positionCount = positions.Length;
        Array.Copy(positions, points, positions.Length);
    }

    internal override void Collect(DrawList list, in CameraView view)
    {
        if (pointCount < 2 || color.A == 0) return;
        float length = ToWorld();
        if (length <= 0f) return;
        if (!IsVisible(view)) return;
        var tex = texture ?? Texture.white;
        float v0 = textureOffset.Y, v1 = textureOffset.Y + textureScale.Y;
        float uPerUnit = textureMode == LineTextureMode.Tile ? textureScale.X : textureScale.X / length;
        var prevUp = Offset(0, length);
        for (int i = 0; i < pointCount - 1; i++)
        {
            var nextUp = Offset(i + 1, length);
            if (distances[i + 1] <= distances[i]) continue;
            var a = worldPoints[i];
            var b = worldPoints[i + 1];
            float u0 = textureOffset.X + distances[i] * uPerUnit, u1 = textureOffset.X + distances[i + 1] * uPerUnit;
            list.AddRepeatQuad(tex, new Vector4(u0, v0, u1, v1),
                view.WorldToScreen(a + prevUp), view.WorldToScreen(b + nextUp),
                view.WorldToScreen(a - prevUp), view.WorldToScreen(b - nextUp), color);
            prevUp = nextUp;
        }
    }

    /// <summary>Fills the world points and the distance along the line to each; returns the whole length.</summary>
    private float ToWorld()
    {
        var m = transform.localToWorldMatrix;
        float along = 0f;
        for (int i = 0; i < pointCount; i++)
        {
            worldPoints[i] = useWorldSpace ? points[i] : Vector3.Transform(points[i], m);
            if (i > 0) along += Vector2.Distance(Flat(worldPoints[i - 1]), Flat(worldPoints[i]));
            distances[i] = along;
        }
        return along;
    }

    private bool IsVisible(in CameraView view)
    {
        var lo = worldPoints[0];
        var hi = lo;
        for (int i = 1; i < pointCount; i++)
        {
            lo = Vector3.Min(lo, worldPoints[i]);
            hi = Vector3.Max(hi, worldPoints[i]);
        }
        float pad = MathF.Max(MathF.Abs(startWidth), MathF.Abs(endWidth)) * 0.5f * maxMiter;
        var half = (hi - lo) * 0.5f;
        return view.CanSee(lo + half, new Vector2(half.X + pad, half.Y + pad));
    }

    /// <summary>The offset from point i to the strip's left edge: half the width there, along the mitred normal.</summary>
    private Vector3 Offset(int i, float length)
    {
        float halfWidth = 0.5f * MathHelper.Lerp(startWidth, endWidth, distances[i] / length);
        var before = i > 0 ? Normal(i - 1, i) : Vector2.Zero;
        var after = i < pointCount - 1 ? Normal(i, i + 1) : Vector2.Zero;
        if (before == Vector2.Zero) return new Vector3(after * halfWidth, 0);
        if (after == Vector2.Zero) return new Vector3(before * halfWidth, 0);
        var miter = before + after;
        if (miter.LengthSquared() < 1e-6f) return new Vector3(after * halfWidth, 0);
        miter.Normalize();
        float stretch = MathF.Min(1f / MathF.Max(Vector2.Dot(miter, after), 1e-3f), maxMiter);
        return new Vector3(miter * (halfWidth * stretch), 0);
    }

    /// <summary>The left-hand unit normal of the segment from point a to point b, or zero when they coincide.</summary>
    private Vector2 Normal(int a, int b)
    {
        var d = Flat(worldPoints[b]) - Flat(worldPoints[a]);
        float len = d.Length();
        if (len < 1e-6f) return Vector2.Zero;
        return new Vector2(-d.Y / len, d.X / len);
    }

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Y);
}
