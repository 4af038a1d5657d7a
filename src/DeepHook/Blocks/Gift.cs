using System.Collections;
using DeepHook.Core;
using DeepHook.Field;
using DeepHook.Platform.Core;
using DeepHook.Platform.Maths;
using DeepHook.Platform.Physics;
using DeepHook.Platform.Rendering;
using DeepHook.Platform.Timing;
using Microsoft.Xna.Framework;

namespace DeepHook.Blocks;

/// <summary>
/// A gift box hauled to the roof with the hook. Grid gifts hold a preset content; gifts thrown out of breaking
/// blocks grant a hook and get their content at delivery. Right after it is made a gift checks that it is not
/// wedged inside other bodies, and bursts if it is.
/// </summary>
public class Gift : FieldCollectible
{
    public const string TextChild = "Text";
    public const int textOrder = 200;
    public const float throwImpulse = 15f;
    public const float throwRayLength = 4f;
    public const int throwTorque = 200;
    public const float jamCheckSeconds = 0.3f;
    public const float jamCheckBudget = 8f;
    /// <summary>A body whose centre lies this close to the gift's counts as a jam.</summary>
    public const float jamDistance = 0.6f;
    public const int jamsToBurst = 4;

    /// <summary>The reward id: the preset content's item id, or the hook a thrown gift grants.</summary>
    public int hookId;
    /// <summary>The preset content of a gift from the grid.</summary>
    public GiftItem? giftItem;
    /// <summary>Throw angles in degrees, counter-clockwise from up; shuffled at each throw.</summary>
    public readonly float[] randomSpawnDirs = [0f, 32f, 65f, 90f, 120f, 180f, 220f, 270f, 320f, 350f];

    private readonly Collider2D[] contactsWork = new Collider2D[16];
    private static readonly WaitSeconds jamWait = Wait.Seconds(jamCheckSeconds);

    protected override void Awake()
    {
        var text = transform.Find(TextChild)?.GetComponent<Renderer>();
        if (text != null) text.sortingOrder = textOrder;
        base.Awake();
    }

    public override TRocksExt GetExtId() => TRocksExt.GIFT;

    /// <summary>Stores the reward, holds the box still with its collider off, and starts the jam check. The look is the template's.</summary>
    public void Initialize(SpriteAnim sa, int order, int hookId)
    {
        this.hookId = hookId;
        life = lifeStart;
        rb.bodyType = RigidbodyType2D.Kinematic;
        selfColl.enabled = false;
        StartRoutine(EnableColl());
    }

    /// <summary>Throws the gift out of a breaking block: along the first free direction, scaled by <paramref name="d"/>, with a spin.</summary>
    public void Spawn(Vector2 d)
    {
        rb.bodyType = RigidbodyType2D.Dynamic;
        Shuffle(randomSpawnDirs);
        foreach (float angle in randomSpawnDirs)
        {
            var dir = Vector2Extension.Rotate(Vector2.UnitY, angle);
            if (Physics2D.Raycast(rb.position, dir, throwRayLength).collider != null) continue;
            rb.AddForce(new Vector2(throwImpulse * dir.X * d.X, throwImpulse * dir.Y * d.Y), ForceMode2D.Impulse);
            break;
        }
        rb.AddTorque(Rng.Range(-throwTorque, throwTorque));
    }

    protected override void Burst()
    {
        Config.sm?.GiftExplode();
        gc?.fxManager?.GiftExplodeAt(rb.position, 0f);
    }

    // Four checks that find a body's centre inside the box burst it; a box touching nothing keeps checking.
    private IEnumerator EnableColl()
    {
        yield return jamWait;
        selfColl.enabled = true;
        yield return Wait.FixedStep;
        int jams = 0;
        float budget = jamCheckBudget;
        while (true)
        {
            int count = selfColl.GetContacts(contactsWork);
            if (count > 0)
            {
                if (HasJam(count) && ++jams >= jamsToBurst)
                {
                    DestroyInstance(false);
                    yield break;
                }
                budget -= jamCheckSeconds;
                if (budget <= 0f) yield break;
            }
            yield return jamWait;
        }
    }

    private bool HasJam(int count)
    {
        for (int i = 0; i < count; i++)
        {
            var body = contactsWork[i]?.attachedRigidbody;
            if (body != null && Vector2.Distance(body.position, rb.position) < jamDistance) return true;
        }
        return false;
    }

    protected override void LeaveFeedZone()
    {
        rb.bodyType = RigidbodyType2D.Dynamic;
        if (rm.IsAlive()) rm!.spawnedCustom.Remove(rb);
        base.LeaveFeedZone();
    }

    private static void Shuffle(float[] values)
    {
        for (int i = values.Length - 1; i > 0; i--)
        {
            int j = Rng.Range(0, i + 1);
            (values[i], values[j]) = (values[j], values[i]);
        }
    }
}
