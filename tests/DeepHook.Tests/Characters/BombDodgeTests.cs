/*
 * Tests whether a character notices a bomb and which way it flees. Dodger runs the watching and
 * moving routines, and the bomb reaches it through the shared Pools.bombPools array, so the test
 * has to fill that array before the dodger looks and empty it afterwards. The second test needs no
 * bomb and only compares the room on both sides.
 */
using DeepHook.Characters;
using DeepHook.Core;
using DeepHook.Platform.Core;
using DeepHook.Platform.Physics;
using Microsoft.Xna.Framework;
using Xunit;

namespace DeepHook.Tests.Characters;

public class BombDodgeTests
{
    /// <summary>A clone-side character that watches the bombs and escapes, as the clones do in play.</summary>
    private sealed class Dodger : Friend
    {
        protected override void Awake()
        {
            // The base set-up runs first, so the routines start on a character that is already
            // prepared.
            base.Awake();
            StartRoutine(LookForAttacksAI());
            StartRoutine(MoveAI());
        }
    }

    private static readonly Prefab bombTemplate = new("Bomb", root =>
    {
        root.layer = Layers.BULLET;
        root.Add<CircleCollider2D>().radius = 0.2f;
        // Without gravity the bomb stays where it is put, and the line of sight remains the same
        // throughout.
        root.Add<Rigidbody2D>().gravityScale = 0f;
    });

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void A_bomb_lying_in_sight_makes_the_character_dodge_and_one_behind_a_block_does_not(bool blockBetween, bool dodges)
    {
        using var yard = new Yard();
        // earlier tests' launchers leave their pools behind; only this test's bomb may be in sight
        Array.Clear(Pools.bombPools);
        var pool = new PoolSystemTrackAll(1, bombTemplate);
        Pools.bombPools[0] = pool;
        try
        {
            var bomb = pool.GetObject(0)!;
            bomb.transform.position = new Vector3(-4f, 0.5f, 0f);
            // The block covers x -2.5 to -1.5 and y 0 to 2, so it cuts the line from the bomb at x
            // -4, y 0.5 to the dodger at x 0.
            if (blockBetween) yard.Wall(new Vector2(-2f, 1f), new Vector2(1f, 2f));
            var dodger = yard.Character<Dodger>(0f);

            // The blocked case uses the full two seconds, because only elapsed time can show that
            // no escape begins.
            bool escaped = yard.RunUntil(() => dodger.isEscaping, 2f);

            Assert.Equal(dodges, escaped);
            if (!dodges) return;
            yard.Seconds(2f);
            Assert.True(MathF.Abs(dodger.rb.position.X) > 0.5f, $"the dodger stayed at {dodger.rb.position.X}");
        }
        finally
        {
            Array.Clear(Pools.bombPools);
        }
    }

    [Fact]
    public void With_as_much_room_on_both_sides_the_escape_goes_left()
    {
        using var yard = new Yard();
        // The walls mirror each other, with inner faces 4.5 units from the centre, so neither side
        // offers more room and the tie decides.
        yard.Wall(new Vector2(-5f, 0.5f), new Vector2(1f, 3f));
        yard.Wall(new Vector2(5f, 0.5f), new Vector2(1f, 3f));
        var dodger = yard.Character<Dodger>(0f);
        yard.Seconds(0.1f);

        Assert.True(dodger.GetEscapeDestination().X < dodger.rb.position.X);
    }
}
