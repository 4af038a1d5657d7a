using System.Collections;
using DeepHook.Arsenal;
using DeepHook.Core;
using DeepHook.Field;
using DeepHook.Platform.Core;
using DeepHook.Platform.Maths;
using DeepHook.Platform.Particles;
using DeepHook.Platform.Physics;
using DeepHook.Platform.Rendering;
using DeepHook.Platform.Timing;
using Microsoft.Xna.Framework;

namespace DeepHook.Blocks;

/// <summary>
/// The hungry bonus block. It swallows the edible bodies that bump into it and grows with every meal; now and
/// then its tongue yanks an edible body in reach toward it. A bomb or the end of its life bursts it into
/// power-ups, the more the more it has eaten. The tongue's shots are in <see cref="Tongue"/>.
/// </summary>
public class RockBonus : Rock, Eatable
{
    public const string TongueChild = "Tongue";
    public const string MouthChild = "Ventre";
    public const string IdleState = "BonusIdle", GrowState = "BonusGrow", TongueState = "Langue";
    /// <summary>The particle children of groups 0 to 3; groups 4 and 5 have none.</summary>
    public static readonly string[] particleChildren = ["BombPS", "LifePS", "ElecPS", "MultiPS"];
    public const float vanishSeconds = 0.2f;
    public const int swallowedOrder = 7;
    public const int bodyOrder = 6;
    /// <summary>The count at which the emission reaches <see cref="psRateHigh"/>; it grows on beyond.</summary>
    public const float fullCount = 15f;
    public const float firstSearchMax = 15f;
    public const float belowEdgeRecheck = 2f;
    public const float searchGapMin = 6f, searchGapMax = 22f;

    public int count = 1;
    public int groupId;
    public float originalMass;
    public Vector3 originalScale;
    public Tongue? tongue;
    public Routine? tongueShow;
    public SpriteRenderer? mouth;
    public readonly GameObject?[] goPs = new GameObject?[4];
    public EmissionModule? em, emSub;
    public Vector2 normalizedMouthOffset = new(0f, -0.2f);
    public float psRateLow = 0.15f;
    public float psRateHigh = 3f;

    protected override void Awake()
    {
        base.Awake();
        if (!enabled) return;
        lifeVisual = false;
        originalMass = rb.mass;
        originalScale = transform.localScale;
        tongue = transform.Find(TongueChild)?.GetComponent<Tongue>();
        mouth = transform.Find(MouthChild)?.GetComponent<SpriteRenderer>();
        if (mouth != null) mainSr = mouth;
        for (int i = 0; i < goPs.Length; i++) goPs[i] = transform.Find(particleChildren[i])?.gameObject;
        if (tongue != null) tongue.parentRock = this;
    }

    /// <summary>Takes group <paramref name="groupId"/>'s colour, frames and particles; a group without particles shows none.</summary>
    public void SetId(int groupId)
    {
        this.groupId = groupId;
        var groups = Config.im.bonusGroups;
        if (groupId >= 0 && groupId < groups.Length)
        {
            if (mouth != null) mouth.color = groups[groupId].color;
            currentSpriteAnim1 = groups[groupId].anim.frames;
        }
        topSr.sortingOrder = Config.im.rockExtImageOrder;
        em = emSub = null;
        for (int i = 0; i < goPs.Length; i++)
        {
            var go = goPs[i];
            if (go == null) continue;
            go.SetActive(i == groupId);
            if (i != groupId) continue;
            em = go.GetComponent<ParticleSystem>()?.emission;
            emSub = go.transform.childCount > 0 ? go.transform.GetChild(0).GetComponent<ParticleSystem>()?.emission : null;
        }
        SetEmission(psRateLow);
    }

    public override void Initialize()
    {
        // the rock machine may reset a block twice before it lays it
        var machine = rm;
        if (machine != null && !machine.spawnedBlockBonuses.Contains(this)) machine.spawnedBlockBonuses.Add(this);
        vanishing = false;
        base.Initialize();
        count = 1;
        SetKind(TRocksExt.BONUS);
        rb.mass = originalMass;
        transform.localScale = originalScale;
        topSr.sortingOrder = bodyOrder;
        SpriteAnimator1();
        tongue?.ClearPrey();
        StopTongue();
        tongueShow = StartRoutine(tongueCr());
        anim?.Play(IdleState, 0, Rng.value);
    }

    /// <summary>A bonus block always weighs on the roof.</summary>
    public override float GetDamagesTop() => 1f;

    public int GetCount() => count;

    public bool IsVanishing() => vanishing;

    public int GetGrowMult() => 1;

    /// <summary>Swallows <paramref name="e"/>: its count, mass and life become this block's.</summary>
    public void Eat(Eatable? e)
    {
        if (e == null || e.IsVanishing() || vanishing) return;
        count += e.GetCount() * e.GetGrowMult();
        if (count < 1) count = 1;
        else
        {
            float side = MathF.Sqrt(count);
            transform.localScale = new Vector3(side, side, 1f);
            rb.mass += e.GetRb().mass * e.GetGrowMult();
        }
        if (!inDestroyProcess)
        {
            e.MoveToAndVanish(this);
            Config.sm?.BonusGrow();
            PlayGrowAnim();
        }
        life += e.GetLife();
        SetEmission(psRateLow + (psRateHigh - psRateLow) / fullCount * count);
        UnlinkSelf();
    }

