using DeepHook.Content.Interface;

namespace DeepHook.Tests.Content.Interface;

/// <summary>The screens' art drawn once for all the tests that look at it.</summary>
public sealed class UiArtFixture
{
    public UiArt art { get; } = UiArt.Build();
}
