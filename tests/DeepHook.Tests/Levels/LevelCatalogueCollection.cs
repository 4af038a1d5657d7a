namespace DeepHook.Tests.Levels;

/// <summary>
/// Tests that touch the catalogue's working copy, the shared random generator or the log listener run alone,
/// so that no other test changes them halfway.
/// </summary>
[CollectionDefinition(name, DisableParallelization = true)]
public sealed class LevelCatalogueCollection
{
    public const string name = "Level catalogue";
}
