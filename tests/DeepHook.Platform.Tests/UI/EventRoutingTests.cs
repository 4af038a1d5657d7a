/*
 * Plays scripted presses, drags and releases through the engine and checks which object receives
 * them. Probe components record the names of the events they get, button listeners count clicks,
 * and raycasts tell which graphic is on top. Input is queued on the fixture's pointer and takes
 * effect as frames run, so each test runs frames before it asserts. The test of a throwing handler
 * uses an engine and a script of its own, because there errors must be logged and not rethrown.
 */
using DeepHook.Platform.Core;
using DeepHook.Platform.UI;
using Microsoft.Xna.Framework;

namespace DeepHook.Platform.Tests.UI;

public sealed class EventRoutingTests : UiFixture
{
    private static readonly Vector2 middle = new(540, 960);

    /// <summary>
    /// Taps and then returns the topmost graphic at that point, read after the frames have run.
    /// This is the object hit, which need not be one that handles the press.
    /// </summary>
    private GameObject? Tapped(Vector2 at)
    {
        pointer.Tap(at);
        Frames(2);
        return EventSystem.current.RaycastAt(at);
    }

    /// <summary>
    /// Back is created first in both cases, so the second case shows that the higher sorting order
    /// wins over the order of creation. The loser must receive no event at all, not even the press.
    /// </summary>
    [Theory]
    [InlineData(5, 10, "front")]
    [InlineData(10, 5, "back")]
    public void A_press_goes_to_the_canvas_drawn_on_top(int backOrder, int frontOrder, string expected)
    {
        var back = ImageBox(MakeCanvas("Back", backOrder), "back", 0, 0, 1080, 1920).gameObject.Add<Probe>();
        var front = ImageBox(MakeCanvas("Front", frontOrder), "front", 0, 0, 1080, 1920).gameObject.Add<Probe>();
        Assert.Equal(expected, Tapped(middle)?.name);
        var winner = expected == "front" ? front : back;
        var loser = expected == "front" ? back : front;
        Assert.Equal(new[] { "down", "up", "click" }, winner.events);
        Assert.Empty(loser.events);
    }

    /// <summary>
    /// The camera canvas has order 500 and the overlay -5, so the kind of canvas is decided before
    /// the order is compared.
    /// </summary>
    [Fact]
    public void An_overlay_canvas_is_above_a_camera_canvas_of_any_order()
    {
        var camera = new GameObject("Main Camera").Add<DeepHook.Platform.Rendering.Camera>();
        camera.transform.position = new Vector3(0, 0, -10);
        var world = MakeCanvas("CameraCanvas", 500);
        world.renderMode = RenderMode.ScreenSpaceCamera;
        world.worldCamera = camera;
        ImageBox(world, "camera", 0, 0, 1080, 1920);
        ImageBox(MakeCanvas("Overlay", -5), "overlay", 0, 0, 1080, 1920);
        Assert.Equal("overlay", Tapped(middle)?.name);
    }

    [Fact]
    public void Within_a_canvas_the_later_sibling_is_on_top_until_it_is_moved_back()
    {
        var canvas = MakeCanvas("Canvas");
        // Spans x 400 to 600, its sibling 450 to 650. The point at x 500 lies on both and goes to
        // the later sibling; x 620 lies on the second alone, so it stays hit after the first is
        // raised.
        var first = ImageBox(canvas, "first", 400, 900, 200, 200);
        ImageBox(canvas, "second", 450, 900, 200, 200);
        Assert.Equal("second", Tapped(new Vector2(500, 1000))?.name);
        first.transform.SetAsLastSibling();
        Assert.Equal("first", Tapped(new Vector2(500, 1000))?.name);
        Assert.Equal("second", Tapped(new Vector2(620, 1000))?.name);
    }

    [Fact]
    public void Pointers_pass_through_graphics_that_are_no_target_and_groups_that_do_not_block()
    {
        var canvas = MakeCanvas("Canvas");
        ImageBox(canvas, "under", 0, 0, 1080, 1920);
        var glass = ImageBox(canvas, "glass", 0, 0, 1080, 1920);
        glass.raycastTarget = false;
        var panel = Box(canvas, "panel", 0, 0, 1080, 1920);
        // The setting reaches the group's children: the box inside it covers (300, 300) and is a
        // target itself, yet the ray falls through it and the glass to the lowest sibling.
        panel.Add<CanvasGroup>().blocksRaycasts = false;
        ImageBox(panel.transform, "inside", 100, 100, 800, 800);
        Assert.Equal("under", Tapped(new Vector2(300, 300))?.name);
    }

