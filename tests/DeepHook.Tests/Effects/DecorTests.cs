/*
 * Checks the small decorative components: a scrolling dotted line, a randomly chosen image, a
 * bouncing text and a wrapper that moves a UI element. Each test opens its own headless run
 * without records or registry, builds one object, and reads the outcome from the component being
 * driven. Most of them step the engine first, while the bounce test only needs its object to wake.
 */
using DeepHook.Effects;
using DeepHook.Platform.Core;
using DeepHook.Platform.Rendering;
using DeepHook.Platform.UI;
using DeepHook.Tests.Core;
using Microsoft.Xna.Framework;

namespace DeepHook.Tests.Effects;

public sealed class DecorTests
{
    [Fact]
    public void The_dotted_line_scrolls_on_game_time_and_follows_the_magnets_points()
    {
        using var run = Hub.Headless(withRecords: false, withRegistry: false);
        var go = new GameObject("Dotted");
        var lr = go.Add<LineRenderer>();
        lr.positionCount = 3;
        var line = go.Add<LineRendererDottedLine>();
        line.positions[0] = new Vector2(1, 2);
        line.positions[2] = new Vector2(-3, 4);

        // Two seconds end near -3, so the texture slides 1.5 units per second of game time.
        run.engine.RunSeconds(2f, 1f / 60f);
        Assert.Equal(-3f, lr.textureOffset.X, 1);
        Assert.Equal(new Vector3(-3, 4, 0), lr.GetPosition(2));

        // Frames keep coming at time scale zero, so an offset counted in frames or real time would
        // move here.
        Time.timeScale = 0f;
        float held = lr.textureOffset.X;
        run.engine.RunSeconds(1f, 1f / 60f);
        Assert.Equal(held, lr.textureOffset.X);
        line.SetEndWidth(1.2f);
        Assert.Equal(1.2f, lr.startWidth);
    }

    [Fact]
    public void A_random_image_can_show_every_sprite_and_every_turn_of_its_lists()
    {
        using var run = Hub.Headless(withRecords: false, withRegistry: false);
        var sprites = Enumerable.Range(0, 3).Select(i => Sprite.Create(new Texture(2, 2, $"s{i}"))).ToArray();
        var seenSprites = new HashSet<Sprite>();
        var seenTurns = new HashSet<int>();
        // With even draws, 200 tries miss one of four turns with a chance of about 4 × 0.75^200,
        // which is negligible.
        for (int i = 0; i < 200; i++)
        {
            var go = new GameObject("Decor");
            go.Add<SpriteRenderer>();
            go.Add<RandomImage>().MesSprites = sprites;
            run.engine.Frame(1f / 60f);
            seenSprites.Add(go.GetComponent<SpriteRenderer>()!.sprite!);
            // Adding 360 before the remainder keeps the angle positive: -90 becomes 270.
            seenTurns.Add((int)MathF.Round(go.transform.localEulerAngles.Z + 360f) % 360);
        }

        Assert.Equal(sprites.ToHashSet(), seenSprites);
        Assert.Equal([1, 90, 180, 270], seenTurns.Order());
    }

    [Fact]
    public void Bounce_draws_over_the_field_whatever_order_it_was_given()
    {
        using var run = Hub.Headless(withRecords: false, withRegistry: false);
        var go = new GameObject("Bouncy");
        // Kept inactive so that order 3 is already set when Bounce wakes and replaces it.
        go.SetActive(false);
        go.Add<TextMesh>().sortingOrder = 3;
        go.Add<Bounce>();
        go.SetActive(true);

        Assert.Equal(Bounce.sortingOrder, go.GetComponent<TextMesh>()!.sortingOrder);
    }

    [Fact]
    public void An_animated_plain_field_moves_its_UI_element()
    {
        using var run = Hub.Headless(withRecords: false, withRegistry: false);
        var go = new GameObject("Canvas").CreateUiChild("Badge");
        var wrapper = go.Add<AnchoredPositionWrapper>();

        wrapper.anchoredPosition = new Vector2(40, -12);
        run.engine.Frame(1f / 60f);

        Assert.Equal(new Vector2(40, -12), ((RectTransform)go.transform).anchoredPosition);
    }
}
