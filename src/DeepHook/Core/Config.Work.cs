using DeepHook.Blocks;
using DeepHook.Effects;
using DeepHook.Field;
using DeepHook.Platform.Physics;
using DeepHook.Platform.Timing;
using DeepHook.Platform.UI;
using DeepHook.UI;

namespace DeepHook.Core;

// Scratch storage and shared waits, made once so that per-frame and per-step code allocates nothing.
// The game runs on one thread: a user fills a slot and reads it back without yielding in between.
public static partial class Config
{
    /// <summary>Contact queries of blocks, of the rock machine and of gifts.</summary>
    public static readonly ContactPoint2D[] rockContactPointsWork = new ContactPoint2D[20];
    /// <summary>Result buffer of overlap queries of the launcher and the characters' target scans.</summary>
    public static readonly Collider2D[] nearCollidersWork = new Collider2D[16];
    /// <summary>Result buffer of the rock machine's conduction flood.</summary>
    public static readonly Collider2D[] cpsConductWork = new Collider2D[40];
    public static readonly List<Rock> rockListWork = new();
    /// <summary>One ray-cast hit, for gifts, shooters and the tutorial.</summary>
    public static RaycastHit2D rcWork;
    /// <summary>Every option off: no layer mask, no depth or normal limits, triggers left out.</summary>
    public static ContactFilter2D triggerFilter;

    public static Destroyable? desWork;
    public static Destroyable? desWork2;
    public static Rigidbody2D? rbWork;
    public static Rock? rockWork;
    public static RockCoin? coinWork;
    public static Collider2D? collWork;
    public static Image? imgWork;
    public static SpriteAnimator? saWork;
    public static Recharge? rechWork;
    public static UISceneButton? sceneButtonWork;
    public static RockConductable? rockConductWork;

    /// <summary>Lets go of whatever the scratch storage still points at, so that a scene left behind can be collected.</summary>
    public static void ForgetWork()
    {
        Array.Clear(rockContactPointsWork);
        Array.Clear(nearCollidersWork);
        Array.Clear(cpsConductWork);
        rockListWork.Clear();
        rcWork = default;
        desWork = desWork2 = null;
        rbWork = null;
        rockWork = null;
        coinWork = null;
        collWork = null;
        imgWork = null;
        saWork = null;
        rechWork = null;
        sceneButtonWork = null;
        rockConductWork = null;
    }

    public static readonly WaitSeconds waitQuarter = Wait.Seconds(0.25f);
    public static readonly WaitSeconds waitHalf = Wait.Seconds(0.5f);
    public static readonly WaitSeconds wait = Wait.Seconds(1f);
    public static readonly WaitRealSeconds waitRealQuarter = Wait.RealSeconds(0.25f);
    public static readonly WaitRealSeconds waitRealHalf = Wait.RealSeconds(0.5f);
    public static readonly WaitRealSeconds waitReal = Wait.RealSeconds(1f);
    public static readonly WaitFixedStep waitFixed = Wait.FixedStep;
}
