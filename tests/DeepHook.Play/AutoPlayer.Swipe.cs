using DeepHook.Platform.Core;
using Microsoft.Xna.Framework;

namespace DeepHook.Play;

// An empty hook wedged on its way home (pressed by arrows into a wall, caught in a pocket) is swiped up:
// the launcher then pulls it straight up with its full force.
public sealed partial class AutoPlayer
{
    private const int maxSwipes = 2;
    private const int swipeSteps = 4;
    // well past the launcher's drag threshold, and done within its swipe window
    private const float swipeRise = 2f;

    private void SwipeUp()
    {
        var from = hook.rb!.position;
        trace?.Invoke($"{Time.time:F1}   swipe the empty hook up from {from}");
        pointer.Release();
        Frames(tapGapFrames);
        var start = PressAt(from);
        var rise = Screen(from + new Vector2(0f, swipeRise)) - Screen(from);
        pointer.Press(start);
        Frame();
        for (int i = 1; i <= swipeSteps; i++)
        {
            pointer.MoveTo(start + rise * (i / (float)swipeSteps));
            Frame();
        }
        pointer.Release();
        Frames(tapGapFrames);
    }
}
