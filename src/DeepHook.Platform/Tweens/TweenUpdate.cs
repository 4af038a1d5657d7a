namespace DeepHook.Platform.Tweens;

/// <summary>Which step of the frame advances a tween.</summary>
public enum TweenUpdate
{
    /// <summary>After every behaviour's Update and the routines.</summary>
    Normal,
    /// <summary>After every behaviour's LateUpdate, so the tween has the last word in the frame.</summary>
    Late,
}
