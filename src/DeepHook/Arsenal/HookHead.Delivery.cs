/*
 * Turns what the hook holds into rewards and settles the electricity that holding costs.
 * ProcessConnectedRocks checks a whole block group before PayFor pays for any of it, and
 * ProcessConnectedItem handles single held objects by their component. DrainStep charges the
 * launcher while the hook holds something, unless powered is set; Conduct, repeated by the
 * ConductBoot coroutine, decides that flag and records in conducted which bodies the hook feeds.
 */
using System.Collections;
using DeepHook.Blocks;
using DeepHook.Characters;
using DeepHook.Core;
using DeepHook.Field;
using DeepHook.Platform.Core;

namespace DeepHook.Arsenal;

// Delivery at the roof, the electricity drawn while holding, and the power the hook feeds what it holds.
public partial class HookHead
{
    /// <summary>
    /// Seconds between two power checks.
    /// </summary>
    private const float conductPeriod = 0.5f;
    private const int lifePowerup = 6;
    private const int advertPowerup = -7;

    /// <summary>
    /// Delivers the block group of <paramref name="fromRock"/> (at most <paramref name="maxSize"/> blocks).
    /// Answers a <see cref="DeliveryResult"/>: a refused group answers REFUSED, never the answer of a delivery.
    /// </summary>
    public int ProcessConnectedRocks(Rock fromRock, int maxSize, bool magnetLinked)
    {
        if (!fromRock.IsAbsorbable()) return DeliveryResult.NONE;
        // A joint whose body is dead or inactive does not count as holding.
        bool jointBody = fj is { enabled: true } && fj.connectedBody.IsAlive() && fj.connectedBody!.gameObject.activeInHierarchy;
        if (!jointBody && (headMagnet == null || headMagnet.targetDestroyable == null)) return DeliveryResult.NONE;
        // The list is reused between deliveries, so it is emptied and seeded with the starting
        // block before the search.
        connectedRocks.Clear();
        connectedRocks.Add(fromRock);
        bool hasStaticRock = false;
        int connectionType = 0;
        fromRock.GetConnectedRocks(connectedRocks, ref maxSize, ref hasStaticRock, ref connectionType);
        // The search gets maxSize by reference, and something must be left of it: a group that
        // brings it to exactly 0 is refused. This comes before the loop, so a refusal pays
        // nothing.
        if (maxSize <= 0 || hasStaticRock)
        {
            Log.Write("CANNOT PROCESS. staticrock=" + hasStaticRock + ", maxsize=" + maxSize + "?");
            return DeliveryResult.REFUSED;
        }
        if (connectionType == 0) return DeliveryResult.NONE;
        int powerups = 0;
        foreach (var r in connectedRocks)
        {
            // Indestructible blocks and blocks of no paying kind are skipped and not moved out,
            // yet the group still counts as delivered.
            if (!r.destructable || !PayFor(r, ref powerups)) continue;
            if (canon?.trucTechno != null) canon.trucTechno.playAbsorbSound = true;
            if (!magnetLinked) Park();
            r.MoveOut();
        }
        if (gc != null) gc.lastAbsorbBombCount = powerups;
        // Returned as it is, so the search's values have to match DeliveryResult.JOINT and
        // DeliveryResult.MAGNET.
        return connectionType;
    }

    /// <summary>Pays what one delivered block is worth; false when it is none of the paying kinds.</summary>
    private bool PayFor(Rock r, ref int powerups)
    {
        if (r.type == TRocks.POWERUP)
        {
            powerups++;
            PayPowerup(r);
            return true;
        }
        if (r.GetExtId() == TRocksExt.RESERVE)
        {
            gc?.AddGeneratorElec(3, true);
            Collected(CollectTypes.RESERVE, 0, 3);
            return true;
        }
        if (r.gold < 1) return false;
        canon?.IncElec(10, true);
        if (gc != null) gc.PublishToSubscribers(gc.achievementItemCollectedSubscribers, 0, r);
        Collected(CollectTypes.ELEC, 0, 10);
        return true;
    }

    private void PayPowerup(Rock r)
    {
        if (r.powerUp == lifePowerup)
        {
            // A quarter of a full roof, shown as 25.
            canon?.IncLife(0.25f);
            if (gc != null) gc.PublishToSubscribers(gc.achievementItemCollectedSubscribers, 1, r);
            Collected(CollectTypes.POWERUP, lifePowerup, 0);
        }
        else if (r.powerUp == advertPowerup) Collected(CollectTypes.POWERUP, advertPowerup, r.hiddenQty);
        else
        {
            // An id without a bomb description adds no bombs, but the collection is still
            // reported.
            if (BombDesc.Of(r.powerUp) is { } desc) canon?.AddBomb(r.powerUp, desc.addAmount);
            Collected(CollectTypes.POWERUP, r.powerUp, 0);
        }
    }

    private static void Collected(int type, int id, int amount) =>
        gc?.OnItemCollected(new CollectEffect { collectType = type, id = id, amount = amount });

