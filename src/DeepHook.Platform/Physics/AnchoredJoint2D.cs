using DeepHook.Platform.Core;
using Microsoft.Xna.Framework;
using nkast.Aether.Physics2D.Dynamics;

namespace DeepHook.Platform.Physics;

/// <summary>
/// A joint held at an anchor on each body, in each object's local space (scale included). With
/// <see cref="autoConfigureConnectedAnchor"/> the connected anchor is put where the anchor is when the
/// joint is made, so the bodies are held as they stand.
/// </summary>
public abstract class AnchoredJoint2D : Joint2D
{
    private Vector2 anchorValue;
    private Vector2 connectedAnchorValue;
    private bool autoConfigure = true;

    public Vector2 anchor
    {
        get => anchorValue;
        set
        {
            anchorValue = value;
            Invalidate();
        }
    }

    /// <summary>The anchor on the connected body (world space when there is none); set by the joint itself while auto-configured.</summary>
    public Vector2 connectedAnchor
    {
        get => connectedAnchorValue;
        set
        {
            connectedAnchorValue = value;
            Invalidate();
        }
    }

    public bool autoConfigureConnectedAnchor
    {
        get => autoConfigure;
        set
        {
            autoConfigure = value;
            Invalidate();
        }
    }

    /// <summary>Both anchors in their bodies' spaces, configuring the connected one first when asked to.</summary>
    internal void BodyAnchors(Rigidbody2D own, Rigidbody2D? other, Body otherBody, out Vector2 onOwn, out Vector2 onOther)
    {
        onOwn = anchorValue * Scale(own.transform);
        if (autoConfigure)
        {
            var world = own.body.GetWorldPoint(onOwn);
            connectedAnchorValue = other == null ? world : otherBody.GetLocalPoint(world) / NonZero(Scale(other.transform));
        }
        onOther = other == null ? connectedAnchorValue : connectedAnchorValue * Scale(other.transform);
    }

    private static Vector2 Scale(Transform transform)
    {
        var s = transform.lossyScale;
        return new Vector2(s.X, s.Y);
    }

    private static Vector2 NonZero(Vector2 v) => new(v.X == 0 ? 1 : v.X, v.Y == 0 ? 1 : v.Y);
}
