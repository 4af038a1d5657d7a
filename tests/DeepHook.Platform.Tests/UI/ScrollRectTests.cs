/*
 * Drives a horizontal scroll view through its normalised position and through scripted drags. The
 * constructor builds the view and runs one frame, so each test starts from a settled layout at the
 * first page. Content 2400 wide in an 800 wide viewport can travel 1600 pixels, and moving on
 * through the pages makes its x negative. Inertia is off unless a test turns it on, so that a
 * released view does not glide.
 */
using DeepHook.Platform.UI;
using Microsoft.Xna.Framework;

namespace DeepHook.Platform.Tests.UI;

public sealed class ScrollRectTests : UiFixture
{
    private const float pageWidth = 800f;
    private readonly ScrollRect scroll;

    /// <summary>Three pages side by side in an 800 x 600 viewport at (100, 600).</summary>
    public ScrollRectTests()
    {
        var view = ImageBox(MakeCanvas("Canvas"), "view", 100, 600, pageWidth, 600).gameObject;
        view.Add<RectMask2D>();
        var content = view.AddUiChild("content").Rect();
        content.anchorMin = Vector2.Zero;
        content.anchorMax = new Vector2(0f, 1f);
        // The pivot on the left edge, where the anchors also are, makes the anchored x zero at the
        // first page and minus the scrolled distance after that.
        content.pivot = new Vector2(0f, 0.5f);
        content.sizeDelta = new Vector2(pageWidth * 3, 0f);
        scroll = view.Add<ScrollRect>();
        scroll.content = content;
        scroll.vertical = false;
        scroll.inertia = false;
        Frames();
    }

    /// <summary>
    /// The drag starts inside the viewport, which spans x 100 to 900 and y 600 to 1200. It needs
    /// engine frames to play out, so callers follow it with Frames.
    /// </summary>
    private void DragBy(float dx, int frames = 5) => pointer.Drag(new Vector2(500, 900), new Vector2(500 + dx, 900), frames);

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.5f, -800f)]
    [InlineData(1f, -1600f)]
    public void The_normalised_position_places_the_content_and_reads_back(float position, float contentX)
    {
        scroll.horizontalNormalizedPosition = position;
        Assert.Equal(contentX, scroll.content!.anchoredPosition.X, 2);
        Assert.Equal(position, scroll.horizontalNormalizedPosition, 4);
    }

    [Fact]
    public void Dragging_moves_the_content_with_the_pointer_and_it_stays_where_it_was_let_go()
    {
        DragBy(-400);
        Frames(8);
        Assert.Equal(-400f, scroll.content!.anchoredPosition.X, 1);
        // The pointer went 400 pixels out of the 1600 that the content can travel, so the position
        // is 400 / 1600 = 0.25.
        Assert.Equal(0.25f, scroll.horizontalNormalizedPosition, 3);
        Frames(30);
        Assert.Equal(0.25f, scroll.horizontalNormalizedPosition, 3);
    }

    [Fact]
    public void Pulled_past_an_end_it_gives_way_less_than_the_pointer_and_springs_back_when_let_go()
    {
        pointer.Press(new Vector2(500, 900));
        Frames();
        pointer.MoveTo(new Vector2(800, 900));
        Frames(2);
        float pulled = scroll.content!.anchoredPosition.X;
        // The pointer moved 300 pixels to the right, so content that followed it fully would be at
        // 300 and content that refused to move at 0.
        Assert.InRange(pulled, 1f, 299f);
        Assert.True(scroll.horizontalNormalizedPosition < 0f);
        pointer.Release();
        // Sixty frames are one second of engine time for the spring to bring the content back.
        Frames(60);
        Assert.Equal(0f, scroll.content.anchoredPosition.X, 1);
        Assert.Equal(0f, scroll.horizontalNormalizedPosition, 3);
    }

    [Fact]
    public void A_clamped_view_stops_at_its_ends()
    {
        scroll.movementType = MovementType.Clamped;
        // The drag asks for 3000 pixels where only 1600 are left, so the content must stop at
        // -1600, which reads as 1.
        DragBy(-3000);
        Frames(8);
        Assert.Equal(1f, scroll.horizontalNormalizedPosition, 3);
    }

    [Fact]
    public void A_flung_view_glides_on_and_slows_down()
    {
        scroll.inertia = true;
        DragBy(-300, frames: 3);
        Frames(5);
        float released = scroll.content!.anchoredPosition.X;
        Frames(10);
        float glided = scroll.content.anchoredPosition.X;
        // The drag is over by the first reading, so further movement to the left comes from the
        // velocity it left behind.
        Assert.True(glided < released - 1f);
        Assert.True(scroll.velocity.X < 0f);
    }

    [Fact]
    public void Moving_reports_the_new_normalised_position()
    {
        var seen = new List<Vector2>();
        scroll.onValueChanged.AddListener(seen.Add);
        scroll.horizontalNormalizedPosition = 1f;
        Frames();
        // Only the last report is checked, so notifications before the final position do no harm.
        Assert.Equal(1f, seen[^1].X, 3);
    }
}
