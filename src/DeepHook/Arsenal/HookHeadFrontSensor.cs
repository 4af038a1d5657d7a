using DeepHook.Blocks;
using DeepHook.Core;
using DeepHook.Platform.Core;
using DeepHook.Platform.Physics;

namespace DeepHook.Arsenal;

/// <summary>The trigger at the hook's nose ("FrontSensor"): which colliders touch the nose, and coins picked up on the way.</summary>
public sealed class HookHeadFrontSensor : MonoBehaviourBase
{
    public int results;
    public readonly Collider2D[] colliders = new Collider2D[20];
    public Collider2D? selfColl;
    /// <summary>Coin fractions carried from one coin to the next.</summary>
    public float coinsBuffer;

    private HookHead? hookHead;

    protected override void Awake()
    {
        selfColl = GetComponent<Collider2D>();
        hookHead = transform.parent?.GetComponent<HookHead>();
    }

    /// <summary>Whether <paramref name="other"/> touched the nose at the last contact query; a miss clears the list until the next one.</summary>
    public bool CollidesWith(Collider2D other)
    {
        if (other.isTrigger) return false;
        for (int i = 0; i < results && i < colliders.Length; i++)
            if (colliders[i] == other) return true;
        results = 0;
        return false;
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (other.GetComponent<RockCoin>() is not { } coin) return;
        Config.coinWork = coin;
        float amount = coin.coinAmount;
        if (hookHead != null && hookHead.HasPower(TSpecialPowers.CoinsMultiplier)) amount *= hookHead.GetPowerVar((int)TSpecialPowers.CoinsMultiplier);
        coinsBuffer += amount;
        int whole = (int)MathF.Floor(coinsBuffer);
        if (whole >= 1)
        {
            coin.coinAmount = whole;
            coinsBuffer -= whole;
        }
        coin.AbsorbThroughCable();
        Config.coinWork = null;
    }

    protected override void OnTriggerStay2D(Collider2D other)
    {
        if (other.isTrigger || selfColl == null) return;
        results = selfColl.GetContacts(colliders);
    }
}
