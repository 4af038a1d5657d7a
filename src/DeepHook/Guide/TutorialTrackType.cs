namespace DeepHook.Guide;

/// <summary>The kind of a finger-hint entry.</summary>
public enum TutorialTrackType
{
    GRAB = 0,
    ABSORB = 1,
    NOBLINK = 2,
    DESTROYWITHBOMBS = 3,
}
