using DeepHook.Core;
using DeepHook.Platform.Core;
using DeepHook.Platform.UI;
using Microsoft.Xna.Framework;

namespace DeepHook.Arsenal;

/// <summary>
/// The bomb store on "/Canvas/BuyMenu": a panel of buy buttons that slides up over a darkened backdrop,
/// pausing the game and its sound while it is open. Each purchase takes its price from the player's
/// wallet and adds one bomb to the launcher. A press outside the buy buttons closes it.
/// </summary>
public class BombStore : MonoBehaviourBase, IPointerClickHandler
{
    public const string ObjectPath = "/Canvas/BuyMenu";
    public const float slideSeconds = 0.3f;
    public const float backdropAlpha = 0.5f;
    /// <summary>The panel's anchored height when the store is open.</summary>
    public const float shownY = 50f;

    public GameController? gc;
    public GameObject? panel;
    /// <summary>The store's own image: the backdrop.</summary>
    public Image? backImage;
    public RectTransform? rt;
    public Canon? canon;
    public RectTransform? panelRt;
    /// <summary>The panel's hidden place, one store height below.</summary>
    public Vector2 origin;
    public BombBuyButton[] buttons = Array.Empty<BombBuyButton>();

    /// <summary>How far the backdrop and the slide have run, 0 hidden to 1 open; they run in real time.</summary>
    private float shown;
    private bool opening;

    protected override void Awake()
    {
        gc = GameObject.Find(Bomb.ControllerPath)?.GetComponent<GameController>();
        panel = transform.Find("Panel")?.gameObject;
        backImage = GetComponent<Image>();
        if (backImage != null) backImage.color = new Color(0, 0, 0, 0);
        rt = transform as RectTransform;
        canon = GameObject.Find(Canon.ObjectPath)?.GetComponent<Canon>();
        panelRt = panel?.transform as RectTransform;
        origin = new Vector2(0f, -(rt?.rect.height ?? 0f));
        if (panelRt != null) panelRt.anchoredPosition = origin;
        buttons = panel != null ? panel.GetComponentsInChildren<BombBuyButton>(true) : Array.Empty<BombBuyButton>();
    }

    protected override void Start() => gameObject.SetActive(false);

    /// <summary>Opens the store: the game and its sound pause, the backdrop darkens and the panel slides up from its start.</summary>
    public void Show()
    {
        ValidateButtons();
        if (panelRt != null) panelRt.anchoredPosition = origin;
        Time.timeScale = 0f;
        Config.sm?.Pause();
        gameObject.SetActive(true);
        shown = 0f;
        opening = true;
        Apply();
    }

    /// <summary>
    /// Closes the store: play runs at full speed whatever it was before, so a store opened over a pause that ended
    /// meanwhile cannot leave the game stopped with nothing on screen; sound resumes and the slide runs back.
    /// </summary>
    public void Hide()
    {
        Config.sm?.Resume();
        Time.timeScale = 1f;
        opening = false;
    }

    public void OnPointerClick(PointerEventData eventData) => Hide();

    protected override void Update()
    {
        float step = Time.unscaledDeltaTime / slideSeconds;
        shown = Math.Clamp(shown + (opening ? step : -step), 0f, 1f);
        Apply();
        if (!opening && shown <= 0f) gameObject.SetActive(false);
    }

    private void Apply()
    {
        if (backImage != null) backImage.color = new Color(0f, 0f, 0f, backdropAlpha * shown);
        if (panelRt != null) panelRt.anchoredPosition = new Vector2(origin.X, MathHelper.Lerp(origin.Y, shownY, Eased(shown)));
    }

    private static float Eased(float t) => 1f - (1f - t) * (1f - t);

    /// <summary>One bomb of <paramref name="id"/>, when the wallet holds its price: the coins go, the bomb joins the launcher.</summary>
    public void Buy(int id)
    {
        var desc = BombDesc.Of(id);
        if (desc == null || !CanAfford(desc.price)) return;
        gc?.AddCoins(-desc.price, true, false);
        canon?.AddBomb(id, 1);
        ValidateButtons();
    }

    private static bool CanAfford(int price) => Config.playerSettings != null && Config.playerSettings.canBuy(price);

    /// <summary>Each buy button is pressable exactly when the wallet holds its price.</summary>
    public void ValidateButtons()
    {
        foreach (var button in buttons)
            if (button.btn != null) button.btn.interactable = CanAfford(button.GetPrice());
    }
}