    /// <summary>Delivers the held character, gift or puzzle piece.</summary>
    public void ProcessConnectedItem(bool magnetLinked)
    {
        var held = GetConnectedRb();
        if (held == null) return;
        var go = held.gameObject;
        if (go.GetComponent<SmallNilo>() is { } clone)
        {
            Absorbed(magnetLinked);
            gc?.OnSmallNiloCollected(clone);
        }
        else if (go.GetComponent<Diamond>() is { } diamond)
        {
            Absorbed(magnetLinked);
            diamond.MoveOut();
            if (diamond.completesLevel) gc?.OnMainDiamondCollected(diamond);
            else gc?.OnSmallDiamondCollected(diamond);
        }
        else if (go.GetComponent<Zada>() is { } zada)
        {
            if (!zada.knocked) return;
            Absorbed(magnetLinked);
            zada.MoveOut();
            gc?.OnZadaCollected(zada);
        }
        else if (go.GetComponent<Gift>() is { } gift)
        {
            gc?.OnGiftCollected(gift);
            Absorbed(magnetLinked);
            gift.MoveOut();
        }
        else if (go.GetComponent<PuzzlePart>() is { } piece)
        {
            Absorbed(magnetLinked);
            piece.MoveOut();
            gc?.OnPuzzlePartCollected(piece.id);
        }
        else if (go.GetComponent<Destroyable>() != null) DetachAll(false, false);
        Unlink();
    }

    private void Absorbed(bool magnetLinked)
    {
        if (canon?.trucTechno != null) canon.trucTechno.playAbsorbSound = true;
        if (!magnetLinked) Park();
    }

    /// <summary>The per-step drain while holding; false when the hook just ran out and the step must end.</summary>
    private bool DrainStep()
    {
        var launcher = canon!;
        bool draws = (linked && !connectedFromMagnetism && !powered) || (launcher.decElecOnAttached && !powered);
        if (!draws)
        {
            StopConsume();
            return true;
        }
        StartConsume();
        launcher.DecElec(currentElecConsump + extraElecConsump);
        // Either supply keeps the hook going: with elec at -0.2 and a reserve of 3 the step goes
        // on, and the next drain is taken from the reserve.
        if (launcher.elec > 0f || Config.playerSettings.generatorElec > 0f || gc is { levelOver: true }) return true;
        RunOutOfElectricity();
        return false;
    }

    private void StartConsume()
    {
        // DrainStep calls this each step while drawing; the flag limits the sound to the moment
        // holding starts to cost.
        if (consuming) return;
        consuming = true;
        Config.sm?.CatchSomething();
    }

    private void StopConsume()
    {
        if (!consuming) return;
        consuming = false;
        Config.sm?.DropSomething();
    }

    private void RunOutOfElectricity()
    {
        outOfElecPause = true;
        // The reserve that was just used up is part of the player settings, so they are saved
        // here.
        Config.SavePlayerSettings(false);
        gc?.uiAddElec?.Show(true);
    }

    /// <summary>Asks the joint body to re-check its drain switches after the hook type changed.</summary>
    public void OnSkinChanged() => GetConnectedDestroyable(false)?.ElecCheck();

    private IEnumerator ConductBoot()
    {
        while (true)
        {
            // Counts down even while checks are switched off, so the first check after a long
            // pause runs at once.
            conductDelay -= Time.deltaTime;
            if (processConductCheck && conductDelay <= 0f)
            {
                Conduct();
                conductDelay = conductPeriod;
            }
            yield return Config.waitFixed;
        }
    }

    /// <summary>Re-evaluates the power the hook feeds the body it holds and what is linked to it.</summary>
    public void Conduct()
    {
        var d = GetConnectedDestroyable(true);
        // Entries are packed from index 0, so the first null ends the list. The hook's own power
        // is withdrawn first; otherwise GetPower below would count it as coming from another
        // source.
        for (int i = 0; i < conducted.Length && conducted[i] != null; i++)
        {
            conducted[i]!.AddPower(-1f, null);
            conducted[i] = null;
        }
        if (d == null || !linked || !d.GetPowerable()) return;
        if (d.GetExtId() == TRocksExt.ELEC)
        {
            powered = true;
            cable?.SetSpeed(0f);
            return;
        }
        powered = false;
        // Power still left here comes from elsewhere, so the hook is powered by the body instead
        // of feeding it.
        if (d.GetExtId() == TRocksExt.RESERVE || d.GetPower() > 0f)
        {
            cable?.SetSpeed(0f);
            powered = true;
            return;
        }
        // The held body takes slot 0 and one unit of power; the call below gets last = 0 and
        // continues from there through the linked bodies.
        conducted[0] = d;
        d.AddPower(1f, null);
        if (!d.GetPowered()) d.SetPowered(true, null);
        int last = 0;
        float powerTotal = 1f;
        Config.rm?.ConductProcessInnerByExtId(ref last, conducted, ref powerTotal, false);
    }
}
