using DeepHook.Content.World;

namespace DeepHook.Content.Arsenal;

/// <summary>The world's art, drawn the first time a scene asks for it and shared by every scene after.</summary>
public static class SharedWorldArt
{
    private static WorldArt? art;

    public static WorldArt Get() => art ??= WorldArt.Build();
}
