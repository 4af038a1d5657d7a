using DeepHook.Arsenal;
using DeepHook.Core;
using DeepHook.Platform.Animation;
using DeepHook.Platform.Core;
using DeepHook.Platform.Maths;
using DeepHook.Platform.Physics;
using DeepHook.Platform.Rendering;
using Microsoft.Xna.Framework;

namespace DeepHook.Field;

/// <summary>
/// The base of every block of the field: a pooled object with a box collider, one body, two link joints and
/// a top sprite on its first child. Each hand-out runs <see cref="Initialize"/>, the kind's set-up,
/// <see cref="PostInit"/>, then the rock machine places and links it; <see cref="DestroyInstance"/> gives it back.
/// </summary>
public partial class Rock : MonoBehaviourBase, Destroyable
{
    public const string NuggetsChild = "nuggets";
    public const string SelectionChild = "Selection";
    public const string PowerupLookChild = "psBombe";
    /// <summary>How long a block handed out by its pool takes no damage and does not count as ready.</summary>
    public const float handOutProtection = 0.4f;
    public const float defaultMass = 0.5f;
    /// <summary>What an unbreakable block answers as its life; the roof sensor knows it by this value.</summary>
    public const float undestructableLife = 10000f;
    public const float minLife = 10f;

    /// <summary>The pool the block goes back to; none means <see cref="Pools.rockPool"/>.</summary>
    public PoolSystem? sourcePool;
    public BoxCollider2D coll = null!;
    /// <summary>The body that moves; a kind sitting on a carrier sets the carrier's.</summary>
    public Rigidbody2D rb = null!;
    /// <summary>The block's own body: what the hook, the magnet, the damage guards and the links compare against.</summary>
    public Rigidbody2D mainRb = null!;
    /// <summary>When set by a kind, the body neighbours' link joints hold instead of <see cref="rb"/>.</summary>
    public Rigidbody2D? jointRb;
    public float maxSpeed = 25f;
    /// <summary>The cover set in use, from the most damaged look to the intact one.</summary>
    public Sprite[] spCover = Array.Empty<Sprite>();
    public SpriteAnimFrame[] currentSpriteAnim1 = Array.Empty<SpriteAnimFrame>();
    public SpriteAnimSwitch currentSpriteAnimSwitch = new();
    public bool animSwitchOffAnimated;
    public bool animSwitchOn;
    /// <summary>Anchored since its reset: its break uses the anchor break effect.</summary>
    public bool wasStatic;
    public bool initialized;
    /// <summary>The switch animation advances to its next frame at once.</summary>
    public bool animSwitchNow;
    public SpriteAnimFrame[] framesCurrent = Array.Empty<SpriteAnimFrame>();
    public Animator? anim;
    public readonly RaycastHit2D[] explResults = new RaycastHit2D[15];
    public readonly Collider2D[] cpsConductWork = new Collider2D[20];
    /// <summary>Top, right, bottom and left neighbours, captured when a conductor loses its power.</summary>
    public readonly Rock?[] connectedRocksAll = new Rock?[4];
    /// <summary>The block met by the last contact.</summary>
    public Rock? collidingRock;
    public Destroyable? poweredBy;
    /// <summary>What the animations and shakes act on: the same renderer as <see cref="topSr"/>.</summary>
    public SpriteRenderer mainSr = null!;
    /// <summary>The first child's renderer: cover, anchor, power-up icon or kind look.</summary>
    public SpriteRenderer topSr = null!;
    public bool exposed = true;
    public float hookConsumptionMult = 1f;
    /// <summary>Z rotation in degrees applied at every reset.</summary>
    public float rotation;
    public float life;
    public float vanishTopLimit;
    public float minDmgToExplode = 8f;
    /// <summary>Being unlinked does not give the block its collider back.</summary>
    public bool toggableCollider;
    public bool lifeVisual = true;
    /// <summary>The life at which the cover shows intact.</summary>
    public float maxLife;
    public bool dontLink;
    /// <summary>Holding it costs the hook no extra electricity.</summary>
    public bool isEnergySource;
    /// <summary>The hook delivers it at the roof.</summary>
    public bool collectable;
    public bool attached;
    /// <summary>Still in the feed zone below the field's bottom edge.</summary>
    public bool safe = true;
    public bool unvulnerableDelay;
    public bool breaksOnTop;
    public bool animPaused;
    /// <summary>The hook may pull it off its neighbours.</summary>
    public bool detachable;
    public bool linkable = true;
    public bool powerable;
    public bool powered;
    /// <summary>Electricity held; the reset leaves it as it was.</summary>
    public float power;
    public float checkConductDelay;
    public float checkConductDelayStart = 0.25f;
    public int spriteIdx;
    public TDestroyableState state = TDestroyableState.DEFAULT;
    public int previousSpriteIdx;
    public int originalTopSrLayer;
    public bool destructable = true;
    public bool bouncing;
    public TRocksExt extId = TRocksExt.DEFAULT;
    /// <summary>Hidden coins (or another hidden amount) released when the block breaks.</summary>
    public int hiddenQty;
    /// <summary>Held in place by a joint: counts as anchored at the roof line and does not hurt the roof.</summary>
    public bool staticJoint;
    /// <summary>An explosive kind: it explodes when it breaks.</summary>
    public bool isExtExplosive;
    /// <summary>The link joints: [0] to the left neighbour, [1] to the one above.</summary>
    public AnchoredJoint2D[] fjs = Array.Empty<AnchoredJoint2D>();
    public Vector3 shakeOnDmgPos;
    /// <summary>[0] the right neighbour (its left joint holds this block), [1] the one below (its top joint does).</summary>
    public readonly Rock?[] connectedFrom = new Rock?[2];
    /// <summary>The neighbours this block's joints hold: [0] left, [1] above.</summary>
    public readonly Rock?[] connectedTo = new Rock?[2];
    public readonly float[] torques = new float[2];
    /// <summary>The object given back to the pool: the block's own, or the carrier a kind sets.</summary>
    public GameObject main = null!;
    /// <summary>What the block delivers: 0 to 6 a power-up, -3 electricity, -7 an advert reward, -8 a coin, -1 nothing.</summary>
    public int powerUp = -1;
    public int hiddenPowerupId = -1;
    /// <summary>The hidden item: <see cref="TRocksExt.COIN"/> or <see cref="TRocksExt.GIFT"/>; anything else hides nothing.</summary>
    public TRocksExt hiddenRockId = TRocksExt.DEFAULT;
    public TRocks type = TRocks.NORMAL;
    /// <summary>The physics layer the block returns to when exposed.</summary>
    public int originalLayer;
    public float explosionRadius = 5f;
    public float explosionPower = 100f;
    /// <summary>Cap passed to the explosion manager.</summary>
    public float dmgLimit = 750f;
    public float currentExplosionRadius;
    public float currentExplosionPower;
    public float noDmgPerc = 0.35f;
    /// <summary>Contact impulses gathered since the last physics step.</summary>
    public float totalCollisionDmg;
    public float chainedMult = 1f;
    /// <summary>The hero this block charges through a recharge link.</summary>
    public Destroyable? provides;
    /// <summary>Child "Selection", hidden when the block wakes.</summary>
    public GameObject? select;
    /// <summary>Child "psBombe", shown while the block is a power-up.</summary>
    public Transform? psBombe;
    public bool staticBlock;
    public bool staticBasic;
    /// <summary>Passes the roof line without losing its anchor or hurting the roof.</summary>
    public bool goThroughTop;
    /// <summary>An anchored block whose life falls below it loses its anchor.</summary>
    public float breakStaticLife;
    public float bounceForce;
    public float chillTimeout = 1.5f;
    public float chillTimeoutCurrent = 1.5f;
    public bool breakableLink = true;
    public bool hardLinked;
    /// <summary>What a collected electricity block delivers; above 0 the block counts as a delivery.</summary>
    public int gold;
    /// <summary>Risen into the field and taking part in play.</summary>
    public bool ready;
    public bool inDestroyProcess;
    /// <summary>A bonus block is swallowing it.</summary>
    public bool vanishing;
    public Transform? transformNuggets;
    public SpriteRenderer? srNuggets;
    public float origGravityScale;
    public float resistFactor = 1.5f;
    /// <summary>Counted in the rock machine's plain-block count; it is taken off once, when this block goes.</summary>
    public bool countedAsNormal;

