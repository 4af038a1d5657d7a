/*
 * Checks the draw commands that a built scene yields: their order, the geometry of sliced and
 * filled images, clipping, alpha and allocation. Tests build objects with the fixture's helpers,
 * and Draw then runs the engine before collecting into a fresh list. Quads keeps just the quad
 * commands in their drawn order, so a position in its result is a position in the paint order.
 * Screen coordinates have y pointing up. The allocation test steps the engine itself and reuses
 * one list.
 */
using DeepHook.Platform.Core;
using DeepHook.Platform.Rendering;
using DeepHook.Platform.UI;
using Microsoft.Xna.Framework;

namespace DeepHook.Platform.Tests.UI;

public sealed class DrawTests : UiFixture
{
    private DrawList Draw()
    {
        // Frames run before collecting, so the list shows the scene after the engine has processed
        // what the test set up.
        Frames();
        var list = new DrawList();
        FrameDrawing.Of(engine).Collect(list);
        return list;
    }

    private static List<DrawCommand> Quads(DrawList list)
    {
        var quads = new List<DrawCommand>();
        for (int i = 0; i < list.count; i++)
            if (list[i].kind == DrawKind.Quad) quads.Add(list[i]);
        return quads;
    }

    private static Texture Named(string name) => new(4, 4, name);

    private static Sprite SpriteOf(Texture t, Vector4 border = default) => new(t, new Rectangle(0, 0, 4, 4), new Vector2(0.5f), 100f, border);

    /// <summary>
    /// Each texture carries a distinct name, so the names of the quads spell out the paint order.
    /// The overlay has order -5, below the page's 110, yet comes last: order ranks camera canvases
    /// against the world, not an overlay against them.
    /// </summary>
    [Fact]
    public void Canvases_draw_in_order_around_the_world_camera_ones_of_negative_order_behind_it()
    {
        var camera = new GameObject("Main Camera").Add<Camera>();
        camera.transform.position = new Vector3(0, 0, -10);
        new GameObject("sprite").Add<SpriteRenderer>().sprite = SpriteOf(Named("world"));
        MakeCamera(camera, -1000, "hidden page");
        MakeCamera(camera, 110, "page");
        var overlay = MakeCanvas("Overlay", -5);
        ImageBox(overlay, "o", 0, 0, 10, 10).sprite = SpriteOf(Named("overlay"));
        var order = Quads(Draw()).Select(q => q.texture!.name).ToList();
        Assert.Equal(new[] { "hidden page", "world", "page", "overlay" }, order);
    }

    /// <summary>
    /// Gives the canvas and its image's texture the same name, so a quad can be traced back to its
    /// canvas.
    /// </summary>
    private void MakeCamera(Camera camera, int order, string texture)
    {
        var canvas = MakeCanvas(texture, order);
        canvas.renderMode = RenderMode.ScreenSpaceCamera;
        canvas.worldCamera = camera;
        ImageBox(canvas, "img", 0, 0, 10, 10).sprite = SpriteOf(Named(texture));
    }

    /// <summary>
    /// Borders of 10 cut the 30 by 30 sprite into three columns and three rows, so nine parts, or
    /// eight without the centre. The box spans x 100 to 500 and y 100 to 300; its top left corner
    /// must run from (100, 300) to (110, 290), unstretched. First throws if no quad starts there.
    /// </summary>
    [Theory]
    [InlineData(true, 9)]
    [InlineData(false, 8)]
    public void A_sliced_image_draws_its_nine_parts_with_corners_kept_at_size(bool fillCenter, int parts)
    {
        var image = ImageBox(MakeCanvas("Canvas"), "frame", 100, 100, 400, 200);
        image.sprite = new Sprite(Named("frame"), new Rectangle(0, 0, 30, 30), new Vector2(0.5f), 100f, new Vector4(10));
        image.type = ImageType.Sliced;
        image.fillCenter = fillCenter;
        var quads = Quads(Draw());
        Assert.Equal(parts, quads.Count);
        Assert.Equal(new Rectangle(0, 0, 10, 10), quads.First(q => q.topLeft == new Vector2(100, 300)).source);
        Assert.Equal(new Vector2(110, 290), quads.First(q => q.topLeft == new Vector2(100, 300)).bottomRight);
    }