    [Fact]
    public void A_press_on_a_child_without_handlers_goes_to_the_nearest_parent_with_one()
    {
        var canvas = MakeCanvas("Canvas");
        var card = ImageBox(canvas, "card", 100, 100, 400, 400).gameObject;
        var probe = card.Add<Probe>();
        // Placed relative to the card, so it covers 150 to 250 on both axes and the tap at (200,
        // 200) lands on it. It has no handler, and the card's probe gets the whole sequence.
        ImageBox(card.transform, "icon", 50, 50, 100, 100);
        pointer.Tap(new Vector2(200, 200));
        Frames(2);
        Assert.Equal(new[] { "down", "up", "click" }, probe.events);
    }

    /// <summary>
    /// With a threshold of 32, moving 20 stays a click and moving 40 becomes a drag. The button has
    /// the click and its parent the drag, so one gesture serves two objects. Both release points, x
    /// 520 and 540, are still on the button, which reaches to 700; the click is lost to the drag
    /// and not to leaving the button.
    /// </summary>
    [Theory]
    [InlineData(20f, false, true)]
    [InlineData(40f, true, false)]
    public void A_drag_begins_only_past_the_threshold_and_then_takes_the_click_away(float distance, bool dragged, bool clicked)
    {
        EventSystem.current.pixelDragThreshold = 32;
        var area = ImageBox(MakeCanvas("Canvas"), "area", 0, 0, 1080, 1920).gameObject;
        var drags = area.Add<Probe>();
        var button = ImageBox(area.transform, "button", 400, 400, 300, 200).gameObject.Add<Button>();
        bool click = false;
        button.onClick.AddListener(() => click = true);
        pointer.Drag(new Vector2(500, 500), new Vector2(500 + distance, 500), frames: 4);
        Frames(6);
        Assert.Equal(dragged, drags.events.Contains("begin"));
        Assert.Equal(dragged, drags.events.Contains("end"));
        Assert.Equal(clicked, click);
        if (dragged) Assert.Equal(new Vector2(500 + distance, 500), drags.lastPosition);
    }

    /// <summary>
    /// RemoveAllListeners drops what AddListener added and keeps persistent listeners. The first
    /// tap gives scene and code, the second scene and replacement, and the persistent count stays
    /// 1.
    /// </summary>
    [Fact]
    public void Removing_the_listeners_code_added_keeps_the_ones_the_scene_set()
    {
        var button = ImageBox(MakeCanvas("Canvas"), "button", 0, 0, 400, 200).gameObject.Add<Button>();
        var calls = new List<string>();
        button.onClick.AddPersistentListener(() => calls.Add("scene"));
        button.onClick.AddListener(() => calls.Add("code"));
        pointer.Tap(new Vector2(100, 100));
        Frames(2);
        button.onClick.RemoveAllListeners();
        button.onClick.AddListener(() => calls.Add("replacement"));
        pointer.Tap(new Vector2(100, 100));
        Frames(2);
        Assert.Equal(new[] { "scene", "code", "scene", "replacement" }, calls);
        Assert.Equal(1, button.onClick.GetPersistentEventCount());
    }

    /// <summary>
    /// The listeners change in the middle of a call. The one added then must wait for the next
    /// click: the first tap leaves the counts at (1, 0), the second at (1, 1). Had it run at once,
    /// the result would be (1, 2).
    /// </summary>
    [Fact]
    public void A_listener_may_replace_its_buttons_listeners_while_it_runs()
    {
        var button = ImageBox(MakeCanvas("Canvas"), "button", 0, 0, 400, 200).gameObject.Add<Button>();
        int first = 0, second = 0;
        button.onClick.AddListener(() =>
        {
            first++;
            button.onClick.RemoveAllListeners();
            button.onClick.AddListener(() => second++);
        });
        for (int i = 0; i < 2; i++)
        {
            pointer.Tap(new Vector2(100, 100));
            Frames(2);
        }
        Assert.Equal((1, 1), (first, second));
    }

    [Fact]
    public void A_button_that_is_not_interactable_or_sits_in_a_switched_off_group_takes_no_click_and_shows_disabled()
    {
        var canvas = MakeCanvas("Canvas");
        var own = ImageBox(canvas, "own", 0, 0, 400, 200).gameObject.Add<Button>();
        own.interactable = false;
        var group = Box(canvas, "group", 500, 0, 400, 200);
        group.Add<CanvasGroup>().interactable = false;
        // Interactable itself, but its parent group is not, so it must refuse the click and take
        // the disabled tint just like the button switched off directly.
        var grouped = ImageBox(group.transform, "grouped", 0, 0, 400, 200).gameObject.Add<Button>();
        int clicks = 0;
        own.onClick.AddListener(() => clicks++);
        grouped.onClick.AddListener(() => clicks++);
        pointer.Tap(new Vector2(100, 100));
        Frames(2);
        pointer.Tap(new Vector2(600, 100));
        Frames(2);
        Assert.Equal(0, clicks);
        Assert.Equal(own.colors.disabledColor, own.targetGraphic!.tint);
        Assert.Equal(own.colors.disabledColor, grouped.targetGraphic!.tint);
    }