    // The hand-out protection runs down on game time; a countdown instead of a routine keeps hand-outs allocation-free.
    private float unvulnerableTimeLeft;

    protected static GameController? gc => Config.gc.IsAlive() ? Config.gc : null;
    protected static RockMachine? rm => Config.rm.IsAlive() ? Config.rm : null;
    /// <summary>A level is being played, not the scripted intro.</summary>
    protected static bool inLevel => gc is { isInGame: true };

    protected override void Awake()
    {
        if (GetComponent<Rigidbody2D>() == null || GetComponent<BoxCollider2D>() == null)
        {
            Log.Write($"{name}: a block needs a rigid body and a box collider; it stays out of play");
            enabled = false;
            return;
        }
        main = gameObject;
        anim = GetComponent<Animator>();
        var nuggets = transform.Find(NuggetsChild);
        if (nuggets != null)
        {
            nuggets.gameObject.SetActive(false);
            transformNuggets = nuggets;
            srNuggets = nuggets.GetComponent<SpriteRenderer>();
        }
        SetupJoints();
        coll = GetComponent<BoxCollider2D>()!;
        rb = mainRb = GetComponent<Rigidbody2D>()!;
        topSr = LookRenderer();
        originalTopSrLayer = topSr.sortingOrder;
        mainSr = topSr;
        select = transform.Find(SelectionChild)?.gameObject;
        select?.SetActive(false);
        psBombe = transform.Find(PowerupLookChild);
        psBombe?.gameObject.SetActive(false);
        origGravityScale = rb.gravityScale;
    }

