/*
 * Interpolates between time-sorted points; LevelAt's scan relies on the constructor's sorting and
 * its refusal of an empty list.
 */
namespace DeepHook.Content.Sound;

internal sealed class PointsEnvelope : Envelope
{
    private readonly (float seconds, float level)[] points;

    public PointsEnvelope((float seconds, float level)[] points)
    {
        if (points.Length == 0) throw new ArgumentException("An envelope needs at least one point.", nameof(points));
        // The sort is stable, so two points sharing a time keep their given order and form a jump.
        this.points = points.OrderBy(p => p.seconds).ToArray();
    }

    public override float release => 0f;

    public override float LevelAt(float seconds, float gate)
    {
        // A first point (0.1, 0.8) gives 0.4 at 0.05.
        if (seconds <= points[0].seconds) return points[0].seconds <= 0f ? points[0].level : points[0].level * seconds / points[0].seconds;
        for (int i = 1; i < points.Length; i++)
        {
            var (t1, l1) = points[i];
            if (seconds > t1) continue;
            var (t0, l0) = points[i - 1];
            return t1 > t0 ? l0 + (l1 - l0) * (seconds - t0) / (t1 - t0) : l1;
        }
        return points[^1].level;
    }
}
