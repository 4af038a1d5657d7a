namespace DeepHook.Core;

/// <summary>The player's saved progress on one achievement.</summary>
public sealed class PlayerAchievement
{
    /// <summary>The id of the achievement in the catalogue.</summary>
    public int id;
    public float progression;
    /// <summary>Set once progress reaches the achievement's maximum; never cleared.</summary>
    public bool completed;
}
