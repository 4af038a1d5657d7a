using DeepHook.Core;
using DeepHook.Field;
using DeepHook.Platform.Core;
using DeepHook.Platform.Physics;
using DeepHook.Platform.Rendering;

namespace DeepHook.Blocks;

/// <summary>
/// The level's piece of the puzzle picture. It rides up with the field, held still, until the hook tears it
/// loose or a blast frees it; delivered at the roof it is recorded for the level. Above the roof line it
/// presses on the roof and costs life.
/// </summary>
public class PuzzlePart : FieldCollectible
{
    public const string SelectionChild = "Selection";
    /// <summary>Roof life a second that a piece above the roof line costs.</summary>
    public const float roofDamagePerSecond = 0.15f;

    /// <summary>The puzzle tile this piece stands for.</summary>
    public int id;
    /// <summary>Held still: kinematic and carried with the field.</summary>
    public bool isStatic;
    public GameObject? select;

    protected override void Awake()
    {
        select = transform.Find(SelectionChild)?.gameObject;
        select?.SetActive(false);
        base.Awake();
        inDestroyProcess = false;
    }

    public override TRocksExt GetExtId() => TRocksExt.PUZZLE;

    /// <summary>Stores the tile, holds the piece still and keeps its collider off for a moment. The look is the template's.</summary>
    public void Initialize(SpriteAnim sa, int order, int id)
    {
        this.id = id;
        life = lifeStart;
        SetStatic(true);
        if (sr != null) sr.sortingOrder = order;
        selfColl.enabled = false;
        Invoke(nameof(EnableColl), colliderOffSeconds);
    }

    public void EnableColl() => selfColl.enabled = true;

    /// <summary>Held still exactly when <paramref name="flag"/>; a freed piece is no longer lifted by the field.</summary>
    public override void SetStatic(bool flag)
    {
        rb.bodyType = flag ? RigidbodyType2D.Kinematic : RigidbodyType2D.Dynamic;
        isStatic = flag;
        if (!flag && rm.IsAlive()) rm!.spawnedCustom.Remove(rb);
    }

    /// <summary>Blasts that tear bodies loose free the piece.</summary>
    public override void UnlinkSelf()
    {
        base.UnlinkSelf();
        SetStatic(false);
    }

    public override void OnHookDetached(bool fromMagnetism = false)
    {
        Config.sm?.DropSomething();
        SetSelected(false);
    }

    protected override void Burst()
    {
        var controller = gc;
        controller?.PublishToSubscribers(controller.achievementDestroyBaseDestroyedSubscribers, 0, this);
        Config.sm?.PuzzleExplode();
        controller?.fxManager?.PuzzleExplodeAt(rb.position, 0f);
    }

    protected override void Update()
    {
        base.Update();
        if (!inDestroyProcess && rb.position.Y > Config.topLimit && selfColl.enabled) PressOnRoof();
    }

    // A piece still held stays carried with the field.
    protected override void LeaveFeedZone()
    {
        if (!isStatic && rm.IsAlive()) rm!.spawnedCustom.Remove(rb);
        base.LeaveFeedZone();
    }

    private void PressOnRoof()
    {
        SetStatic(false);
        var controller = gc;
        if (controller == null) return;
        controller.TopDamage(Time.deltaTime * roofDamagePerSecond);
        controller.gOverSensor?.fxTopPlay();
    }
}
