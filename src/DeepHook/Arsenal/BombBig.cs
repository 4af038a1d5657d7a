using DeepHook.Field;
using DeepHook.Platform.Core;

namespace DeepHook.Arsenal;

/// <summary>The normal bomb: a big blast on whatever it hits; its picture follows its path.</summary>
public class BombBig : Bomb
{
    public Transform? visualTrans;

    protected override void Awake()
    {
        SetNumbers(TBombs.NORMAL, 4.5f, 190f);
        base.Awake();
    }

    protected override void OnFrame() => TurnToPath();

    public override TRocksExt GetExtId() => TRocksExt.FIRED_BOMB_BIG;
}
