using DeepHook.Core;
using DeepHook.Field;
using DeepHook.Platform.Core;
using DeepHook.Platform.Maths;
using DeepHook.Platform.Physics;
using DeepHook.Platform.Rendering;
using Microsoft.Xna.Framework;

namespace DeepHook.Blocks;

/// <summary>
/// A magnet spot: every body of the field inside its circle is pulled to its centre (strength 0 or more) or
/// pushed out (below 0) by the field force. The hook head and the chain are left alone.
/// </summary>
public class MagnetSpot : Spot
{
    public const string ZoneChild = "zone";
    public const string AttractionChild = "Attraction";
    public const string RepulsionChild = "Repulsion";
    public const string VisualChild = "Visual";
    public const float firstFrameWaitMin = 1f;
    public const float firstFrameWaitMax = 2f;

    public SpriteAnim currentSpriteAnim1 = new();
    public SpriteRenderer? sr;
    public SpriteRenderer? zoneSr;
    public GameObject? zoneGo;
    public GameObject? attractionGo;
    public GameObject? repulsionGo;
    public float strength;
    public Collider2D? colliderWork;
    public Destroyable? destroyableWork;
    public Vector2 posDiff;

    private CircleCollider2D? circle;
    private int frameIndex = -1;
    private float frameLeft;

    protected override void Awake()
    {
        base.Awake();
        circle = selfColl as CircleCollider2D;
        sr = transform.Find(VisualChild)?.GetComponent<SpriteRenderer>() ?? GetComponent<SpriteRenderer>();
        zoneGo = transform.Find(ZoneChild)?.gameObject;
        zoneSr = zoneGo?.GetComponentInChildren<SpriteRenderer>();
        attractionGo = transform.Find(AttractionChild)?.gameObject;
        repulsionGo = transform.Find(RepulsionChild)?.gameObject;
    }

    public override TRocksExt GetExtId() => strength >= 0f ? TRocksExt.SPOT : TRocksExt.SPOTINVERTED;

    /// <summary>In play, animating <paramref name="sa"/> at sorting order <paramref name="order"/> after a short random wait.</summary>
    public void Initialize(SpriteAnim sa, int order)
    {
        currentSpriteAnim1 = sa;
        state = TDestroyableState.DEFAULT;
        if (sr != null)
        {
            sr.sortingOrder = order;
            if (sa.frames.Length > 0) sr.sprite = sa.frames[0].sprite;
        }
        frameIndex = -1;
        frameLeft = Rng.Range(firstFrameWaitMin, firstFrameWaitMax);
    }

    /// <summary>The circle trigger reaches <paramref name="rad"/>; the zone child is scaled to it.</summary>
    public void SetRadius(float rad)
    {
        if (circle != null) circle.radius = rad;
        if (zoneGo != null) zoneGo.transform.localScale = new Vector3(rad, rad, 0f);
    }

    /// <summary>0 or more pulls bodies in, below 0 pushes them away; colours and sign follow.</summary>
    public void SetStrength(float st)
    {
        strength = st;
        bool pulls = st >= 0f;
        var im = Config.im;
        if (sr != null) sr.color = pulls ? im.magnetSpotColor : im.magnetSpotInverseColor;
        if (zoneSr != null) zoneSr.color = pulls ? im.magnetSpotZoneColor : im.magnetSpotInverseZoneColor;
        attractionGo?.SetActive(pulls);
        repulsionGo?.SetActive(!pulls);
    }

    /// <summary>Leaves the field: off the machine's list and back to the spot pool.</summary>
    public void DestroyInstance()
    {
        rm?.spawnedSpots.Remove(this);
        var pool = Pools.spotPool;
        if (pool != null) pool.DestroyObjectPool(gameObject);
        else gameObject.SetActive(false);
    }

    protected override void FixedUpdate() => FieldForce.KeepAwake(rb);

    protected override void OnTriggerStay2D(Collider2D other)
    {
        colliderWork = other;
        var body = other.attachedRigidbody;
        if (body == null || other.gameObject.layer == Layers.CHAIN) return;
        destroyableWork = body.GetComponent<Destroyable>();
        if (destroyableWork == null) return;
        posDiff = rb.position - body.position;
        body.AddForce(FieldForce.Of(posDiff, Reach(), strength, Time.fixedDeltaTime));
    }

    protected override void Update()
    {
        float y = transform.position.Y;
        if (y < Config.worldBottomLimit || y > Config.worldTopLimit)
        {
            DestroyInstance();
            return;
        }
        Animate(Time.deltaTime);
    }

    private float Reach() => circle?.radius ?? 0f;

    private void Animate(float dt)
    {
        var frames = currentSpriteAnim1.frames;
        if (sr == null || frames.Length == 0) return;
        frameLeft -= dt;
        if (frameLeft > 0f) return;
        frameIndex = frameIndex + 1 < frames.Length ? frameIndex + 1 : 0;
        frameLeft = frames[frameIndex].length;
        sr.sprite = frames[frameIndex].sprite;
    }
}
