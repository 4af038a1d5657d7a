using DeepHook.Content.World;

namespace DeepHook.Tests.Content.World;

/// <summary>The world art, built once for all the tests that look at it.</summary>
public sealed class WorldArtFixture
{
    public readonly WorldArt art = WorldArt.Build();
}