    /// <summary>The pooled reset: every hand-out runs it before anything else. Life, power and content values stay.</summary>
    public virtual void Initialize()
    {
        state = TDestroyableState.DEFAULT;
        initialized = true;
        rb.velocity = Vector2.Zero;
        rb.collisionDetectionMode = CollisionDetectionMode2D.Discrete;
        mainSr.transform.localPosition = Vector3.Zero;
        mainSr.transform.localScale = Vector3.One;
        topSr.sprite = null;
        if (srNuggets != null) srNuggets.sprite = null;
        if (inLevel) ResetLinks();
        ResetFlags();
        gameObject.layer = Layers.SAFE;
        unvulnerableDelay = true;
        unvulnerableTimeLeft = handOutProtection;
        ready = false;
        rb.mass = defaultMass;
        topSr.sortingOrder = Config.im.blockBaseTopImageOrder;
        spCover = DrawCoverSet();
        transform.eulerAngles = Vector3.Zero;
        topSr.transform.rotation = Quaternion.Identity;
        transform.eulerAngles = new Vector3(0f, 0f, rotation);
        Physics2D.SyncTransforms();
    }

    /// <summary>The last set-up step, after the kind and the life are set.</summary>
    public virtual void PostInit()
    {
        if (destructable && !staticBlock && !staticBasic) StartTorqueCheck();
        if (powered) rb.collisionDetectionMode = CollisionDetectionMode2D.Continuous;
        if (powerUp == -3) coll.sharedMaterial = null;
        else if (powerUp >= 0) coll.sharedMaterial = Config.im.rockPhysicsPowerup;
        else if (type != TRocks.BOUNCING && type != TRocks.SUPERBOUNCE && extId == TRocksExt.DEFAULT) coll.sharedMaterial = Config.im.rockPhysicsNormal;
    }

    /// <summary>Life never below 10; an anchored block shows the anchor look for it. Set <see cref="maxLife"/> first.</summary>
    public void SetLife(float l)
    {
        life = Math.Max(minLife, l);
        spriteIdx = AnchorIndex();
        if (staticBlock) ShowAnchor(held: true);
    }

    public void SetTopBreak() => breaksOnTop = true;

    public void SetBouncing()
    {
        extId = TRocksExt.BOUNCING;
        originalLayer = Layers.BOUNCING;
        bouncing = true;
        life = undestructableLife;
        coll.sharedMaterial = Config.im.rockPhysicNothing;
        StartLoopLook(hardLinked ? Config.im.rockBouncingHardSpriteAnim : Config.im.rockBouncingSpriteAnim, Config.im.rockBouncingImageOrder);
    }

    public void SetSuperBounce(float force = 1.1f)
    {
        coll.sharedMaterial = Config.im.rockPhysicNothing;
        originalLayer = Layers.BOUNCING;
        extId = TRocksExt.SUPERBOUNCE;
        bounceForce = force;
        life = undestructableLife;
        destructable = false;
        bouncing = true;
        StartLoopLook(hardLinked ? Config.im.rockSuperBounceHardSpriteAnim : Config.im.rockSuperBounceSpriteAnim, Config.im.rockSuperBounceImageOrder);
    }

    /// <summary>Unbreakable with the unbreakable look; an anchored one is anchored first and links to no other such block.</summary>
    public void SetUndestructableType()
    {
        destructable = false;
        rb.mass = Rng.Range(1f, 1.1f);
        if (staticBlock) dontLink = true;
        StartLoopLook(staticBlock ? Config.im.undestructableBlockAnchorAnim : Config.im.undestructableBlockAnim, Config.im.undestructableBlockImageOrder);
    }

    public void SetUndestructableBehavior() => destructable = false;

    /// <summary>A power-up block of bomb kind <paramref name="id"/> (0 to 5) or the life pick-up (6).</summary>
    public void SetPowerup(int id)
    {
        powerUp = id;
        psBombe?.gameObject.SetActive(true);
        extId = (TRocksExt)(id - 55);
        topSr.sprite = PowerupIcon(id);
    }

