using DeepHook.Core;
using DeepHook.Field;
using DeepHook.Platform.Core;

namespace DeepHook.Blocks;

/// <summary>
/// A part of a door: solid and drawn over its neighbours while closed; open, a trigger that bodies pass,
/// drawn under them. Its handles open and close it; it ignores power, damage and its neighbours' exposure.
/// </summary>
public class RockDoorPart : RockDoorBase
{
    public const int openOrder = 1;
    public const int closedOrder = 5;

    public override void Initialize()
    {
        // a part given back open comes out closed
        coll.isTrigger = false;
        InitializeDoor(TRocksExt.DOORPART);
        Array.Clear(srcDoorHandles);
    }

    /// <summary>A part fed next to an open part of its door opens with it.</summary>
    public override void PostInit()
    {
        base.PostInit();
        foreach (var neighbour in connectedTo)
        {
            if (neighbour is not RockDoorPart part || part.GetFirstHandle() is not { } handle) continue;
            handle.SetPowered(handle.powered);
        }
    }

    public override void SetPowered(bool flag, Rock? poweredBy = null) { }

    /// <summary>Only marks the part as powerable; a part runs no check of its own.</summary>
    public override void SetPowerable() => powerable = true;

    public override void SetExposed(bool flag) { }

    /// <summary>The open or closed state and look: "on" frames drawn low when open, "off" frames when closed.</summary>
    public void Open(bool flag)
    {
        powered = flag;
        this.PlaySwitch(flag);
        topSr.sortingOrder = flag ? openOrder : closedOrder;
        this.ShowFirst(flag);
    }

    /// <summary>The collider, layer and links of an opening (trigger, bullets only) or closing (solid, unattachable) part.</summary>
    public void SetPassable(bool open)
    {
        UnlinkSurrounding();
        coll.isTrigger = open;
        var controller = gc;
        if (open && inLevel)
        {
            var fixer = controller!.headFixer;
            if (fixer.IsAlive()) fixer!.RemoveRb(mainRb);
            RefreshCornerColliders();
        }
        var hook = controller?.hookHead;
        if (inLevel && hook.IsAlive() && hook!.IsConnectedWith(mainRb)) hook.DetachAll(false, false);
        gameObject.layer = originalLayer = open ? Layers.BULLETONLY : Layers.UNATTACHABLE;
    }
}
