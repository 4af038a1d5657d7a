/*
 * Builds a demo canvas with a panel of draggable pages, a bar that shows the position and a button
 * that opens and closes the panel. Build lays everything out and connects two private components:
 * DemoPanel scales the panel in and out, and DemoPager sits beside the ScrollRect and turns the
 * end of a drag into a tween to a whole page. The pager also refreshes the bar each frame from the
 * scroll position, so the bar follows drags and tweens alike. Wire has to be called before the
 * pager's first LateUpdate, as its fields are empty until then.
 */
using DeepHook.Platform.Core;
using DeepHook.Platform.Rendering;
using DeepHook.Platform.Tweens;
using DeepHook.Platform.UI;
using Microsoft.Xna.Framework;

namespace DeepHook.Scenes;

/// <summary>
/// The stand-in start screen's UI: a button that opens and closes a panel with a tween, and on the panel
/// a horizontal scroll view of pages that the mouse drags and that settles on a page when let go.
/// </summary>
public static class UiDemo
{
    /// <summary>
    /// Shared by the layout and DemoPager. It must be at least 2, because the pager divides by
    /// pageCount - 1, and BuildPages needs a colour for each page.
    /// </summary>
    public const int pageCount = 3;
    private const float panelWidth = 900f;
    private const float pageHeight = 560f;

    public static void Build(Scene scene)
    {
        var root = scene.CreateUi("/DemoCanvas");
        var canvas = root.Add<Canvas>();
        canvas.sortingOrder = 10;
        root.Add<CanvasScaler>();
        // One white sprite serves the panel, the pages and the button; each Image tints it.
        var rounded = MakeRoundedSprite();

        var panel = root.CreateUiChild("Panel");
        var panelRect = panel.Rect();
        panelRect.sizeDelta = new Vector2(panelWidth, 820f);
        panelRect.anchoredPosition = new Vector2(0f, -120f);
        Sliced(panel.Add<Image>(), rounded, new Color(24, 30, 52, 235));
        AddText(panel, "Title", "<color=#FFD65A>Pages</color> to drag", 56, new Vector2(0f, 340f), new Vector2(800f, 80f));

        var pages = BuildPages(panel, rounded);
        var bar = panel.CreateUiChild("PageBar");
        bar.Rect().sizeDelta = new Vector2(panelWidth - 80f, 16f);
        bar.Rect().anchoredPosition = new Vector2(0f, -350f);
        var fill = bar.Add<Image>();
        fill.type = ImageType.Filled;
        fill.color = new Color(255, 214, 90);
        // On the same object as the ScrollRect, so both receive the drag events of the view.
        pages.gameObject.Add<DemoPager>().Wire(pages, fill);

        // A child of the canvas and not of the panel, so it stays visible and can be pressed when
        // the panel has shrunk to nothing.
        var button = root.CreateUiChild("OpenButton");
        var buttonRect = button.Rect();
        buttonRect.anchorMin = buttonRect.anchorMax = new Vector2(0.5f, 0f);
        buttonRect.sizeDelta = new Vector2(420f, 140f);
        buttonRect.anchoredPosition = new Vector2(0f, 150f);
        Sliced(button.Add<Image>(), rounded, new Color(90, 200, 255));
        // Reads "Close" from the start because DemoPanel opens the panel in its Start.
        var label = AddText(button, "Text", "Close", 60, Vector2.Zero, buttonRect.sizeDelta);
        label.color = new Color(18, 22, 38);
        var opener = panel.Add<DemoPanel>();
        opener.label = label;
        button.Add<Button>().onClick.AddPersistentListener(opener.Toggle);
    }

