namespace DeepHook.Core;

/// <summary>Where the player is; its name goes with every analytics event that carries data.</summary>
public enum GameContext
{
    LEVEL_SELECTION = 0,
    PRE_START_LEVEL = 1,
    ENDLEVEL_PRE_START_LEVEL = 2,
    INGAME = 3,
    ENDLEVEL_SUCCESS = 4,
    ENDLEVEL_FAIL = 5,
    ENDLEVEL_LEVEL_SELECTION = 6,
    HOOKS = 7,
    HOOK_DETAILS = 8,
    START = 9,
    CINEMATIC = 10,
}
