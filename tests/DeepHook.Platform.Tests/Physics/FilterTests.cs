/*
 * Checks the two filters that keep colliders apart: ignoring a single pair and ignoring a pair of
 * layers. Each test puts bodies over or on a floor, sets a filter before or during contact, steps,
 * and judges by height: below -2 means the body passed through, about 0.5 means it rests on the
 * floor. Layers and filters are also changed while bodies touch, to check that a standing contact
 * is dropped.
 */
using DeepHook.Platform.Core;
using DeepHook.Platform.Physics;
using Microsoft.Xna.Framework;
using static DeepHook.Platform.Tests.Physics.Scene2D;

namespace DeepHook.Platform.Tests.Physics;

public sealed class FilterTests
{
    /// <summary>
    /// The second ball shows that the floor itself still works. The pair is read back in the
    /// opposite order to the one it was set in, so the order of the two colliders must not matter.
    /// </summary>
    [Fact]
    public void An_ignored_pair_passes_through_while_others_still_collide()
    {
        using var engine = new Engine(seed: 1, rethrowErrors: true);
        var floor = Wall("floor", new Vector2(0, -0.5f), 20, 1);
        var ghost = Ball("ghost", new Vector2(0, 1));
        var solid = Ball("solid", new Vector2(3, 1));
        Physics2D.IgnoreCollision(ghost.GetComponent<Collider2D>()!, floor);

        Steps(engine, 50);

        Assert.True(Physics2D.GetIgnoreCollision(floor, ghost.GetComponent<Collider2D>()!));
        Assert.True(ghost.position.Y < -2f);
        Assert.InRange(solid.position.Y, 0.45f, 0.55f);
    }

    /// <summary>
    /// Three steps establish the contact, and ignoring the pair must end it with a reported exit
    /// although the shapes still overlap or nearly touch.
    /// </summary>
    [Fact]
    public void Ignoring_a_touching_pair_ends_its_contact_and_allowing_it_again_restores_it()
    {
        using var engine = new Engine(seed: 1, rethrowErrors: true);
        var floor = Wall("floor", new Vector2(0, -0.5f), 20, 1);
        var box = Box("box", new Vector2(0, 0.5f));
        var collider = box.GetComponent<Collider2D>()!;
        var log = Listen<ContactLog>(box);
        Steps(engine, 3);

        Physics2D.IgnoreCollision(collider, floor);
        Steps(engine, 3);
        Assert.Equal(1, log.Count("exit"));
        Physics2D.IgnoreCollision(collider, floor, false);
        // The box has sunk a little while the pair was ignored. Putting it back at rest on the
        // surface lets the second enter come from a clean contact.
        box.position = new Vector2(0, 0.5f);
        box.velocity = Vector2.Zero;
        Steps(engine, 5);

        Assert.Equal(2, log.Count("enter"));
        Assert.True(collider.IsTouching(floor));
    }

    /// <summary>
    /// Ball and floor on layers 8 and 9 must miss each other, while the ball on layer 10 lands on
    /// the same floor.
    /// </summary>
    [Fact]
    public void The_layer_matrix_decides_which_layers_collide()
    {
        using var engine = new Engine(seed: 1, rethrowErrors: true);
        var floor = Wall("floor", new Vector2(0, -0.5f), 20, 1);
        floor.gameObject.layer = 9;
        var through = Ball("through", new Vector2(0, 1));
        through.gameObject.layer = 8;
        var stopped = Ball("stopped", new Vector2(3, 1));
        stopped.gameObject.layer = 10;
        Physics2D.IgnoreLayerCollision(8, 9);

        Steps(engine, 50);

        Assert.True(Physics2D.GetIgnoreLayerCollision(9, 8));
        Assert.False(Physics2D.GetIgnoreLayerCollision(9, 10));
        // Layer 8 may meet all layers but 9, so its mask has each bit set except bit 9. The pair
        // above is set as 8, 9 and read as 9, 8, which shows that the matrix is symmetric.
        Assert.Equal(~(1 << 9), Physics2D.GetLayerCollisionMask(8));
        Assert.True(through.position.Y < -2f);
        Assert.InRange(stopped.position.Y, 0.45f, 0.55f);
    }

    /// <summary>
    /// The layer pair is ignored from the start, but the box is not on layer 18 yet and rests for
    /// 10 steps. The later layer change must therefore drop an existing contact, not merely prevent
    /// a new one.
    /// </summary>
    [Fact]
    public void Moving_an_object_to_an_ignored_layer_lets_it_fall_through()
    {
        using var engine = new Engine(seed: 1, rethrowErrors: true);
        Wall("floor", new Vector2(0, -0.5f), 20, 1).gameObject.layer = 9;
        var box = Box("box", new Vector2(0, 0.5f));
        Physics2D.IgnoreLayerCollision(9, 18);
        Steps(engine, 10);

        box.gameObject.layer = 18;
        Steps(engine, 40);

        Assert.True(box.position.Y < -2f);
    }
}
