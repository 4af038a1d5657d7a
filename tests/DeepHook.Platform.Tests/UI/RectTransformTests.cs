/*
 * Checks how anchors, offsets, pivots and parents together decide a rectangle's size and place.
 * Most tests hang a 50 x 20 child under the shared 400 x 200 parent and read values straight after
 * setting them, with no frame run, so the answers must be up to date at once. The canvas tests do
 * run a frame before they compare canvas elements with screen pixels or world units.
 */
using DeepHook.Platform.Core;
using DeepHook.Platform.Rendering;
using DeepHook.Platform.UI;
using Microsoft.Xna.Framework;

namespace DeepHook.Platform.Tests.UI;

public sealed class RectTransformTests : UiFixture
{
    private readonly RectTransform parent;

    public RectTransformTests()
    {
        // The parent stays at the world origin with its pivot in the middle, so its edges lie at x
        // -200 and 200 and y -100 and 100. The expected positions below are counted from these
        // edges.
        parent = new GameObject("parent", new RectTransform()).Rect();
        parent.sizeDelta = new Vector2(400, 200);
    }

    private RectTransform Child()
    {
        var child = parent.gameObject.AddUiChild("child").Rect();
        child.sizeDelta = new Vector2(50, 20);
        return child;
    }

    [Fact]
    public void Stretched_with_zero_offsets_a_rectangle_covers_its_parent_and_follows_its_size()
    {
        var child = Child();
        child.anchorMin = Vector2.Zero;
        child.anchorMax = Vector2.One;
        // The offsets are insets from the parent's corners: the width is 400 - 10 - 10 = 380 and
        // the height 200 - 5 - 5 = 190. They replace the size that Child gave.
        child.offsetMin = new Vector2(10, 5);
        child.offsetMax = new Vector2(-10, -5);
        Assert.Equal(new Vector2(380, 190), child.rect.size);
        parent.sizeDelta = new Vector2(600, 300);
        Assert.Equal(new Vector2(580, 290), child.rect.size);
        Assert.Equal(new Vector2(10, 5), child.offsetMin);
        // Insets that are equal on opposite sides leave the middle of the child on the middle of
        // the parent, at either size.
        Assert.Equal(Vector3.Zero, child.localPosition);
    }

    [Fact]
    public void The_anchored_position_counts_from_the_anchors_and_holds_when_the_parent_resizes()
    {
        var child = Child();
        child.anchorMin = child.anchorMax = new Vector2(0f, 1f);
        child.anchoredPosition = new Vector2(30, -15);
        // The parent's top-left corner is (-200, 100) from its middle, and adding (30, -15) gives
        // (-170, 85). Once the parent is 800 wide the corner moves to x -400, hence -370 below.
        Assert.Equal(new Vector3(-170, 85, 0), child.localPosition);
        parent.sizeDelta = new Vector2(800, 200);
        Assert.Equal(new Vector2(30, -15), child.anchoredPosition);
        Assert.Equal(new Vector3(-370, 85, 0), child.localPosition);
    }

    [Fact]
    public void Moving_the_transform_directly_moves_the_anchored_position_along()
    {
        var child = Child();
        child.localPosition = new Vector3(25, -40, 0);
        // A fresh child is anchored to the parent's middle, which is also the parent's origin, so
        // local and anchored positions agree here.
        Assert.Equal(new Vector2(25, -40), child.anchoredPosition);
        child.position = new Vector3(100, 0, 0);
        Assert.Equal(new Vector2(100, 0), child.anchoredPosition);
    }

    [Fact]
    public void Put_under_another_parent_it_keeps_its_layout_or_its_world_place_as_asked()
    {
        var other = new GameObject("other", new RectTransform()).Rect();
        other.sizeDelta = new Vector2(1000, 1000);
        // A 1000 x 1000 square centred on (500, 500) has its lower-left corner at the world
        // origin, so a child anchored to that corner has equal anchored and world positions.
        other.position = new Vector3(500, 500, 0);
        var layout = Child();
        layout.anchorMin = layout.anchorMax = Vector2.Zero;
        layout.anchoredPosition = new Vector2(10, 10);
        layout.SetParent(other, worldPositionStays: false);
        Assert.Equal(new Vector2(10, 10), layout.anchoredPosition);
        Assert.Equal(new Vector3(10, 10, 0), layout.position);

        var world = Child();
        world.position = new Vector3(77, 33, 0);
        world.SetParent(other, worldPositionStays: true);
        Assert.Equal(new Vector3(77, 33, 0), world.position);
        // The anchors are in the new parent's middle, so keeping the world place means an anchored
        // position of (77 - 500, 33 - 500) = (-423, -467).
        Assert.Equal(new Vector2(77, 33) - new Vector2(500, 500), world.anchoredPosition);
    }

    [Fact]
    public void An_overlay_canvas_spans_the_screen_in_pixels()
    {
        var canvas = MakeCanvas("Canvas");
        var badge = Box(canvas, "badge", 100, 200, 50, 50).Rect();
        Frames();
        Assert.Equal(new Vector2(Screen.width, Screen.height), canvas.rect!.rect.size);
        Assert.Equal(new Vector3(100, 200, 0), badge.position);
    }

    [Fact]
    public void On_a_camera_canvas_elements_sit_at_world_positions_under_their_screen_place()
    {
        var camera = new GameObject("Main Camera").Add<Camera>();
        camera.transform.position = new Vector3(0, 0, -10);
        camera.orthographicSize = 15f;
        var canvas = MakeCanvas("Canvas");
        canvas.renderMode = RenderMode.ScreenSpaceCamera;
        canvas.worldCamera = camera;
        // The box's pivot is its lower-left corner, so it lies 5 pixels left of and below the
        // middle of a 1080 x 1920 screen, not on it.
        var centre = Box(canvas, "centre", 540 - 5, 960 - 5, 10, 10).Rect();
        var corner = Box(canvas, "corner", 1080 - 10, 1920 - 10, 10, 10).Rect();
        Frames();
        // An orthographic size of 15 is half the view's height, so 30 world units cover 1920
        // pixels and 5 pixels come to about 0.078 units. The camera is at x and y zero, so no
        // shift is added.
        Assert.Equal(-5f * 30f / 1920f, centre.position.X, 3);
        Assert.Equal(-5f * 30f / 1920f, centre.position.Y, 3);
        var expected = camera.ScreenToWorldPoint(new Vector3(1070, 1910, 0));
        Assert.Equal(expected.X, corner.position.X, 3);
        Assert.Equal(expected.Y, corner.position.Y, 3);
    }

    [Fact]
    public void A_rectangle_moved_to_a_new_parent_takes_its_place_there_at_once()
    {
        var other = new GameObject("other", new RectTransform()).Rect();
        other.sizeDelta = new Vector2(100, 100);
        other.position = new Vector3(1000, 0, 0);
        var child = Child();
        child.anchorMin = child.anchorMax = new Vector2(1f, 1f);
        child.anchoredPosition = Vector2.Zero;

        child.SetParent(other, false);

        // The new parent reaches 50 from its middle, so its top-right corner is (1000 + 50, 50).
        // No frame runs between the move and this check.
        Assert.Equal(new Vector3(1050, 50, 0), child.position);
    }

    [Fact]
    public void A_ui_template_builds_its_copies_on_a_rectangle()
    {
        var prefab = UiObjects.UiPrefab("Card", root => root.Rect().sizeDelta = new Vector2(80, 40));
        var copy = GameObject.Instantiate(prefab, parent);
        Assert.Equal(new Vector2(80, 40), copy.Rect().rect.size);
    }
}
