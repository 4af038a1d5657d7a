namespace DeepHook.Platform.UI;

/// <summary>Where a canvas lives and how it is drawn.</summary>
public enum RenderMode
{
    /// <summary>On top of everything, in screen pixels.</summary>
    ScreenSpaceOverlay,
    /// <summary>Covering the screen, placed in the world in front of a camera and drawn through it.</summary>
    ScreenSpaceCamera,
    /// <summary>An object of the world: positioned, sized and scaled in world units.</summary>
    WorldSpace,
}
