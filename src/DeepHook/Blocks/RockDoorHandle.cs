using DeepHook.Field;
using DeepHook.Platform.Core;
using DeepHook.Platform.Physics;

namespace DeepHook.Blocks;

/// <summary>
/// A door's switch. Switched on (by a battery's power or the hook conducting through it) it opens every part
/// of its door that it reaches through linked door blocks; switched off it closes them. An inverted handle
/// works the other way round. Another handle of the door that is off stops an opening and flashes instead.
/// </summary>
public class RockDoorHandle : RockDoorBase
{
    public const int collectLimit = 50;
    public const float flashPeriod = 0.25f;
    public const int flashChanges = 7;

    /// <summary>The door is open while the handle is off.</summary>
    public bool inverted;
    /// <summary>The door blocks collected by the last opening; entry 0 is the handle itself.</summary>
    public readonly RockDoorBase?[] conducted = new RockDoorBase?[collectLimit];
    public int doorPartsCount = -1;
    public RockDoorHandle? rockConnectionBreak;

    private int flashLeft = -1;
    private float flashClock;

    public override bool IsGrabbable() => true;

    public override void Initialize()
    {
        flashLeft = -1;
        InitializeDoor(TRocksExt.DOORHANDLE);
        SetPowerable();
    }

    /// <summary>A door that only the hook held open closes as soon as the hook lets go.</summary>
    public override void OnHookDetached(bool fromMagnetism = false)
    {
        base.OnHookDetached(fromMagnetism);
        if (power <= 1f) SetPowered(false);
    }

    public override void SetPowered(bool flag, Rock? poweredBy = null)
    {
        if (flag == inverted)
        {
            if (powered != flag)
            {
                this.PlaySwitch(false);
                Open(false);
            }
            powered = flag;
            return;
        }
        this.PlaySwitch(true);
        doorPartsCount = -1;
        rockConnectionBreak = null;
        bool start = true;
        rm?.GetConnectedDoorParts(ref doorPartsCount, conducted, this, ref start, doorId, ref rockConnectionBreak);
        if (rockConnectionBreak == null) Open(true);
        else rockConnectionBreak.Flash();
        powered = flag;
    }

    /// <summary>Opens or closes the parts collected by the last opening.</summary>
    public void Open(bool flag)
    {
        for (int i = 0; i <= doorPartsCount && i < conducted.Length; i++)
        {
            if (conducted[i] is not RockDoorPart part) continue;
            part.SetPassable(flag);
            part.Open(flag);
            part.AddSrcHandle(this);
        }
    }

    /// <summary>The handle blinks off and on, seven changes a quarter of a second apart, and ends off.</summary>
    public void Flash()
    {
        animPaused = true;
        flashLeft = flashChanges;
        flashClock = 0f;
    }

    protected override void Start()
    {
        if (!initialized) Initialize();
        if (inverted) SetPowered(false);
    }

    protected override void Update()
    {
        base.Update();
        StepFlash(Time.deltaTime);
    }

    /// <summary>A battery that stops touching the handle withdraws its power at once.</summary>
    protected override void OnCollisionExit2D(Collision2D collision)
    {
        base.OnCollisionExit2D(collision);
        collision.collider.GetComponent<RockBattery>()?.Conduct();
    }

    private void StepFlash(float dt)
    {
        if (flashLeft < 0) return;
        flashClock -= dt;
        if (flashClock > 0f) return;
        if (flashLeft == 0)
        {
            flashLeft = -1;
            animPaused = false;
            return;
        }
        // changes 7, 5, 3 and 1 show "off", so the flash starts and ends on it
        this.ShowFirst(flashLeft % 2 == 0);
        flashLeft--;
        flashClock = flashPeriod;
    }
}
