/*
 * Checks when a SpriteAnimator swaps the sprite of its target. The timing tests build an animation
 * from the shared sprites a, b and c, hand it to Initialize, then step a headless engine in frames
 * of a sixtieth of a second. RunUntilChange measures how long a sprite stays; tests where nothing
 * may change run a fixed stretch of time instead. Sprites are compared by reference, so the
 * instances put in must be the ones shown.
 */
using DeepHook.Core;
using DeepHook.Platform.Core;
using DeepHook.Platform.Rendering;
using DeepHook.Platform.UI;

namespace DeepHook.Tests.Core;

public sealed class SpriteAnimatorTests
{
    private const float frame = 1f / 60f;
    // A change shows on the first frame at or after its due time.
    private const float oneFrame = frame * 1.5f;
    private static readonly Sprite a = Named("a"), b = Named("b"), c = Named("c");

    [Fact]
    public void The_first_frame_waits_a_random_second_or_two_then_each_frame_stays_its_length()
    {
        using var run = Hub.Headless(withRecords: false, withRegistry: false);
        var (animator, renderer) = Animated();

        animator.Initialize(renderer, Anim((a, 0.1f), (b, 0.2f), (c, 0.3f)));
        Assert.Same(a, renderer.sprite);

        // The random wait of 1 to 2 seconds comes on top of the first frame's own 0.1, so the
        // change is due between 1.1 and 2.1 seconds; the upper bound adds 0.025 for landing on a
        // whole frame.
        float first = RunUntilChange(run.engine, renderer);
        Assert.InRange(first, 1f + 0.1f, 2f + 0.1f + oneFrame);
        Assert.Same(b, renderer.sprite);
        Assert.Equal(0.2f, RunUntilChange(run.engine, renderer), oneFrame);
        Assert.Same(c, renderer.sprite);
        Assert.Equal(0.3f, RunUntilChange(run.engine, renderer), oneFrame);
        Assert.Same(a, renderer.sprite);
        // After the wrap from c, a stays only its 0.1 seconds: the random wait belongs to the
        // start, not to each round.
        Assert.Equal(0.1f, RunUntilChange(run.engine, renderer), oneFrame);
        Assert.Same(b, renderer.sprite);
    }

    [Fact]
    public void On_a_UI_image_the_first_frame_waits_half_a_second_to_two_and_a_half()
    {
        using var run = Hub.Headless(withRecords: false, withRegistry: false);
        var go = new GameObject("Icon", new RectTransform());
        var image = go.Add<Image>();
        var animator = go.Add<SpriteAnimator>();

        animator.Initialize(image, Anim((a, 0.1f), (b, 0.2f)));
        Assert.Same(a, image.sprite);

        Assert.InRange(RunUntilChange(run.engine, () => image.sprite), 0.5f + 0.1f, 2.5f + 0.1f + oneFrame);
        Assert.Same(b, image.sprite);
    }

    [Fact]
    public void The_animation_stands_still_while_game_time_is_stopped()
    {
        using var run = Hub.Headless(withRecords: false, withRegistry: false);
        var (animator, renderer) = Animated();
        animator.Initialize(renderer, Anim((a, 0.1f), (b, 0.1f)));

        Time.timeScale = 0f;
        // Five seconds is well past the longest first stay of 2.1, so a running clock would have
        // brought b.
        run.engine.RunSeconds(5f);

        Assert.Same(a, renderer.sprite);
    }

    [Fact]
    public void Activating_again_starts_over_from_the_first_frame_with_a_new_first_wait()
    {
        using var run = Hub.Headless(withRecords: false, withRegistry: false);
        var (animator, renderer) = Animated();
        animator.Initialize(renderer, Anim((a, 0.1f), (b, 0.1f)));
        RunUntilChange(run.engine, renderer);
        Assert.Same(b, renderer.sprite);

        animator.gameObject.SetActive(false);
        animator.gameObject.SetActive(true);

        Assert.Same(a, renderer.sprite);
        // 0.9 seconds is below the shortest first wait of 1 second; without a new wait, b would
        // show after 0.1.
        run.engine.RunSeconds(0.9f);
        Assert.Same(a, renderer.sprite);
    }

    [Fact]
    public void A_one_frame_animation_keeps_its_sprite()
    {
        using var run = Hub.Headless(withRecords: false, withRegistry: false);
        var (animator, renderer) = Animated();

        animator.Initialize(renderer, Anim((a, 0.1f)));
        run.engine.RunSeconds(4f);

        Assert.Same(a, renderer.sprite);
    }

    [Fact]
    public void Changing_a_clone_leaves_the_shared_animation_alone()
    {
        var shared = Anim((a, 0.1f), (b, 0.2f));

        var copy = SpriteAnim.clone(shared.frames);
        // Changes the copy's frame object, so a clone that copied only the array would alter the
        // shared 0.1 too. The sprite itself may stay shared.
        copy[0].length = 5f;

        Assert.Equal(0.1f, shared.frames[0].length);
        Assert.Same(a, copy[0].sprite);
        Assert.NotSame(shared.frames[0], copy[0]);
    }

    private static (SpriteAnimator, SpriteRenderer) Animated()
    {
        var go = new GameObject("Face");
        return (go.Add<SpriteAnimator>(), go.Add<SpriteRenderer>());
    }

    private static float RunUntilChange(Engine engine, SpriteRenderer renderer) => RunUntilChange(engine, () => renderer.sprite);

    private static float RunUntilChange(Engine engine, Func<Sprite?> shownNow)
    {
        var shown = shownNow();
        float elapsed = 0f;
        // Whole frames are counted, so a change is seen up to a frame late. The 10 second limit
        // ends a run where nothing changes, and the result then fails the caller's range check.
        while (shownNow() == shown && elapsed < 10f)
        {
            engine.Frame(frame);
            elapsed += frame;
        }
        return elapsed;
    }

    private static SpriteAnim Anim(params (Sprite sprite, float length)[] frames) =>
        new() { frames = Array.ConvertAll(frames, f => new SpriteAnimFrame { sprite = f.sprite, length = f.length }) };

    private static Sprite Named(string name) => Sprite.Create(new Texture(2, 2, name));
}
