namespace DeepHook.UI;

/// <summary>One leaderboard of the games services; the entries are used by their index.</summary>
public sealed class Leaderboard
{
    public string title = "";
    public string gameCenter_id = "";
    /// <summary>The identifier the games services know the board by.</summary>
    public string gpg_id = "";
    public string hms_id = "";
}