    private static ScrollRect BuildPages(GameObject panel, Sprite rounded)
    {
        var view = panel.CreateUiChild("Pages");
        var viewRect = view.Rect();
        viewRect.sizeDelta = new Vector2(panelWidth - 60f, pageHeight);
        viewRect.anchoredPosition = new Vector2(0f, -10f);
        view.Add<Image>().color = new Color(0, 0, 0, 90);
        view.Add<RectMask2D>();
        var content = view.CreateUiChild("Content").Rect();
        float pageWidth = viewRect.sizeDelta.X;
        content.anchorMin = Vector2.Zero;
        content.anchorMax = new Vector2(0f, 1f);
        content.pivot = new Vector2(0f, 0.5f);
        // Three pages of 840 make 2520; the height of 0 means the full height of the view.
        content.sizeDelta = new Vector2(pageWidth * pageCount, 0f);
        content.anchoredPosition = Vector2.Zero;
        var colors = new[] { new Color(232, 96, 84), new Color(94, 186, 125), new Color(120, 132, 232) };
        for (int i = 0; i < pageCount; i++)
        {
            var page = content.gameObject.CreateUiChild($"Page{i + 1}");
            var rt = page.Rect();
            rt.anchorMin = Vector2.Zero;
            rt.anchorMax = new Vector2(0f, 1f);
            rt.pivot = new Vector2(0f, 0.5f);
            // Each page is 60 narrower and 60 lower than its place: 780 x 500 in 840 x 560. With
            // the 30 added to the offset, page 2 starts at 870 and has a margin of 30 on both
            // sides.
            rt.sizeDelta = new Vector2(pageWidth - 60f, -60f);
            rt.anchoredPosition = new Vector2(i * pageWidth + 30f, 0f);
            Sliced(page.Add<Image>(), rounded, colors[i]);
            AddText(page, "Number", $"{i + 1}", 200, new Vector2(0f, 40f), new Vector2(400f, 240f));
            AddText(page, "Hint", i < pageCount - 1 ? "drag to the left" : "drag back", 40, new Vector2(0f, -170f), new Vector2(700f, 60f));
        }
        var scroll = view.Add<ScrollRect>();
        scroll.content = content;
        scroll.vertical = false;
        // The content must not glide by itself after a drag, since DemoPager then tweens it to a
        // page.
        scroll.inertia = false;
        return scroll;
    }

    private static Text AddText(GameObject parent, string name, string content, int size, Vector2 position, Vector2 box)
    {
        var go = parent.CreateUiChild(name);
        go.Rect().sizeDelta = box;
        go.Rect().anchoredPosition = position;
        var text = go.Add<Text>();
        text.text = content;
        text.fontSize = size;
        text.alignment = TextAnchor.MiddleCenter;
        text.raycastTarget = false;
        return text;
    }

    private static void Sliced(Image image, Sprite sprite, Color color)
    {
        image.sprite = sprite;
        image.type = ImageType.Sliced;
        image.color = color;
    }

    /// <summary>A white rounded square whose corners stay round however the image is stretched.</summary>
    private static Sprite MakeRoundedSprite()
    {
        const int size = 64, radius = 24;
        var texture = new Texture(size, size, "demo-rounded");
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                // How far the pixel's centre lies outside the inner span from 24 to 40, and 0
                // within it. For x = 0 that is 23.5, for x = 32 it is 0.
                float dx = MathF.Max(0f, MathF.Max(radius - x - 0.5f, x + 0.5f - (size - radius)));
                float dy = MathF.Max(0f, MathF.Max(radius - y - 0.5f, y + 0.5f - (size - radius)));
                // Round corners come from the combined distance: at (0, 0) it is about 33.2, so
                // coverage is 0, while at (0, 32) it is 23.5, so 24 - 23.5 + 0.5 gives 1 and the
                // straight edge stays solid.
                float coverage = Math.Clamp(radius - MathF.Sqrt(dx * dx + dy * dy) + 0.5f, 0f, 1f);
                texture.SetPixel(x, y, new Color(1f, 1f, 1f, coverage));
            }
        texture.Apply();
        // A border of 24 on each side keeps the corners out of the stretching and leaves the
        // middle 16 pixels to fill the rest.
        return new Sprite(texture, new Rectangle(0, 0, size, size), new Vector2(0.5f), 100f, new Vector4(radius), "demo-rounded");
    }
}

