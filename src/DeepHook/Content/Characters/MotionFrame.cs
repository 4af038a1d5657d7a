namespace DeepHook.Content.Characters;

/// <summary>A pose held for a length of seconds: one step of a motion before it is drawn.</summary>
internal readonly record struct MotionFrame(PoseSpec pose, float length);
