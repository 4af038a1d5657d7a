using DeepHook.Core;
using DeepHook.Platform.Core;
using DeepHook.UI;

namespace DeepHook.Play;

/// <summary>
/// Answers the popups a delivered gift brings up over the stopped level, as a player taps through them: the
/// closed box opens at a tap, the reward's one button goes on (a hook or stat gift opens the hooks screen
/// first), and the hooks screen's go (or back) button takes the new hook and resumes the level.
/// </summary>
internal sealed class GiftOpener(Action<GameObject> tap)
{
    /// <summary>Taps the next button of a gift popup or of the hooks screen it opened; false when none is up.</summary>
    public bool Answer()
    {
        var gc = Config.gc!;
        if (gc.uiGift is { } gift && gift.gameObject.activeSelf) return TapGift(gift);
        if (gc.uiHooks is { } hooks && hooks.gameObject.activeSelf && (Shown(hooks.transform.Find(UIHooks.GoPath)) ?? Shown(hooks.transform.Find(UIHooks.BackPath))) is { } go)
        {
            tap(go);
            return true;
        }
        return false;
    }

    private bool TapGift(UIGiftSingleItem gift)
    {
        var button = gift.state == UIGiftSingleItem.stateClosed
            ? Shown(gift.transform.Find(UIGiftSingleItem.BoxPath))
            : Shown(gift.transform.Find(UIGiftSingleItem.QuitPath)) ?? Shown(gift.transform.Find(UIGiftSingleItem.EquipPath));
        if (button == null) return false;
        tap(button);
        return true;
    }

    private static GameObject? Shown(Transform? t) => t != null && t.gameObject.activeInHierarchy ? t.gameObject : null;
}