    /// <summary>
    /// Half of a box 300 wide and 100 high, placed at (100, 100). Horizontal origin 0 keeps x 100
    /// to 250 and origin 1 keeps 250 to 400. Vertical origin 0 keeps the full width and the lower
    /// half, so the top falls from 200 to 150.
    /// </summary>
    [Theory]
    [InlineData(FillMethod.Horizontal, 0, 100f, 250f)]
    [InlineData(FillMethod.Horizontal, 1, 250f, 400f)]
    [InlineData(FillMethod.Vertical, 0, 100f, 400f)]
    public void A_filled_image_shows_its_share_from_its_origin(FillMethod method, int origin, float left, float right)
    {
        var image = ImageBox(MakeCanvas("Canvas"), "bar", 100, 100, 300, 100);
        image.type = ImageType.Filled;
        image.fillMethod = method;
        image.fillOrigin = origin;
        image.fillAmount = 0.5f;
        var quad = Quads(Draw()).Single();
        Assert.Equal(left, quad.topLeft.X);
        Assert.Equal(right, quad.topRight.X);
        Assert.Equal(method == FillMethod.Vertical ? 150f : 200f, quad.topLeft.Y);
    }

    [Fact]
    public void A_mask_clips_what_is_below_it_for_drawing_and_for_pointers()
    {
        var view = ImageBox(MakeCanvas("Canvas"), "view", 100, 100, 200, 200).gameObject;
        view.Add<RectMask2D>();
        // The child starts at x 100 + 150 = 250 and ends at 450, while the mask ends at 300. So
        // (280, 150) hits it and (400, 150) lies on the child but outside the mask.
        ImageBox(view.transform, "inside", 150, 0, 200, 200);
        var list = Draw();
        var quads = Quads(list);
        // A clip of -1 means unclipped: the mask's own image is not cut, and its child's clip is
        // an index into the list's clips.
        Assert.Equal(-1, quads[0].clip);
        Assert.Equal(new Rectangle(100, 100, 200, 200), list.clips[quads[1].clip]);
        Assert.Equal("inside", EventSystem.current.RaycastAt(new Vector2(280, 150))?.name);
        Assert.Null(EventSystem.current.RaycastAt(new Vector2(400, 150)));
    }

    [Fact]
    public void Group_alpha_and_a_cross_fade_change_the_drawn_alpha_and_leave_the_colour_alone()
    {
        var group = Box(MakeCanvas("Canvas"), "group", 0, 0, 100, 100);
        group.Add<CanvasGroup>().alpha = 0.5f;
        var image = ImageBox(group.transform, "cover", 0, 0, 100, 100);
        image.color = new Color(0, 0, 0, 255);
        image.CrossFadeAlpha(0.5f, 0f, true);
        // Both factors multiply: 255 × 0.5 × 0.5 = 63.75, and the range allows either rounding.
        Assert.InRange(Quads(Draw()).Single().color.A, 63, 64);
        Assert.Equal(255, image.color.A);
        image.CrossFadeAlpha(1f, 0.5f, ignoreTimeScale: true);
        Time.timeScale = 0f;
        engine.RunSeconds(0.6f, frame);
        // The fade of 0.5 s ends within 0.6 s although time is stopped, as it ignores the time
        // scale. The value 1 also shows that drawnAlpha leaves out the group's 0.5.
        Assert.Equal(1f, image.drawnAlpha);
    }

    [Fact]
    public void Routing_pointers_and_drawing_a_busy_canvas_among_others_allocate_nothing_per_frame()
    {
        var camera = new GameObject("Main Camera").Add<Camera>();
        MakeCamera(camera, -1000, "backdrop");
        ImageBox(MakeCanvas("Popup", 20), "veil", 0, 0, 1080, 1920).color = new Color(0, 0, 0, 0.5f);
        var canvas = MakeCanvas("Canvas");
        canvas.gameObject.Add<CanvasScaler>();
        for (int i = 0; i < 10; i++)
        {
            var button = ImageBox(canvas, $"button{i}", 50 + i * 90, 100, 80, 80).gameObject.Add<Button>();
            var label = Box(button, "label", 0, 0, 80, 80).Add<DeepHook.Platform.UI.Text>();
            label.text = $"<color=#FFCC00>{i}</color> go";
            label.fontSize = 30;
        }
        var list = Box(canvas, "list", 100, 400, 800, 800);
        list.Add<RectMask2D>();
        list.Add<VerticalLayoutGroup>().spacing = 4;
        for (int i = 0; i < 20; i++) list.AddUiChild($"row{i}").Add<Image>();
        var drawList = new DrawList();
        void Step(float x)
        {
            pointer.MoveTo(new Vector2(x, 140));
            engine.Frame(frame);
            FrameDrawing.Of(engine).Collect(drawList);
        }
        pointer.Press(new Vector2(100, 140));
        // Thirty unmeasured steps let buffers and caches grow first. The held pointer moves from x
        // 100 to 245, then from 250 to 545 in the measured run, crossing further buttons along y
        // 140.
        for (int i = 0; i < 30; i++) Step(100 + i * 5);
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 60; i++) Step(250 + i * 5);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
