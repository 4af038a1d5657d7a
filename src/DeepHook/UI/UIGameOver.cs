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
        transform.Find(HooksPath)?.GetComponent<Button>()?.onClick.AddListener(OpenHooks);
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
    public void SetHookVisual() => UILevelSucceed.PictureSelectedHook(transform.Find(HookImagePath)?.GetComponent<Image>());

    /// <summary>A press on the panel: once the click block has passed, the restart menu replaces it.</summary>
    public void OnPointerDown(PointerEventData? eventData)
    {
        var gc = Config.gc;
        if (!gc.IsAlive() || gc!.blockClick) return;
        gameObject.SetActive(false);
        gc.uiPauseOver?.ShowGameOverMenu();
    }

    /// <summary>The hooks button: the hooks screen over the panel, whose closing leaves the game stopped.</summary>
    private static void OpenHooks()
    {
        if (Config.gc.IsAlive()) Config.gc!.uiHooks?.OpenNotResumable();
    }

    /// <summary>The plain show of the hooks screen, for a control of the panel's content.</summary>
    public void ShowHooks()
    {
        if (Config.gc.IsAlive()) Config.gc!.uiHooks?.Show();
    }
}
