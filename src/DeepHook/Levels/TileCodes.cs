namespace DeepHook.Levels;

/// <summary>Tile codes the catalogue itself reads.</summary>
public static class TileCodes
{
    /// <summary>Code of the friend with face 0.</summary>
    public const int firstFriend = 192;

    /// <summary>Highest friend code the friend count includes (face 46); the dispatcher also lays 239.</summary>
    public const int lastCountedFriend = 238;
}
