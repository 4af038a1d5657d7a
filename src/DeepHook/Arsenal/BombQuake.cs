using DeepHook.Field;

namespace DeepHook.Arsenal;

/// <summary>The quake bomb: a weak blast that nothing shields, which unlinks and frees every body in its radius.</summary>
public class BombQuake : Bomb
{
    public float maxLife = 180f;
    public float life;
    public float unlinkPercOverride;

    protected override void Awake()
    {
        SetNumbers(TBombs.QUAKE, 5f, 30f);
        unlinkPerc = 1f;
        noDmgPerc = 0.02f;
        base.Awake();
    }

    public override void Initialize()
    {
        life = maxLife;
        base.Initialize();
    }

    public override TRocksExt GetExtId() => TRocksExt.FIRED_BOMB_QUAKE;
}
