using DeepHook.Platform.Core;
using DeepHook.Platform.UI;

namespace DeepHook.UI;

/// <summary>One row of the achievements list: the achievement's text and its coin reward.</summary>
public class UIAchievementsListItem : MonoBehaviourBase
{
    public const string TextPath = "Text";
    public const string CoinsRewardTextPath = "CoinsReward/Text";

    public Text? txt;
    public Text? coinsRewardTxt;
    public RectTransform? rt;

    protected override void Awake() => FindParts();

    /// <summary>Finds the row's texts; the list calls it at once on a row made under its hidden object.</summary>
    public void FindParts()
    {
        txt = transform.Find(TextPath)?.GetComponent<Text>();
        coinsRewardTxt = transform.Find(CoinsRewardTextPath)?.GetComponent<Text>();
        rt = GetComponent<RectTransform>();
    }
}
