using DeepHook.Characters;
using DeepHook.Platform.Core;
using DeepHook.Platform.Physics;
using Microsoft.Xna.Framework;

namespace DeepHook.Play;

// A rescued body wedged on the way up: it goes back the way it came and the next route goes
// round the loose blocks it pressed on, before the player thinks of letting it go (a drop may fall it onto a kill block).
public sealed partial class AutoPlayer
{
    private const int maxEscapes = 2;
    private const int sinkFrames = 45;
    // how long the hook must have been on its way for a place to be worth going back to
    private const float wayBackSeconds = 1f;

    /// <summary>Leads the hook back to <paramref name="wayBack"/>, a place it passed on its way; false when the hook holds no rescued body or the tries are spent.</summary>
    private bool EscapeWedge(Vector2 finger, Vector2 wayBack, ref int escapes)
    {
        if (Held() is not { } load || load.GetComponent<Diamond>() == null || escapes >= maxEscapes) return false;
        // back into arrows that hold a load would lose it for good
        if (grid.HoldsNear(wayBack)) return false;
        escapes++;
        if (trace != null) TraceWedge(load, finger);
        trace?.Invoke($"{Time.time:F1}   {load.gameObject.name} wedged at {load.position}: back to {wayBack} and another way");
        grid.MarkStuck(load.position, finger);
        pointer.MoveTo(Screen(spots.Near(wayBack, load, hook.rb!.position)));
        Frames(sinkFrames);
        return true;
    }

    // The grid around a wedged load, as its haul reads it.
    private void TraceWedge(Rigidbody2D load, Vector2 finger)
    {
        sketchGrid.Read(null, load);
        trace!(FieldSketch.Draw(sketchGrid, hook.rb!.position, finger, load.position));
    }
}
