using DeepHook.Platform.Core;
using DeepHook.Platform.UI;

namespace DeepHook.UI;

/// <summary>One entry of the block-description list: the body kind's picture and its text.</summary>
public class UIRockInfoListItem : MonoBehaviourBase
{
    public const string TextPath = "BG/Text";
    public const string ImagePath = "BG/Block";

    public RectTransform? rt;
    public Text? txt;
    public Image? img;

    protected override void Awake() => FindParts();

    /// <summary>Finds the entry's parts; the list calls it at once on an entry made under its hidden object.</summary>
    public void FindParts()
    {
        rt = GetComponent<RectTransform>();
        txt = transform.Find(TextPath)?.GetComponent<Text>();
        img = transform.Find(ImagePath)?.GetComponent<Image>();
    }
}
