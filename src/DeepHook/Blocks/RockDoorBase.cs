using DeepHook.Core;
using DeepHook.Field;

namespace DeepHook.Blocks;

/// <summary>
/// A door block, handle or part: anchored, unbreakable and drawn at the kinds' order; the parts and handles
/// that share a <see cref="doorId"/> and are linked together make one door.
/// </summary>
public class RockDoorBase : Rock
{
    public const float doorLife = 200f;
    public const int handleSlots = 5;

    /// <summary>The parts and handles of one door share it.</summary>
    public int doorId;
    public bool isHandle;
    /// <summary>The handles that opened or closed this block; the first brings parts fed later into line.</summary>
    public RockDoorHandle?[] srcDoorHandles = new RockDoorHandle?[handleSlots];

    protected override void Awake()
    {
        base.Awake();
        lifeVisual = false;
    }

    public void SetId(int id) => doorId = id;

    /// <summary>Records <paramref name="src"/> in the first free slot, once; a sixth handle is not recorded.</summary>
    public void AddSrcHandle(RockDoorHandle src)
    {
        int free = -1;
        for (int i = 0; i < srcDoorHandles.Length; i++)
        {
            if (srcDoorHandles[i] == src) return;
            if (free < 0 && srcDoorHandles[i] == null) free = i;
        }
        if (free >= 0) srcDoorHandles[free] = src;
    }

    public RockDoorHandle? GetFirstHandle() => srcDoorHandles[0];

    /// <summary>The common reset of handles and parts: closed, anchored on the unattachable layer and unbreakable.</summary>
    protected void InitializeDoor(TRocksExt kind)
    {
        SetLife(doorLife);
        base.Initialize();
        SetKind(kind);
        this.ShowFirst(false);
        SpriteAnimatorSwitch();
        gameObject.layer = originalLayer = Layers.UNATTACHABLE;
        staticBlock = true;
        rm?.AddStaticRock(this);
        SetUndestructableBehavior();
    }
}
