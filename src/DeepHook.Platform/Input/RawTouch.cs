using Microsoft.Xna.Framework;

namespace DeepHook.Platform.Input;

/// <summary>
/// A finger as a device reports it: an id and where it is; phases are worked out from frame to frame.
/// A device that loses a finger without a lift (the window lost focus) reports it once as cancelled.
/// </summary>
public readonly record struct RawTouch(int fingerId, Vector2 position, bool canceled = false);
