/*
 * Checks that a body type set before the body takes part in physics is still there after a frame.
 * One body is changed on an inactive object, the other inside Awake while a prefab is being
 * instantiated.
 */
using DeepHook.Platform.Core;
using DeepHook.Platform.Physics;

namespace DeepHook.Platform.Tests.Physics;

public sealed class BodyTypeTests
{
    public sealed class SetsStaticOnAwake : MonoBehaviourBase
    {
        protected internal override void Awake()
        {
            var rb = gameObject.AddComponent<Rigidbody2D>();
            gameObject.AddComponent<BoxCollider2D>();
            // The type is set after the collider is added, so the change has to reach a body that
            // already has a shape.
            rb.bodyType = RigidbodyType2D.Static;
        }
    }

    [Fact]
    public void A_body_turned_static_before_it_enters_the_world_stays_static()
    {
        using var engine = new Engine(seed: 1, rethrowErrors: true);
        var inactive = new GameObject("inactive");
        inactive.SetActive(false);
        var rb = inactive.AddComponent<Rigidbody2D>();
        rb.bodyType = RigidbodyType2D.Static;
        var copy = GameObject.Instantiate(new Prefab("link", root => root.AddComponent<SetsStaticOnAwake>()));
        // Activation comes after the type was set, so entering the world must not put the default
        // type back.
        inactive.SetActive(true);
        engine.Frame(0.02f);

        Assert.Equal(RigidbodyType2D.Static, rb.bodyType);
        Assert.Equal(RigidbodyType2D.Static, copy.GetComponent<Rigidbody2D>()!.bodyType);
    }
}
