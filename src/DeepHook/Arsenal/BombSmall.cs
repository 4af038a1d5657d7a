using DeepHook.Field;

namespace DeepHook.Arsenal;

/// <summary>The small bomb: a cheap, tight blast; its picture follows its path.</summary>
public class BombSmall : Bomb
{
    protected override void Awake()
    {
        SetNumbers(TBombs.SMALL, 1f, 50f);
        base.Awake();
    }

    protected override void OnFrame() => TurnToPath();

    public override TRocksExt GetExtId() => TRocksExt.FIRED_BOMB_SMALL;
}
