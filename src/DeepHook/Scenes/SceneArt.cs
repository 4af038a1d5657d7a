using DeepHook.Content.Characters;
using DeepHook.Content.Interface;
using DeepHook.Content.World;

namespace DeepHook.Scenes;

/// <summary>The art drawn in code, each set drawn the first time a scene asks for it and shared by every scene after.</summary>
internal static class SceneArt
{
    private static readonly Lazy<WorldArt> worldArt = new(WorldArt.Build);
    private static readonly Lazy<UiArt> uiArt = new(UiArt.Build);
    private static readonly Lazy<CharacterArt> characterArt = new(CharacterArt.Build);

    public static WorldArt world => worldArt.Value;
    public static UiArt ui => uiArt.Value;
    public static CharacterArt characters => characterArt.Value;

    /// <summary>Starts drawing every set on other cores; a scene that asks before a set is done waits for it.</summary>
    public static void StartRendering()
    {
        Task.Run(() => worldArt.Value);
        Task.Run(() => uiArt.Value);
        Task.Run(() => characterArt.Value);
    }
}
