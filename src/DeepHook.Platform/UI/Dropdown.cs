/*
 * Keeps a chosen index into a list of options and builds the open list from scratch each time it
 * is shown. Show creates two objects: a transparent blocker over the root canvas and, one sorting
 * order above it, the list with a button per option. A click on a row goes through Choose to the
 * value setter, while a click on the blocker only hides the list. Hide removes both objects, and
 * also runs when the control is disabled.
 */
using DeepHook.Platform.Core;
using Microsoft.Xna.Framework;

namespace DeepHook.Platform.UI;

/// <summary>
/// A choice among labelled options: shows the chosen label, and on a click opens a list of the options
/// above everything else; picking one sets <see cref="value"/> and raises <see cref="onValueChanged"/>.
/// A press anywhere else closes the list.
/// </summary>
public sealed class Dropdown : Selectable, IPointerClickHandler
{
    /// <summary>
    /// The list draws at 30000 and the blocker at 29999, so rows take a press before the blocker
    /// does.
    /// </summary>
    private const int listSortingOrder = 30000;

    /// <summary>The text that shows the chosen option's label.</summary>
    public Text? captionText;
    /// <summary>
    /// Code that edits this list directly must call RefreshShownValue itself; the Add and Clear
    /// methods do so.
    /// </summary>
    public readonly List<OptionData> options = new();
    public readonly UIEvent<int> onValueChanged = new();
    /// <summary>Height of one row of the open list.</summary>
    public float itemHeight = 80f;
    public int itemFontSize = 36;
    public Color listColor = new(36, 38, 48);
    public Color chosenItemColor = new(70, 110, 200);
    public Color itemTextColor = Color.White;

    private int chosen;
    private GameObject? list;
    private GameObject? blocker;

    /// <summary>The index of the chosen option; setting it to another option raises <see cref="onValueChanged"/>.</summary>
    public int value
    {
        get => chosen;
        set => Set(value, notify: true);
    }

    /// <summary>Whether the list of options is open.</summary>
    public bool isExpanded => list.IsAlive();

    public void SetValueWithoutNotify(int input) => Set(input, notify: false);

    public void AddOptions(List<string> labels)
    {
        foreach (var label in labels) options.Add(new OptionData(label));
        RefreshShownValue();
    }

    public void AddOptions(List<OptionData> more)
    {
        options.AddRange(more);
        RefreshShownValue();
    }

    /// <summary>
    /// Goes back to index 0 without raising onValueChanged, and the caption becomes empty.
    /// </summary>
    public void ClearOptions()
    {
        options.Clear();
        chosen = 0;
        RefreshShownValue();
    }

    /// <summary>Writes the chosen option's label into the caption.</summary>
    public void RefreshShownValue()
    {
        if (captionText != null) captionText.text = chosen < options.Count ? options[chosen].text : "";
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (!isActiveAndEnabled || !IsInteractable()) return;
        if (isExpanded) Hide();
        else Show();
    }

    /// <summary>Opens the list of options below the control.</summary>
    public void Show()
    {
        if (isExpanded || options.Count == 0 || transform is not RectTransform) return;
        // The blocker has to cover the whole UI, so it goes under the outermost canvas and not the
        // nearest one.
        var root = GetComponentInParent<Canvas>()?.rootCanvas;
        if (root == null) return;
        blocker = MakeBlocker(root.gameObject);
        list = MakeList();
    }

    /// <summary>Closes the list.</summary>
    public void Hide()
    {
        Remove(ref list);
        Remove(ref blocker);
    }

    protected internal override void OnDisable()
    {
        // The blocker is not a child of this control, so without Hide it would stay active and go
        // on catching presses.
        base.OnDisable();
        Hide();
    }

    private void Set(int input, bool notify)
    {
        // An empty list must return here, because Math.Clamp throws when its upper bound, -1, is
        // below 0.
        if (input == chosen || options.Count == 0) return;
        // With three options, an input of 5 chooses index 2.
        chosen = Math.Clamp(input, 0, options.Count - 1);
        RefreshShownValue();
        if (notify) onValueChanged.Invoke(chosen);
    }

    private void Choose(int index)
    {
        // The list closes first, so listeners of onValueChanged run with the dropdown already
        // collapsed.
        Hide();
        value = index;
    }

    private GameObject MakeBlocker(GameObject root)
    {
        var go = root.AddUiChild("Dropdown Blocker");
        go.Rect().Stretch();
        var canvas = go.Add<Canvas>();
        canvas.overrideSorting = true;
        canvas.sortingOrder = listSortingOrder - 1;
        go.Add<Image>().color = Color.Transparent;
        go.Add<Button>().onClick.AddListener(Hide);
        return go;
    }

    private GameObject MakeList()
    {
        var go = gameObject.AddUiChild("Dropdown List");
        var rt = go.Rect();
        // The anchors span the control's bottom edge and the pivot is the list's top edge, so the
        // list hangs below at the control's width. Three options at the default row height make it
        // 240 units tall.
        rt.anchorMin = Vector2.Zero;
        rt.anchorMax = new Vector2(1f, 0f);
        rt.pivot = new Vector2(0.5f, 1f);
        rt.sizeDelta = new Vector2(0f, itemHeight * options.Count);
        rt.anchoredPosition = Vector2.Zero;
        var canvas = go.Add<Canvas>();
        canvas.overrideSorting = true;
        canvas.sortingOrder = listSortingOrder;
        go.Add<Image>().color = listColor;
        for (int i = 0; i < options.Count; i++) MakeItem(go, i);
        return go;
    }

    private void MakeItem(GameObject listObject, int index)
    {
        var item = listObject.AddUiChild($"Item {index}");
        var rt = item.Rect();
        rt.anchorMin = new Vector2(0f, 1f);
        rt.anchorMax = Vector2.One;
        // Rows stack from the top: at a height of 80, index 2 starts 160 units down.
        rt.SetInsetAndSizeFromParentEdge(RectEdge.Top, index * itemHeight, itemHeight);
        // The anchors already span the list's width, so a zero X delta makes the row exactly as
        // wide as the list.
        rt.sizeDelta = new Vector2(0f, itemHeight);
        item.Add<Image>().color = index == chosen ? chosenItemColor : Color.Transparent;
        // The lambda captures this call's own index parameter, so each row keeps its own number.
        item.Add<Button>().onClick.AddListener(() => Choose(index));
        var label = item.AddUiChild("Text");
        label.Rect().Stretch();
        var text = label.Add<Text>();
        text.text = options[index].text;
        text.fontSize = itemFontSize;
        text.color = itemTextColor;
        text.alignment = TextAnchor.MiddleCenter;
        text.raycastTarget = false;
    }

    private static void Remove(ref GameObject? go)
    {
        if (go.IsAlive())
        {
            // Deactivated first, so the object is out of use at once, whenever its destruction
            // takes effect.
            go!.SetActive(false);
            GameObject.Destroy(go);
        }
        go = null;
    }
}
