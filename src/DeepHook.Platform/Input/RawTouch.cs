using Microsoft.Xna.Framework;

namespace DeepHook.Platform.Input;

/// <summary>A finger as a device reports it: an id and where it is; phases are worked out from frame to frame.</summary>
public readonly record struct RawTouch(int fingerId, Vector2 position);
