namespace DeepHook.Arsenal;

/// <summary>
/// The four hook stats on a 0 to 100 scale: the player's bought points, the game's base stats and each
/// hook type's biases (50 neutral). Saved as {"speed", "force", "magnet", "elec"}.
/// </summary>
public sealed class HookBonuses
{
    public const int SPEED = 0;
    public const int FORCE = 1;
    public const int MAGNETISM = 2;
    public const int ELECTRICITY = 3;

    public float speed = 40f;
    public float force = 50f;
    public float magnet = 20f;
    public float elec = 86.67f;

    /// <summary>The stat of that id; -1 for any other id.</summary>
    public float GetFromId(int id) => id switch
    {
        SPEED => speed,
        FORCE => force,
        MAGNETISM => magnet,
        ELECTRICITY => elec,
        _ => -1f,
    };
}
