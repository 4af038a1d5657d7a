using DeepHook.Field;

namespace DeepHook.Blocks;

/// <summary>Stand-in of the laser turret until the special blocks are built: it sits on its carrier's first child.</summary>
public class RockLaser : Rock
{
    /// <summary>Held in place by its reset.</summary>
    public bool anchored;

    protected override void Awake()
    {
        base.Awake();
        main = transform.parent?.gameObject ?? gameObject;
    }

    public override void Initialize()
    {
        base.Initialize();
        SetKind(TRocksExt.LASER);
        if (anchored) SetStaticBasic();
        SpriteAnimatorSwitch();
    }
}
