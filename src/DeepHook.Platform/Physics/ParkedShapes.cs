using Microsoft.Xna.Framework;
using nkast.Aether.Physics2D.Dynamics;

namespace DeepHook.Platform.Physics;

/// <summary>
/// The last few shapes a collider took out of the world, each with the placement in its body it was built
/// for. A pooled object handed out again at one of the sizes it had before gets its shape back instead of a
/// new one.
/// </summary>
internal sealed class ParkedShapes
{
    private const int capacity = 4;

    private readonly Fixture?[] fixtures = new Fixture?[capacity];
    private readonly Matrix[] poses = new Matrix[capacity];
    private int nextEvicted;

    /// <summary>Keeps a shape in a free place, or in place of one of the others, in turn, when all are taken.</summary>
    public void Park(Fixture fixture, in Matrix pose)
    {
        int slot = Array.IndexOf(fixtures, null);
        if (slot < 0)
        {
            slot = nextEvicted;
            nextEvicted = (nextEvicted + 1) % capacity;
        }
        fixtures[slot] = fixture;
        poses[slot] = pose;
    }

    /// <summary>Takes out the shape built for <paramref name="toBody"/>, giving its build placement; none when no shape fits.</summary>
    public Fixture? Take(in Matrix toBody, out Matrix builtPose)
    {
        for (int i = 0; i < capacity; i++)
        {
            var fixture = fixtures[i];
            if (fixture == null || !ShapeGeometry.SamePose(toBody, poses[i])) continue;
            fixtures[i] = null;
            builtPose = poses[i];
            return fixture;
        }
        builtPose = default;
        return null;
    }

    /// <summary>Forgets every shape, when the geometry they were built from changed.</summary>
    public void Clear() => Array.Clear(fixtures);
}
