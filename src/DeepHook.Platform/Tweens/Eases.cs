/*
 * Shapes tween progress with pure functions that hold no state. Evaluate picks the curve, with
 * short formulas written in its switch and longer ones in private helpers. Up to rounding, the
 * curves start at 0 and end at 1, so a tween finishing at progress 1 lands on its end value.
 */
namespace DeepHook.Platform.Tweens;

/// <summary>The easing functions: progress in [0, 1] to eased progress (back and elastic overshoot).</summary>
public static class Eases
{
    private const float backOvershoot = 1.70158f;
    private const float backInOutOvershoot = backOvershoot * 1.525f;
    private const float elasticPeriod = 0.3f;
    private const float elasticInOutPeriod = 0.45f;
    private const float halfPi = MathF.PI / 2f;
    private const float twoPi = MathF.PI * 2f;

    /// <summary>
    /// Progress is not clamped here, and a value of ease without an arm of its own falls through to
    /// linear. The in-bounces mirror OutBounce by flipping both input and output.
    /// </summary>
    public static float Evaluate(Ease ease, float t) => ease switch
    {
        Ease.Linear => t,
        Ease.InSine => 1f - MathF.Cos(t * halfPi),
        Ease.OutSine => MathF.Sin(t * halfPi),
        Ease.InOutSine => -0.5f * (MathF.Cos(MathF.PI * t) - 1f),
        Ease.InQuad => t * t,
        Ease.OutQuad => -t * (t - 2f),
        Ease.InOutQuad => t < 0.5f ? 2f * t * t : -2f * t * t + 4f * t - 1f,
        Ease.InCubic => t * t * t,
        Ease.OutCubic => Cube(t - 1f) + 1f,
        Ease.InOutCubic => t < 0.5f ? 4f * t * t * t : 0.5f * Cube(2f * t - 2f) + 1f,
        Ease.InBack => t * t * ((backOvershoot + 1f) * t - backOvershoot),
        Ease.OutBack => OutBack(t),
        Ease.InOutBack => InOutBack(t),
        Ease.InBounce => 1f - OutBounce(1f - t),
        Ease.OutBounce => OutBounce(t),
        Ease.InOutBounce => t < 0.5f ? (1f - OutBounce(1f - 2f * t)) * 0.5f : OutBounce(2f * t - 1f) * 0.5f + 0.5f,
        Ease.InElastic => InElastic(t),
        Ease.OutElastic => OutElastic(t),
        Ease.InOutElastic => InOutElastic(t),
        _ => t,
    };

    private static float Cube(float x) => x * x * x;

    /// <summary>
    /// Shifting t to u = t - 1 makes the end exact: u = 0 gives 1, while t = 0 gives -2.70158 +
    /// 1.70158 + 1 = 0.
    /// </summary>
    private static float OutBack(float t)
    {
        float u = t - 1f;
        return u * u * ((backOvershoot + 1f) * u + backOvershoot) + 1f;
    }

    private static float InOutBack(float t)
    {
        float u = t * 2f;
        if (u < 1f) return 0.5f * (u * u * ((backInOutOvershoot + 1f) * u - backInOutOvershoot));
        // Moves the second half to u in [-1, 0]. Both halves meet at 0.5: u = -1 gives 0.5 * (-1 +
        // 2).
        u -= 2f;
        return 0.5f * (u * u * ((backInOutOvershoot + 1f) * u + backInOutOvershoot) + 2f);
    }

    private static float OutBounce(float t)
    {
        const float n = 7.5625f, d = 2.75f;
        if (t < 1f / d) return n * t * t;
        // The assignment runs before the last t is read, so the shifted value is squared: t = 0.5
        // becomes about -0.0455 and yields 0.7656.
        if (t < 2f / d) return n * (t -= 1.5f / d) * t + 0.75f;
        if (t < 2.5f / d) return n * (t -= 2.25f / d) * t + 0.9375f;
        return n * (t -= 2.625f / d) * t + 0.984375f;
    }

    private static float InElastic(float t)
    {
        // The formula leaves about -0.0005 at t = 0, so the ends are returned exactly.
        if (t <= 0f || t >= 1f) return t <= 0f ? 0f : 1f;
        float u = t - 1f;
        return -(MathF.Pow(2f, 10f * u) * MathF.Sin((u - elasticPeriod / 4f) * twoPi / elasticPeriod));
    }

    private static float OutElastic(float t)
    {
        if (t <= 0f || t >= 1f) return t <= 0f ? 0f : 1f;
        return MathF.Pow(2f, -10f * t) * MathF.Sin((t - elasticPeriod / 4f) * twoPi / elasticPeriod) + 1f;
    }

    private static float InOutElastic(float t)
    {
        if (t <= 0f || t >= 1f) return t <= 0f ? 0f : 1f;
        float u = t * 2f - 1f;
        // The quarter-period shift makes the wave -1 at u = 0, where both branches give 0.5.
        float wave = MathF.Sin((u - elasticInOutPeriod / 4f) * twoPi / elasticInOutPeriod);
        return u < 0f ? -0.5f * MathF.Pow(2f, 10f * u) * wave : MathF.Pow(2f, -10f * u) * wave * 0.5f + 1f;
    }
}
