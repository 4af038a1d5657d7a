using DeepHook.Field;

namespace DeepHook.Blocks;

/// <summary>The electricity block: a battery that the hook delivers at the roof for 10 electricity.</summary>
public class RockElec : RockBattery
{
    public const int elecDelivered = 10;

    public override bool IsAbsorbable() => true;

    public override void Initialize()
    {
        InitializeBattery();
        SetKind(TRocksExt.ELEC);
        var frames = currentSpriteAnim1;
        if (frames.Length > 0) topSr.sprite = frames[0].sprite;
        powerUp = -3;
        gold = elecDelivered;
        SetPowerable();
    }
}
