/*
 * Fixes the numeric conventions of the random generator, curves, rounding, gradients and
 * transforms, each by comparing results with values worked out by hand. Most of the tests need no
 * engine; the two that create game objects make one for themselves and dispose of it on leaving.
 */
using DeepHook.Platform.Core;
using DeepHook.Platform.Maths;
using Microsoft.Xna.Framework;

namespace DeepHook.Platform.Tests.Core;

public sealed class MathsTests
{
    [Fact]
    public void Rng_ranges_keep_their_bounds()
    {
        Rng.Seed(7);
        bool sawLow = false, sawHighInt = false;
        for (int i = 0; i < 20000; i++)
        {
            // The integer range leaves out its upper bound, so 0 to 3 yields 0, 1 or 2. The flags
            // prove that both ends really turn up, and 20000 draws make a chance miss negligible.
            int n = Rng.Range(0, 3);
            Assert.InRange(n, 0, 2);
            sawLow |= n == 0;
            sawHighInt |= n == 2;
            Assert.InRange(Rng.Range(-1f, 1f), -1f, 1f);
            Assert.InRange(Rng.value, 0f, 1f);
        }
        Assert.True(sawLow && sawHighInt);
        // An empty range returns its lower bound.
        Assert.Equal(5, Rng.Range(5, 5));
    }

    [Fact]
    public void The_same_seed_repeats_the_sequence()
    {
        Rng.Seed(42);
        var first = new[] { Rng.value, Rng.value, Rng.value };
        Rng.Seed(42);
        Assert.Equal(first, new[] { Rng.value, Rng.value, Rng.value });
    }

    [Theory]
    [InlineData(-5f, 1f)]
    [InlineData(0f, 1f)]
    [InlineData(1f, 3f)]
    [InlineData(9f, 3f)]
    public void Curves_are_flat_beyond_their_ends(float time, float expected)
    {
        var curve = AnimationCurve.Linear(0, 1, 1, 3);
        Assert.Equal(expected, curve.Evaluate(time), 4);
    }

    [Fact]
    public void A_linear_curve_is_straight_between_its_keys() =>
        Assert.Equal(2f, AnimationCurve.Linear(0, 1, 1, 3).Evaluate(0.5f), 4);

    /// <summary>
    /// Rounding halves away from zero would give 1, 2, 3 and -1 for these inputs, so three of the
    /// four rows tell the two rules apart.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0)]
    [InlineData(1.5f, 2)]
    [InlineData(2.5f, 2)]
    [InlineData(-0.5f, 0)]
    public void Rounding_sends_halves_to_the_even_neighbour(float value, int expected) =>
        Assert.Equal(expected, Mathf.RoundToInt(value));

    [Fact]
    public void Gradients_blend_colour_and_alpha()
    {
        var g = Gradient.Between(new Color(0, 0, 0, 0), new Color(255, 255, 255, 255));
        var mid = g.Evaluate(0.5f);
        // Halfway is 127.5, so the range accepts rounding either way. It also shows that colour
        // isn't scaled by alpha, which would give about 64.
        Assert.InRange(mid.R, 126, 129);
        Assert.InRange(mid.A, 126, 129);
    }

    /// <summary>
    /// A quarter turn about z points right upwards, and a half turn about y mirrors it to the left.
    /// A half turn about x leaves right as it was.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 90f, 0f, 1f)]
    [InlineData(0f, 180f, 0f, -1f, 0f)]
    [InlineData(180f, 0f, 0f, 1f, 0f)]
    public void Euler_angles_turn_and_mirror_as_the_art_expects(float x, float y, float z, float rightX, float rightY)
    {
        using var engine = new Engine();
        var t = new GameObject("t").transform;
        t.localEulerAngles = new Vector3(x, y, z);
        Assert.Equal(rightX, t.right.X, 4);
        Assert.Equal(rightY, t.right.Y, 4);
    }

    [Fact]
    public void A_child_keeps_its_world_place_when_reparented()
    {
        using var engine = new Engine();
        var parent = new GameObject("p").transform;
        parent.position = new Vector3(3, 4, 0);
        parent.localEulerAngles = new Vector3(0, 0, 90);
        var child = new GameObject("c").transform;
        child.position = new Vector3(1, 1, 0);
        // The world offset from the parent is (-2, -3), which becomes (-3, 2) in the parent's
        // turned space. Keeping the old local position (1, 1) instead would put the child at (2,
        // 5).
        child.SetParent(parent);

        Assert.Equal(1f, child.position.X, 4);
        Assert.Equal(1f, child.position.Y, 4);
        Assert.Same(child, parent.GetChild(0));
    }
}
