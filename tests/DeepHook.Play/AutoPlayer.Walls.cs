using DeepHook.Arsenal;
using DeepHook.Platform.Core;

namespace DeepHook.Play;

// Getting out of the walls' way: a load the hook cannot bring home is let go.
public sealed partial class AutoPlayer
{
    /// <summary>The hook could not come home with what it holds (a block still linked into the field, a body wedged in a gap): the load goes.</summary>
    private void DropStuckLoad()
    {
        if (hook.state == HookStates.READY || hook.moveToLaunchPos || hook.fj is not { enabled: true, connectedBody: { } held }) return;
        trace?.Invoke($"{Time.time:F1} let go of {held.gameObject.name} at {held.position}");
        LetGo();
        Frames(tapGapFrames);
    }

    // a double tap lets the load go
    private void LetGo()
    {
        var at = PressAt(hook.rb!.position);
        pointer.Tap(at);
        Frames(3);
        pointer.Tap(at);
    }
}
