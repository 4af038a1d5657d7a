using DeepHook.Core;
using DeepHook.Platform.Core;
using DeepHook.Platform.UI;

namespace DeepHook.UI;

/// <summary>
/// The panel of a lost level: the level's coins count down to nothing, the selected hook is pictured by a
/// button to the hooks screen, and a press (after the end panels' click block) gives way to the restart menu.
/// </summary>
public class UIGameOver : MonoBehaviourBase
{
    public const string CounterPath = "CoinsLost/CoinsIMG";
    public const string HooksPath = "Hooks";
    public const string HookImagePath = "Hooks/Hooks";

    public UICoinsCounter? uiCoinsCounter;

    protected override void Awake()
    {
        uiCoinsCounter = transform.Find(CounterPath)?.GetComponent<UICoinsCounter>();
        transform.Find(HooksPath)?.GetComponent<Button>()?.onClick.AddListener(ShowHooks);
        gameObject.SetActive(false);
        SetHookVisual();
    }

    /// <summary>Opens the panel on the hook the level was played with; the hook pictures are laid after the panel wakes.</summary>
    public void Show()
    {
        SetHookVisual();
        gameObject.SetActive(true);
    }

    /// <summary>Pictures the hook type now selected.</summary>
    public void SetHookVisual()
    {
        var image = transform.Find(HookImagePath)?.GetComponent<Image>();
        var skins = Config.im.IsAlive() ? Config.im.skins : null;
        int selected = Config.playerSettings.selectedHook;
        if (image == null || skins == null || selected < 0 || selected >= skins.Length) return;
        image.sprite = skins[selected].attachedAndUI;
    }

    /// <summary>A press on the panel: once the click block has passed, the restart menu replaces it.</summary>
    public void OnPointerDown(PointerEventData? eventData)
    {
        var gc = Config.gc;
        if (!gc.IsAlive() || gc!.blockClick) return;
        gameObject.SetActive(false);
        gc.uiPauseOver?.ShowGameOverMenu();
    }

    /// <summary>Shows the hooks screen over the panel; the game stays stopped behind both.</summary>
    public void ShowHooks()
    {
        if (Config.gc.IsAlive()) Config.gc!.uiHooks?.Open();
    }
}