    /// <summary>Records a hidden item; for coins it also draws how many and shows the nugget look.</summary>
    public void AddHiddenRockExt(TRocksExt rockExtId = TRocksExt.DEFAULT, int powerUpId = -1, int qty = 1)
    {
        hiddenPowerupId = powerUpId;
        hiddenRockId = rockExtId;
        hiddenQty = qty;
        if (rockExtId != TRocksExt.COIN) return;
        float r = Rng.value;
        hiddenQty = Math.Min(DrawnCoins(r), CoinsLeftInLevel());
        ShowNuggets(r);
    }

    /// <summary>A block that carries no power turns its top sprite by a random quarter turn.</summary>
    public void RandomRotate()
    {
        if (powerable) return;
        topSr.transform.localEulerAngles = new Vector3(0f, 0f, 90f * Rng.Range(0, 4));
    }

    /// <summary>Shows the cover sprite for the current life: intact at full life, the most damaged near 0.</summary>
    public void SetCoverImage()
    {
        if (!lifeVisual) return;
        previousSpriteIdx = spriteIdx;
        spriteIdx = StageFor(spCover.Length);
        topSr.sprite = spCover.Length > 0 ? spCover[spriteIdx] : null;
    }

    public void SetStatic(bool isStaticParam)
    {
        if (!destructable) return;
        previousSpriteIdx = spriteIdx;
        spriteIdx = AnchorIndex();
        if (isStaticParam)
        {
            wasStatic = true;
            ShowAnchor(held: true);
            gameObject.layer = originalLayer = Layers.UNATTACHABLE;
            staticBlock = true;
            rm?.AddStaticRock(this);
            rb.bodyType = RigidbodyType2D.Kinematic;
            return;
        }
        if (staticBlock) ShowAnchor(held: false);
        staticBlock = false;
        rm?.staticRocks.Remove(this);
        rb.bodyType = RigidbodyType2D.Dynamic;
        gameObject.layer = originalLayer = Layers.ROCK;
    }

    public void UnStatic(bool silent = true)
    {
        if (!(staticBlock || staticBasic) || !destructable) return;
        if (lifeVisual)
        {
            spriteIdx = AnchorIndex();
            ShowAnchor(held: false);
        }
        staticBlock = staticBasic = false;
        rm?.staticRocks.Remove(this);
        rb.bodyType = RigidbodyType2D.Dynamic;
        originalLayer = Layers.ROCK;
        gameObject.layer = exposed ? Layers.ROCK : Layers.NOCOLLISION;
        if (!silent) Config.sm?.AnchorBreak();
    }

    /// <summary>Held kinematic and moved with the field, without the anchored look.</summary>
    public void SetStaticBasic()
    {
        rm?.AddStaticRock(this);
        rb.velocity = Vector2.Zero;
        rb.bodyType = RigidbodyType2D.Kinematic;
        staticBasic = true;
    }

    public void SetStaticSimple(bool isStaticParam, bool force = false)
    {
        if (!force && !(isStaticParam && !staticBlock)) return;
        SetStaticBasic();
        staticBlock = true;
    }

    /// <summary>The block takes no damage for <paramref name="delayTime"/> seconds of game time.</summary>
    public void UnvulnerableFor(float delayTime)
    {
        unvulnerableDelay = true;
        unvulnerableTimeLeft = delayTime;
    }

    /// <summary>A kind's reset: the block goes back to the kind's own pool, answers its kind id and draws at the kinds' order.</summary>
    protected void SetKind(TRocksExt kind)
    {
        sourcePool = Pools.rockExtPool[(int)kind];
        extId = kind;
        topSr.sortingOrder = Config.im.rockExtImageOrder;
    }

    public Rigidbody2D GetRb() => mainRb;

    public float GetLife() => destructable ? life : undestructableLife;

    public virtual TRocksExt GetExtId() => powerUp == -8 ? TRocksExt.COIN : extId;

    public AnchoredJoint2D?[] GetJoints() => fjs;

    public virtual Collider2D GetCollider() => coll;

    public int GetDestroyType() => (int)type;

    public virtual float GetDamagesTop() => staticJoint || type == TRocks.SUPERBOUNCE ? 0f : 1f;

    public bool GetPowerable() => powerable;

    public float GetSelectSizeMult() => 1f;

    public bool GetPowered() => powered;

    public virtual TDestroyableState GetState() => state;

    public float GetPower() => power;

    public Destroyable?[] GetConnectedFrom() => connectedFrom;

