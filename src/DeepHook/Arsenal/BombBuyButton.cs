using DeepHook.Platform.Core;
using DeepHook.Platform.UI;

namespace DeepHook.Arsenal;

/// <summary>A buy button of the bomb store: it shows its kind's price and buys one bomb when pressable.</summary>
public class BombBuyButton : MonoBehaviourBase
{
    /// <summary>The bomb kind it sells (scene content).</summary>
    public int id;
    public BombStore? bs;
    public Button? btn;
    /// <summary>The price label.</summary>
    public Text? txt;

    protected override void Awake()
    {
        bs = GameObject.Find(BombStore.ObjectPath)?.GetComponent<BombStore>();
        txt = transform.Find("Count")?.GetComponent<Text>();
        btn = GetComponent<Button>();
        btn?.onClick.AddListener(OnPress);
        if (txt != null) txt.text = GetPrice() + "$";
    }

    public int GetPrice() => BombDesc.Of(id)?.price ?? 0;

    public void OnPress()
    {
        if (btn != null && btn.interactable) bs?.Buy(id);
    }
}