/// <summary>Opens the panel by growing it from nothing, closes it by shrinking it away; the button toggles.</summary>
file sealed class DemoPanel : MonoBehaviourBase
{
    private const float openSeconds = 0.35f;
    private const float closeSeconds = 0.2f;

    public Text? label;
    /// <summary>
    /// The state last asked for, set before the tween ends, so a press in the middle of a movement
    /// turns it round.
    /// </summary>
    private bool open;

    protected override void Start() => Open();

    public void Toggle()
    {
        if (open) Close();
        else Open();
    }

    private void Open()
    {
        open = true;
        // Ends a closing tween that is still running; otherwise two tweens would set the same
        // scale.
        transform.KillTweens();
        // Opening restarts from nothing, even when the panel was only half closed.
        transform.localScale = Vector3.Zero;
        transform.TweenScale(1f, openSeconds).SetEase(Ease.OutBack).SetUpdate(true);
        if (label != null) label.text = "Close";
    }

    private void Close()
    {
        open = false;
        // The scale is not reset here, so the panel shrinks from whatever size it has reached.
        transform.KillTweens();
        transform.TweenScale(0f, closeSeconds).SetEase(Ease.InBack).SetUpdate(true);
        if (label != null) label.text = "Open";
    }
}

/// <summary>Turns a drag of the pages into a move to a page: a drag of 0.3 inch or more goes one page on, a shorter one settles on the nearest.</summary>
file sealed class DemoPager : MonoBehaviourBase, IBeginDragHandler, IEndDragHandler
{
    private const float turnInches = 0.3f;
    private const float moveSeconds = 0.3f;

    private ScrollRect scroll = null!;
    private Image bar = null!;
    private Vector2 dragStart;
    private Tween move;
    private int page;

    public void Wire(ScrollRect pages, Image pageBar)
    {
        scroll = pages;
        bar = pageBar;
    }

    public void OnBeginDrag(PointerEventData eventData)
    {
        dragStart = eventData.position;
        // Stops a settling move that is still under way, which would pull the pages against the
        // new drag.
        move.Kill();
    }

    public void OnEndDrag(PointerEventData eventData)
    {
        // Screen pixels divided by dots per inch, so the same hand movement counts alike on
        // different screens. Negative means a drag to the left.
        float inches = (eventData.position.X - dragStart.X) / Screen.dpi;
        // Turns the scroll position from 0 to 1 into a page number with a fraction, 0 to 2 here.
        // The clamp covers content pulled beyond either end.
        float at = Math.Clamp(scroll.horizontalNormalizedPosition, 0f, 1f) * (UiDemo.pageCount - 1);
        // A long drag to the left rounds up and one to the right rounds down: let go at 0.2, a
        // left drag goes to page 1, while a short drag rounds back to 0. From page 2 dragged right
        // to 1.8, a long drag goes to page 1.
        page = inches <= -turnInches ? (int)MathF.Ceiling(at) : inches >= turnInches ? (int)MathF.Floor(at) : (int)MathF.Round(at);
        page = Math.Clamp(page, 0, UiDemo.pageCount - 1);
        // Back from page to scroll position: page 1 of 0 to 2 is 0.5. The handle is kept so that
        // the next drag can stop the move.
        move = scroll.TweenHorizontalNormalizedPosition(page / (float)(UiDemo.pageCount - 1), moveSeconds)
            .SetEase(Ease.OutQuad).SetUpdate(TweenUpdate.Late, realTime: true);
    }

    /// <summary>
    /// Adds one page so that the bar is never empty: a third on the first page, two thirds on the
    /// second and full on the last.
    /// </summary>
    protected override void LateUpdate() =>
        bar.fillAmount = (Math.Clamp(scroll.horizontalNormalizedPosition, 0f, 1f) * (UiDemo.pageCount - 1) + 1f) / UiDemo.pageCount;
}
