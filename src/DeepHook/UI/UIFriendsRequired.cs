using DeepHook.Core;
using DeepHook.Platform.Core;
using DeepHook.Platform.Localisation;
using DeepHook.Platform.UI;
using Microsoft.Xna.Framework;

namespace DeepHook.UI;

/// <summary>The popup over the level map that says how many more friends a level needs; it removes itself when closed.</summary>
public class UIFriendsRequired : UIStartBase
{
    public const string CountPath = "FriendsRequiredContent/FriendCount";
    public const string MessagePath = "FriendsRequiredContent/Text2";

    /// <summary>The friends still missing.</summary>
    public int missing;
    public Text? txtCount, txtFriends;
    public LocalizedString lStringDesc = new();

    protected override void Awake()
    {
        txtCount = transform.Find(CountPath)?.GetComponent<Text>();
        txtFriends = transform.Find(MessagePath)?.GetComponent<Text>();
    }

    /// <summary>A copy of the registry's popup over the whole of <paramref name="parent"/>; none when the registry has no popup.</summary>
    public static UIFriendsRequired? ShowOver(Transform? parent, int total, int req)
    {
        var template = Config.im.uiFriendsRequired;
        if (template == null) return null;
        var popup = Instantiate(template, parent);
        popup.SetActive(true);
        if (popup.transform is RectTransform rt)
        {
            rt.anchoredPosition = Vector2.Zero;
            rt.localScale = Vector3.One;
            rt.offsetMin = Vector2.Zero;
            rt.offsetMax = Vector2.Zero;
        }
        var shown = popup.GetComponent<UIFriendsRequired>();
        shown?.SetCount(total, req);
        return shown;
    }

    public void SetCount(int total, int req)
    {
        missing = req - total;
        if (txtCount != null) txtCount.text = missing.ToString();
        lStringDesc.entryKey = TextKeys.moreFriendsToUnlock;
        if (txtFriends != null) txtFriends.text = lStringDesc.GetLocalizedString(missing);
    }

    public override void Hide(bool silent)
    {
        if (!silent) Config.sm?.ButtonNo();
        Destroy(gameObject);
    }

    /// <summary>The close button.</summary>
    public void Close() => Hide(false);
}