    /// <summary>Flies into <paramref name="rockTo"/>'s mouth over 0.2 s and goes back to the pool without a burst.</summary>
    public void MoveToAndVanish(RockBonus rockTo)
    {
        if (vanishing) return;
        var hook = gc?.hookHead;
        if (hook.IsAlive() && (hook!.fj != null && hook.fj.connectedBody == rb || hook.headMagnet != null && hook.headMagnet.linkedWith(rb)))
            hook.DetachAll(false, false);
        topSr.sortingOrder = swallowedOrder;
        vanishing = true;
        UnlinkSelf();
        coll.enabled = false;
        StopTongue();
        StartRoutine(VanishCr(rockTo));
    }

    /// <summary>Swallowed: the block leaves the field's list of bonus blocks and goes quietly.</summary>
    public void Moved()
    {
        rm?.spawnedBlockBonuses.Remove(this);
        DestroyInstance(true);
    }

    /// <summary>The mouth point in the world, where swallowed bodies fly.</summary>
    public Vector2 MouthPoint()
    {
        var p = transform.TransformPoint(new Vector3(normalizedMouthOffset, 0f));
        return new Vector2(p.X, p.Y);
    }

    /// <summary>Throws out <paramref name="count"/>'s worth of power-ups from the group's chance list; a group without one throws none.</summary>
    public void ExplodeToBonuses(int count)
    {
        int n = (int)MathF.Round(Config.randomBonusQtyMultMappings[Math.Clamp(count, 1, 10) - 1] * count, MidpointRounding.ToEven);
        var level = Config.currentLevelObj;
        if (level == null) return;
        for (int i = 0; i < n; i++)
        {
            int id = Config.GetBonusGroupChance(level, groupId);
            if (id == Config.chanceNone) return;
            GivePowerup(id);
        }
    }

    public override void DestroyInstance(bool silent = false)
    {
        if (inDestroyProcess) return;
        if (!silent) ExplodeToBonuses(count);
        rm?.spawnedBlockBonuses.Remove(this);
        tongue?.Show(false);
        StopTongue();
        base.DestroyInstance(silent);
    }

    public void PlayGrowAnim() => anim?.Play(GrowState, 0, 0f);

    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        var other = collision.gameObject;
        if (other.layer == Layers.BULLET || other.layer == Layers.BULLETENEMY)
        {
            var machine = rm;
            if ((machine == null || transform.position.Y >= machine.bottomEdge) && other.GetComponent<Bomb>() is { isPassive: false }) DestroyInstance(false);
            base.OnCollisionEnter2D(collision);
            return;
        }
        var otherBonus = other.GetComponent<RockBonus>();
        if (otherBonus != null)
        {
            EatOrBeEaten(otherBonus);
            return;
        }
        var eatable = other.GetComponent<Eatable>();
        if (eatable != null) Eat(eatable);
        base.OnCollisionEnter2D(collision);
    }

    // The larger eats the smaller; at equal counts a coin toss.
    private void EatOrBeEaten(RockBonus other)
    {
        if (other.vanishing || vanishing) return;
        bool eatsOther = other.count != count ? count > other.count : Rng.value <= 0.5f;
        if (eatsOther) Eat(other);
        else other.Eat(this);
    }

    private IEnumerator VanishCr(RockBonus rockTo)
    {
        rb.bodyType = RigidbodyType2D.Kinematic;
        yield return null;
        for (float t = 0f; t <= vanishSeconds; t += Time.deltaTime)
        {
            rb.MovePosition(Vector2.Lerp(rb.position, rockTo.MouthPoint(), t / vanishSeconds));
            yield return null;
        }
        Moved();
    }

    // The tongue's rhythm: a first look within 15 s, then one every 6 to 22 s, never while below the field.
    private IEnumerator tongueCr()
    {
        for (float wait = Rng.Range(0f, firstSearchMax); wait > 0f; wait -= Time.deltaTime) yield return null;
        while (true)
        {
            while (BelowField())
                for (float wait = belowEdgeRecheck; wait > 0f; wait -= Time.deltaTime) yield return null;
            if (tongue != null)
            {
                tongue.FindOther();
                if (tongue.foundTarget)
                {
                    anim?.Play(TongueState, 0, 0f);
                    yield return tongue.StickToDest();
                    anim?.Play(IdleState, 0, Rng.value);
                }
            }
            for (float wait = Rng.Range(searchGapMin, searchGapMax); wait > 0f; wait -= Time.deltaTime) yield return null;
        }
    }

    private bool BelowField()
    {
        var machine = rm;
        return machine != null && transform.position.Y < machine.bottomEdge;
    }

    private void StopTongue()
    {
        if (tongueShow != null) StopRoutine(tongueShow);
        tongueShow = null;
    }

    private void SetEmission(float rate)
    {
        if (em != null) em.rateOverTime = rate;
        if (emSub != null) emSub.rateOverTime = rate;
    }
}
