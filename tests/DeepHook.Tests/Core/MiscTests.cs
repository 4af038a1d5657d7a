/*
 * Checks the static helpers in Misc: array and list shuffling, ordering bodies by distance, stat
 * conversion, rotation and corner contact. The pure functions are called directly. Tests that
 * create game objects or read curves from Config.im first open a headless run, since those need an
 * engine or the registry. The shuffles draw from the shared Rng, so they seed it first to make the
 * outcome repeatable.
 */
using DeepHook.Core;
using DeepHook.Field;
using DeepHook.Platform.Core;
using DeepHook.Platform.Maths;
using DeepHook.Platform.Physics;
using Microsoft.Xna.Framework;

namespace DeepHook.Tests.Core;

public sealed class MiscTests
{
    [Fact]
    public void ShiftRight_moves_each_position_one_place_down_the_history()
    {
        var a = new Vector3(1, 0, 0);
        var b = new Vector3(2, 0, 0);
        var c = new Vector3(3, 0, 0);
        var history = new[] { a, b, c };

        // The shift works in place and returns the same array. The first position is doubled and
        // the last one, c, falls off; with a single element nothing changes.
        Assert.Same(history, Misc.ShiftRight(history));
        Assert.Equal(new[] { a, a, b }, history);
        Assert.Equal(new[] { c }, Misc.ShiftRight(new[] { c }));
    }

    [Fact]
    public void ShuffleList_moves_every_element_from_its_place()
    {
        Rng.Seed(11);
        var pair = new List<int> { 1, 2 };
        Misc.ShuffleList(pair);
        Assert.Equal(new[] { 2, 1 }, pair);

        var seen = new HashSet<string>();
        for (int i = 0; i < 200; i++)
        {
            var three = new List<int> { 1, 2, 3 };
            Misc.ShuffleList(three);
            seen.Add(string.Join(",", three));
        }
        // Of the six orders of three elements only these two leave none in its old place. 200
        // draws are there so that both turn up; a pair has only the swap.
        Assert.Equal(new HashSet<string> { "2,3,1", "3,1,2" }, seen);
    }

    [Fact]
    public void ShuffleInts_can_give_every_order_and_keeps_the_elements()
    {
        Rng.Seed(5);
        var seen = new HashSet<string>();
        for (int i = 0; i < 300; i++)
        {
            var ints = new[] { 1, 2, 3 };
            Misc.ShuffleInts(ints);
            seen.Add(string.Join(",", ints));
        }
        // Three elements have 3! = 6 orders, the unchanged one included, unlike ShuffleList.
        Assert.Equal(6, seen.Count);
    }

    [Fact]
    public void Comp_sorts_bodies_nearest_first_and_absent_ones_before_them()
    {
        using var run = Hub.Headless(withRecords: false, withRegistry: false);
        var far = Body(new Vector3(0, 5, 0));
        var near = Body(new Vector3(3, 0, 0));
        var alsoNear = Body(new Vector3(0, -3, 0));
        // Comp measures distance from this static point, so it has to be set before sorting. From
        // the origin, near and alsoNear are both 3 away and compare as equal, while far is 5 away.
        Misc.posWork = Vector2.Zero;
        var bodies = new List<DestroyBase?> { far, near, null };

        bodies.Sort(Misc.Comp);

        Assert.Equal(new DestroyBase?[] { null, near, far }, bodies);
        Assert.Equal(0, Misc.Comp(near, alsoNear));
    }

    /// <summary>
    /// For the bonuses the value is divided by 100, put through the curve and multiplied by the
    /// maximum: force-scale 50 gives 0.5 on the magnet curve, times 800 is 400; 100 gives 0.5 on
    /// the other curve, times 20 is 10. Id 5 is no known stat and comes back unchanged.
    /// </summary>
    [Theory]
    [InlineData(0, 0f, 0f)]
    [InlineData(5, 42f, 42f)]
    [InlineData(1, 50f, 400f)]
    [InlineData(2, 100f, 10f)]
    public void Stats_convert_from_the_100_scale_into_game_units(int id, float val100, float expected)
    {
        using var run = Hub.Headless();
        Config.im.bonusMagnetCurve = AnimationCurve.Linear(0f, 0f, 1f, 1f);
        Config.im.bonusMagnetMax = 800f;
        Config.im.bonusElecCurve = AnimationCurve.Linear(0f, 0f, 1f, 0.5f);
        Config.im.bonusElecMax = 20f;

        Assert.Equal(expected, Misc.ConvertStatFrom100(id, val100), 4);
    }

    /// <summary>
    /// The result is about 17.99, a little above the maximum of 17, because the power is applied to
    /// the scaled speed.
    /// </summary>
    [Fact]
    public void Full_speed_is_the_speed_maximum_to_the_power_1_02() =>
        Assert.Equal(MathF.Pow(17f, 1.02f), Misc.ConvertStatFrom100(0, 100f), 4);

    /// <summary>
    /// The offset is (value - 50) * mult, so 75 gives 25 * 2 = 50 and 25 gives -50.
    /// </summary>
    [Theory]
    [InlineData(75f, 2f, 50f)]
    [InlineData(25f, 2f, -50f)]
    [InlineData(50f, 0.2f, 0f)]
    public void A_bias_turns_into_a_signed_offset_around_50(float val100, float mult, float expected) =>
        Assert.Equal(expected, Misc.ConvertStatFrom100ToPlusMinus(val100, mult));

    [Theory]
    [InlineData(90f, 0f, 1f)]
    [InlineData(-90f, 0f, -1f)]
    [InlineData(180f, -1f, 0f)]
    public void Rotating_turns_counter_clockwise_by_degrees(float degrees, float x, float y)
    {
        var turned = Vector2Extension.Rotate(new Vector2(1, 0), degrees);
        var direction = Misc.DegreeToVector2(degrees);

        Assert.Equal(x, turned.X, 5);
        Assert.Equal(y, turned.Y, 5);
        Assert.Equal(x, direction.X, 5);
        Assert.Equal(y, direction.Y, 5);
    }

    /// <summary>
    /// The squares are one unit wide and share the edge at x 0.5, whose upper end is (0.5, 0.5).
    /// The middle of that edge is no corner. A point 0.01 off still counts and one 0.02 off does
    /// not, so the tolerance ends between them.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.5f, true)]
    [InlineData(0.5f, 0f, false)]
    [InlineData(0.5f, 0.51f, true)]
    [InlineData(0.5f, 0.52f, false)]
    public void Squares_side_by_side_touch_at_a_corner_only_at_the_shared_corner(float x, float y, bool corner)
    {
        using var run = Hub.Headless(withRecords: false, withRegistry: false);
        var left = Square(new Vector3(0, 0, 0));
        var right = Square(new Vector3(1, 0, 0));

        Assert.Equal(corner, Misc.HasCornerContact(new Vector2(x, y), left, right));
    }

    private static Collider2D Square(Vector3 at)
    {
        var go = new GameObject("Square");
        go.transform.position = at;
        return go.Add<BoxCollider2D>();
    }

    private static DestroyBase Body(Vector3 at)
    {
        var body = new GameObject("Body").Add<DestroyBase>();
        body.transform.position = at;
        return body;
    }
}
