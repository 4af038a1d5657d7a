using System.Text;
using DeepHook.Core;
using DeepHook.Platform.Core;
using DeepHook.Platform.Localisation;
using DeepHook.Platform.UI;

namespace DeepHook.UI;

/// <summary>
/// The list of every block description, "/Canvas/PanelDictionnary": each kind's picture, name, category and
/// long description in the current language, rebuilt at every opening; the game stands still while it shows.
/// </summary>
public class UIRockInfoList : UIBase
{
    public const string ContainerPath = "List/Scroll View Achievement/Viewport/Content";
    /// <summary>The first word of an entry; not translated.</summary>
    public const string TypePrefix = "Type: ";
    private const string linePrefix = "- ";

    /// <summary>Run once when the list hides, then cleared.</summary>
    public SimpleDelegate? OnHide;
    public RectTransform? containerRt;
    /// <summary>The template of one entry; it carries a <see cref="UIRockInfoListItem"/>.</summary>
    public Prefab? achievementItemIncomplete;
    public LocalizedString lStringDesc = new();
    private readonly StringBuilder entryText = new();

    protected override void Awake()
    {
        containerRt = transform.Find(ContainerPath)?.GetComponent<RectTransform>();
        if (containerRt == null) Log.Write("The block-description list has no container at " + ContainerPath + "; it shows no entries");
        base.Awake();
    }

    /// <summary>The watcher's show-all action: closing the list resumes the game.</summary>
    public void ShowForResume()
    {
        OnHide = Config.Resume;
        Show(false);
    }

    public override void Show(bool closeResumes)
    {
        Config.Pause();
        Config.sm?.ButtonYes();
        ClearItems();
        PrintDictionnary();
        base.Show(closeResumes);
    }

    /// <summary>The close button: the game resumes only through <see cref="OnHide"/>.</summary>
    public override void Hide()
    {
        Config.sm?.ButtonNo();
        HideSimple();
        var callback = OnHide;
        OnHide = null;
        callback?.Invoke();
    }

    public void ClearItems()
    {
        if (containerRt == null) return;
        // at once, so that the entries built next are the container's only children
        for (int i = containerRt.childCount - 1; i >= 0; i--) GameObject.DestroyImmediate(containerRt.GetChild(i).gameObject);
    }

    public void PrintDictionnary()
    {
        if (containerRt == null || achievementItemIncomplete == null || !Config.im.IsAlive()) return;
        foreach (var info in Config.im.rockInfo)
        {
            var item = GameObject.Instantiate(achievementItemIncomplete, containerRt).GetComponent<UIRockInfoListItem>();
            if (item == null) continue;
            item.FindParts();
            if (item.img != null) item.img.sprite = info.visual;
            if (item.txt != null) item.txt.text = EntryText(info);
        }
    }

    private string EntryText(RockInfo info)
    {
        entryText.Clear();
        entryText.Append(TypePrefix).Append(GetTextFromLabel(TextKeys.RockName(info.label))).Append('\n');
        foreach (var category in Config.im.categories)
        {
            if (category.id != info.categoryId) continue;
            entryText.Append(linePrefix).Append(GetTextFromLabel(TextKeys.Category(category.label))).Append('\n').Append(linePrefix);
            break;
        }
        entryText.Append(GetTextFromLabel(TextKeys.RockLong(info.label)));
        return entryText.ToString();
    }

    /// <summary>The text of <paramref name="lbl"/> as the string table has it now; none while it is not ready.</summary>
    public string GetTextFromLabel(string lbl)
    {
        lStringDesc.entryKey = lbl;
        return lStringDesc.GetLocalizedString();
    }
}
