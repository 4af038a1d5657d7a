using DeepHook.Core;
using DeepHook.Platform.Core;

namespace DeepHook.Arsenal;

/// <summary>
/// Stand-in of the launcher until the arsenal is built: the level's electricity, the roof's life and the
/// bomb inventory with the operations the level controller calls; it takes no pointer input yet.
/// </summary>
public class Canon : MonoBehaviourBase
{
    /// <summary>Bomb counts by bomb kind.</summary>
    public readonly int[] inventory = new int[7];
    /// <summary>The roof's life; 1 shows as 100.</summary>
    public float life = 1f;
    /// <summary>The level's electricity; may end one drain below 0.</summary>
    public float elec = 1f;
    public bool decElecOnAttached;
    public float attachedObjectConsumptionMult = 1f;
    /// <summary>While set the launcher takes no pointer input.</summary>
    public bool blockControl;
    public float targetTouchRadius;
    public BombSelector? bombSelector;
    public TrucTechno? trucTechno;

    private bool generatorOn;

    private static GameController? gc => Config.gc.IsAlive() ? Config.gc : null;

    public void FlushInventory() => Array.Clear(inventory);

    /// <summary>Adds bombs of a kind that the launcher fires; other kinds change nothing.</summary>
    public void AddBomb(int id, int qty)
    {
        if (id < 0 || id >= inventory.Length || !Config.bombDescs[id].hasPowerup) return;
        inventory[id] += qty;
    }

    public void IncElec(float qty, bool flash)
    {
        if (gc?.elecWheel != null) gc.elecWheel.pausedForAnim = true;
        elec += qty;
        gc?.SetElecText(elec);
        if (!generatorOn) return;
        generatorOn = false;
        gc?.HideRoofGenerator();
    }

    /// <summary>One drain: the level's electricity first, then the reserve through the roof generator.</summary>
    public void DecElec(float qty)
    {
        float effective = qty * attachedObjectConsumptionMult;
        if (elec <= 0f)
        {
            if (gc?.generatorWheel is { pausedForAnim: true }) return;
            if (!generatorOn && gc is { levelOver: false })
            {
                generatorOn = true;
                gc.ShowRoofGenerator();
            }
            var settings = Config.playerSettings;
            settings.generatorElec = Math.Max(0f, settings.generatorElec - effective);
            gc?.SetElecGenText(settings.generatorElec);
            return;
        }
        if (gc?.elecWheel is { pausedForAnim: true }) return;
        elec -= effective;
        gc?.SetElecText(elec);
    }

    public void IncLife(float amount)
    {
        if (gc?.lifeWheel != null) gc.lifeWheel.pausedForAnim = true;
        life += amount;
        gc?.TopLifeTextFlashAdd();
        gc?.SetLifeFill(life);
    }

    /// <summary>Roof damage; true when the roof has no life left. A life gain still rolling up takes no damage.</summary>
    public bool DecLife(float amount)
    {
        if (gc?.lifeWheel is { pausedForAnim: true }) return false;
        life -= amount;
        gc?.SetLifeFill(life);
        return life <= 0f;
    }

    /// <summary>The blast at the launcher; silent until the arsenal is built.</summary>
    public void Explode() { }

    /// <summary>The hook's steering destination becomes where it is; nothing steers yet.</summary>
    public void ResetControlDestination() { }
}
