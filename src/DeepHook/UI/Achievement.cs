using DeepHook.Platform.Rendering;

namespace DeepHook.UI;

/// <summary>One achievement of the catalogue; its <see cref="id"/> is its position there and the key of the player's progress.</summary>
public sealed class Achievement
{
    public int id;
    /// <summary>Suffix of the achievement's text keys; also how it is looked up by name.</summary>
    public string gameCenter_id = "";
    public string gpg_id = "";
    public string hms_id = "";
    /// <summary>0 a level challenge, 1 a global achievement.</summary>
    public int type;
    public int[] levels = Array.Empty<int>();
    public string description = "";
    public string descriptionCompleted = "";
    /// <summary>The name of the kind that counts its progress; empty for none.</summary>
    public string logic = "";
    /// <summary>The progress at which it is completed.</summary>
    public float max = 1f;
    public int coinsReward;
    public int lvlId = -1;
    public Sprite[] sprites = Array.Empty<Sprite>();

    public bool isLevelAchievement() => type == 0;
}
