using DeepHook.Content.Characters;

namespace DeepHook.Tests.Content.Characters;

/// <summary>The characters drawn once for all the tests that look at them.</summary>
public sealed class CharacterArtFixture
{
    public CharacterArt art { get; } = CharacterArt.Build();
}
