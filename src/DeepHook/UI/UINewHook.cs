using DeepHook.Core;
using DeepHook.Platform.Core;
using DeepHook.Platform.UI;

namespace DeepHook.UI;

/// <summary>A small popup over a stopped level that presents one hook type; closing it closes the pause panel too, or it skips to the next level.</summary>
public class UINewHook : UIBase
{
    public const string ScenePath = "/CanvasNewHook";
    public const string ImagePath = "NewHook";
    public const string NamePath = "NewHookName/Text";

    public Image? img;
    public Text? txt;

    protected override void Awake()
    {
        img = transform.Find(ImagePath)?.GetComponent<Image>();
        txt = transform.Find(NamePath)?.GetComponent<Text>();
        base.Awake();
    }

    public void SetImage(int idx)
    {
        var skins = Config.im.skins;
        if (idx < 0 || idx >= skins.Length) return;
        if (img != null) img.sprite = skins[idx].attachedAndUI;
        if (txt != null) txt.text = skins[idx].name.ToUpperInvariant();
    }

    /// <summary>Stops the game without pausing its sounds.</summary>
    public override void Show(bool closeResumes)
    {
        Time.timeScale = 0f;
        base.Show(closeResumes);
    }

    public override void Hide()
    {
        gameObject.SetActive(false);
        var gc = Config.gc;
        if (gc.IsAlive() && gc!.uiPauseOver.IsAlive()) gc.uiPauseOver!.Hide();
    }
}
