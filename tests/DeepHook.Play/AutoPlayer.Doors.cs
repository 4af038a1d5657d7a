using DeepHook.Blocks;
using DeepHook.Platform.Core;
using Microsoft.Xna.Framework;

namespace DeepHook.Play;

// Opening a door that shuts the hero in: the hook brings a battery over the door's handle and lowers it onto the
// handle; once the battery's current reaches the handle it lets the battery lie there.
public sealed partial class AutoPlayer
{
    private const float lowerSeconds = 6f;
    // the battery floods every half second and the handle looks at its power four times a second; a battery
    // let go beside the handle takes a moment more to be drawn on
    private const float switchSeconds = 3f;

    /// <summary>Carries a battery onto the handle of the door that shuts the hero in; false when there is none to open or no battery gets there.</summary>
    private bool OpenDoor(float end)
    {
        if (!doors.Choose(out var handle, out var battery)) return false;
        trace?.Invoke($"{Time.time:F1} carry the battery at {battery.mainRb.position} onto the door handle at {handle.mainRb.position}");
        if (Bring(battery, handle, end)) LowerOnto(battery, handle, end);
        pointer.Release();
        Frames(tapGapFrames);
        if (hook.IsConnectedWith(battery.mainRb)) Drop();
        for (int f = 0; f < switchSeconds / FrameSeconds && !handle.powered; f++) Frame();
        trace?.Invoke($"{Time.time:F1}   the door {(handle.powered ? "is open" : "stays shut")}; the battery at {battery.mainRb.position}");
        if (!handle.powered) doors.Failed();
        return true;
    }

    // The finger leads the hook to put the battery, wherever on the hook it hangs, on top of the handle, until the
    // battery's current reaches the handle.
    private void LowerOnto(RockBattery battery, RockDoorHandle handle, float end)
    {
        var onTop = handle.mainRb.position + Vector2.UnitY;
        pointer.Press(PressAt(hook.rb!.position));
        float until = Math.Min(end, Time.time + lowerSeconds);
        for (int f = 0; !Ended && Time.time < until && hook.IsConnectedWith(battery.mainRb) && handle.power <= 0f; f++)
        {
            if (PopupUp() && !AnswerWhileSteering()) return;
            var hookAt = hook.rb!.position;
            if (f % replanFrames == 0) pointer.MoveTo(Screen(spots.Near(onTop + hookAt - battery.mainRb.position, battery.mainRb, hookAt)));
            Frame();
        }
    }
}