    [Fact]
    public void A_held_button_shows_its_pressed_tint()
    {
        var button = ImageBox(MakeCanvas("Canvas"), "button", 0, 0, 400, 200).gameObject.Add<Button>();
        pointer.Press(new Vector2(100, 100));
        Frames();
        Assert.Equal(button.colors.pressedColor, button.targetGraphic!.tint);
        pointer.Release();
        Frames();
        // The pointer has not moved off the button, yet release alone brings back the normal tint.
        Assert.Equal(button.colors.normalColor, button.targetGraphic!.tint);
    }

    /// <summary>
    /// Finger 0 presses on the bar, which is 300 high, and finger 1 far above it. The call without
    /// an argument answers as for finger 0, and a finger that was never down gives false instead of
    /// failing.
    /// </summary>
    [Fact]
    public void The_pointer_over_test_answers_for_the_mouse_and_for_each_finger()
    {
        ImageBox(MakeCanvas("Canvas"), "bar", 0, 0, 1080, 300);
        pointer.Press(new Vector2(500, 100));
        pointer.Press(new Vector2(500, 1500), finger: 1);
        Frames();
        var events = EventSystem.current;
        Assert.True(events.IsPointerOverGameObject());
        Assert.True(events.IsPointerOverGameObject(0));
        Assert.False(events.IsPointerOverGameObject(1));
        Assert.False(events.IsPointerOverGameObject(7));
    }

    [Fact]
    public void Odd_pointer_sequences_never_throw()
    {
        var canvas = MakeCanvas("Canvas");
        var button = ImageBox(canvas, "button", 0, 0, 400, 200).gameObject.Add<Button>();
        var doomed = ImageBox(canvas, "doomed", 600, 0, 400, 200).gameObject;
        doomed.Add<Probe>();
        int clicks = 0;
        button.onClick.AddListener(() => clicks++);

        pointer.Press(new Vector2(100, 100));
        Frames();
        // Leaves the button, and the screen, while held; the release out there must not click.
        pointer.MoveTo(new Vector2(-300, 5000));
        Frames();
        pointer.Release();
        Frames();

        pointer.Press(new Vector2(100, 100));
        pointer.Press(new Vector2(700, 100), finger: 1);
        Frames();
        // Destroyed while finger 1 still holds it, so the later release finds its target gone. The
        // cancel ends the other press without a click.
        GameObject.DestroyImmediate(doomed);
        pointer.Cancel();
        pointer.Release(finger: 1);
        Frames(2);

        // Clicks do not depend on the time scale: this tap gives the one click the test expects.
        Time.timeScale = 0f;
        pointer.Tap(new Vector2(100, 100));
        Frames(2);
        Time.timeScale = 1f;

        // Neither finger has been pressed before; a stray release or move must be harmless, even
        // over the button at (50, 50).
        pointer.Release(finger: 3);
        pointer.MoveTo(new Vector2(50, 50), finger: 4);
        Frames(2);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void A_handler_that_throws_is_logged_and_the_press_goes_on()
    {
        // Needs an input source of its own, set before the first frame, as the tap is delivered by
        // this engine's frames.
        using var quiet = new Engine(seed: 1, rethrowErrors: false);
        var script = new DeepHook.Platform.Input.ScriptedInput();
        quiet.GetSystem<DeepHook.Platform.Input.InputSystem>().source = script;
        var lines = new List<string>();
        Log.Listener = lines.Add;
        try
        {
            var canvas = MakeCanvas("Canvas");
            var area = ImageBox(canvas, "area", 0, 0, 400, 400).gameObject;
            // Added before the probe on the same object, so the probe's "down" shows that a
            // throwing handler does not stop the handlers after it.
            area.Add<Thrower>();
            var probe = area.Add<Probe>();
            script.Tap(new Vector2(100, 100));
            quiet.Frame(frame);
            quiet.Frame(frame);
            Assert.Equal(new[] { "down", "up", "click" }, probe.events);
            Assert.Contains(lines, l => l.Contains("Down failed"));
        }
        finally
        {
            // The listener is static and would otherwise go on receiving lines from later tests.
            Log.Listener = null;
        }
    }

    public sealed class Thrower : Behaviour, IPointerDownHandler
    {
        public void OnPointerDown(PointerEventData eventData) => throw new InvalidOperationException("broken handler");
    }
}