    // The look is the first child's renderer; a template without one gets an empty look, so the block still plays.
    private SpriteRenderer LookRenderer()
    {
        var look = transform.childCount > 0 ? transform.GetChild(0).GetComponent<SpriteRenderer>() : null;
        if (look != null) return look;
        Log.Write($"{name}: a block's first child must carry its look; it shows nothing");
        var child = new GameObject("Visual");
        child.transform.SetParent(transform, false);
        child.transform.SetAsFirstSibling();
        return child.AddComponent<SpriteRenderer>();
    }

    private void ResetLinks()
    {
        foreach (var joint in fjs)
        {
            joint.connectedBody = null;
            joint.enabled = false;
        }
        coll.enabled = true;
        Array.Clear(connectedFrom);
        Array.Clear(connectedTo);
    }

    private void ResetFlags()
    {
        inDestroyProcess = vanishing = false;
        breakableLink = true;
        hardLinked = false;
        ClearDestroyDelay();
        goThroughTop = dontLink = false;
        destructable = true;
        bouncing = breaksOnTop = animPaused = animSwitchOn = wasStatic = false;
        chainedMult = 1f;
        powerable = powered = false;
        exposed = true;
        extId = TRocksExt.DEFAULT;
        hiddenQty = 0;
        currentExplosionRadius = explosionRadius;
        currentExplosionPower = explosionPower;
        staticBlock = staticBasic = false;
        powerUp = hiddenPowerupId = -1;
        hiddenRockId = TRocksExt.DEFAULT;
        type = TRocks.NORMAL;
        gold = 0;
        attached = false;
        safe = true;
        originalLayer = Layers.ROCK;
        countedAsNormal = false;
    }

    private static Sprite[] DrawCoverSet()
    {
        var sets = Config.im.blockBaseTopImages;
        return sets.Length == 0 ? Array.Empty<Sprite>() : sets[Rng.Range(0, sets.Length)].sprites;
    }

    // A grid block's cover stage: round(lerp(0, n - 1, life / maxLife)), halves to even.
    private int StageFor(int count)
    {
        if (count == 0) return 0;
        return Math.Clamp(Mathf.RoundToInt(Mathf.Lerp(0f, count - 1, LifeShare())), 0, count - 1);
    }

    /// <summary>life / maxLife within 0 to 1; a kind without a maximum life counts as whole while it has life.</summary>
    protected float LifeShare()
    {
        if (maxLife > 0f) return Mathf.Clamp01(life / maxLife);
        return life > 0f ? 1f : 0f;
    }

    private int AnchorIndex() => StageFor(Config.im.blockAncrageImages.Length);

    /// <summary>The anchor look for <see cref="spriteIdx"/>: held while the body is kinematic, torn loose once freed.</summary>
    protected void ShowAnchor(bool held)
    {
        var looks = Config.im.blockAncrageImages;
        if (looks.Length == 0) return;
        var look = looks[Math.Clamp(spriteIdx, 0, looks.Length - 1)];
        topSr.sprite = held ? look.on : look.off;
    }

    private static Sprite? PowerupIcon(int id)
    {
        var im = Config.im;
        if ((uint)id < (uint)Config.bombDescs.Length && Config.bombDescs[id].hasPowerup) return id < im.bombImages.Length ? im.bombImages[id] : null;
        int custom = id - Config.bombDescs.Length + 1;
        return custom >= 0 && custom < im.customPowerupImages.Length ? im.customPowerupImages[custom] : null;
    }

    private static int DrawnCoins(float r)
    {
        var level = Config.currentLevelObj;
        var curve = gc?.goldChanceCurve;
        if (level == null || curve == null) return 0;
        return (int)(curve.Evaluate(r) * level.goldWeightRange[1]);
    }

    private static int CoinsLeftInLevel()
    {
        var level = Config.currentLevelObj;
        var record = gc?.currentLevelPlayerProgression;
        if (level == null || record == null) return 0;
        return Math.Max(0, level.coinsCount - record.collectedCoins);
    }

    private void ShowNuggets(float r)
    {
        if (transformNuggets == null) return;
        transformNuggets.gameObject.SetActive(true);
        transformNuggets.localScale = new Vector3(1f, 1f, 0f);
        var sprites = Config.im.nuggetSprites;
        if (srNuggets != null && sprites.Length > 0) srNuggets.sprite = sprites[Math.Min((int)(r * sprites.Length), sprites.Length - 1)];
        transformNuggets.localEulerAngles = new Vector3(180f * Rng.Range(0, 2), 180f * Rng.Range(0, 2), 90f * Rng.Range(0, 4));
    }
}
