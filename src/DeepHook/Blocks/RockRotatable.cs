using DeepHook.Core;
using DeepHook.Field;
using DeepHook.Platform.Core;
using DeepHook.Platform.Physics;
using Microsoft.Xna.Framework;

namespace DeepHook.Blocks;

/// <summary>
/// The motorised rotatable block: an unbreakable block on a hinge whose motor keeps it turning clockwise and
/// sweeping what it meets, its gear turning with it. Its base rises with the field; the hook cannot grab it.
/// </summary>
public class RockRotatable : Rock
{
    public const string GearChild = "Gear";
    public const float wheelLife = 100f;

    public HingeJoint2D? fj;
    /// <summary>(0, 0, -f): the gear's turn in degrees a second, clockwise.</summary>
    public Vector3 motorForce;
    public Transform? motorTransform;
    /// <summary>Height above the roof line at which the block freezes; below 0 never.</summary>
    public float freezeBeforeVanish = -1f;

    protected override void Awake()
    {
        base.Awake();
        lifeVisual = false;
        var carrier = transform.parent?.GetComponent<Rigidbody2D>();
        if (carrier != null)
        {
            main = transform.parent!.gameObject;
            rb = carrier;
        }
        jointRb = mainRb;
        motorTransform = transform.Find(GearChild);
        if (carrier == null) return;
        fj = gameObject.AddComponent<HingeJoint2D>();
        fj.enableCollision = false;
        fj.connectedBody = carrier;
    }

    /// <summary>
    /// The hinge's motor drives the block at <paramref name="s"/> degrees a second with at most <paramref name="f"/>
    /// of torque. A positive speed turns the block clockwise, the way its gear turns.
    /// </summary>
    public void SetMotorForce(float f, float s)
    {
        motorForce = new Vector3(0f, 0f, -f);
        if (fj == null) return;
        fj.motor = new JointMotor2D(s, f);
        fj.useMotor = true;
    }

    public override bool IsGrabbable() => false;

    public override void Initialize()
    {
        SetLife(wheelLife);
        base.Initialize();
        SetKind(TRocksExt.ROTATABLE);
        originalLayer = Layers.BOUNCING;
        SetUndestructableBehavior();
        // the base stays kinematic, carried with the field, when the block is ready
        staticJoint = true;
        // links to its neighbours would hold the wheel still against its motor
        linkable = false;
        var frames = currentSpriteAnim1;
        if (frames.Length > 0) topSr.sprite = frames[0].sprite;
        SpriteAnimator1();
        rm?.AddStaticRock(this);
        motorTransform?.gameObject.SetActive(true);
    }

    protected override void Update()
    {
        base.Update();
        if (fj is { useMotor: true } && motorTransform != null)
        {
            var angles = motorTransform.localEulerAngles;
            motorTransform.localEulerAngles = new Vector3(angles.X, angles.Y, angles.Z + motorForce.Z * Time.deltaTime);
        }
        if (freezeBeforeVanish >= 0f && mainRb.position.Y > Config.topLimit + freezeBeforeVanish && !mainRb.isKinematic) SetStaticSimple(true);
    }
}
