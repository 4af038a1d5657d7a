/*
 * Checks what the frame's draw list holds for sprites, lines, particles and world text. The
 * constructor sets up an orthographic camera of size 15, so the view is 30 units high and one unit
 * is Screen.height / 30 pixels, a scale that several tests work out again. Each test builds its
 * objects, lets FrameDrawing collect them into the shared list, and reads the entries in drawing
 * order. Screen Y grows upwards here, as the expected values show.
 */
using DeepHook.Platform.Core;
using DeepHook.Platform.Particles;
using DeepHook.Platform.Rendering;
using Microsoft.Xna.Framework;

namespace DeepHook.Platform.Tests.Rendering;

public sealed class WorldDrawingTests : IDisposable
{
    private readonly Engine engine = new(seed: 1, rethrowErrors: true);
    private readonly DrawList list = new();
    /// <summary>
    /// 100 pixels at 100 pixels per unit make a sprite one unit wide and high.
    /// </summary>
    private readonly Sprite square = Sprite.Create(new Texture(100, 100, "square"), 100f);

    /// <summary>
    /// Field initialisers run before this body, so the engine already exists when the camera object
    /// is created.
    /// </summary>
    public WorldDrawingTests()
    {
        var camera = new GameObject("Main Camera") { tag = Camera.MainCameraTag };
        camera.transform.position = new Vector3(0, 0, -10);
        camera.AddComponent<Camera>().orthographicSize = 15f;
    }

    public void Dispose() => engine.Dispose();

    /// <summary>
    /// The texture carries the object's name, which is how DrawnTextures tells the sprites apart;
    /// 10 pixels at 10 per unit make each one unit square.
    /// </summary>
    private SpriteRenderer SpriteAt(string name, Vector3 at, int order = 0)
    {
        var go = new GameObject(name);
        go.transform.position = at;
        var r = go.AddComponent<SpriteRenderer>();
        r.sprite = Sprite.Create(new Texture(10, 10, name), 10f);
        r.sortingOrder = order;
        return r;
    }

    /// <summary>
    /// Collecting replaces what the list held before, so a test can call this again after a change
    /// and get just the new frame. Entries without a texture name give their text instead, or an
    /// empty string.
    /// </summary>
    private List<string> DrawnTextures()
    {
        FrameDrawing.Of(engine).Collect(list);
        var names = new List<string>();
        for (int i = 0; i < list.count; i++) names.Add(list[i].texture?.name ?? list[i].text ?? "");
        return names;
    }

    /// <summary>
    /// The camera looks from Z -10, so "far" at Z 5 is 15 away and precedes "b" and "c" at 10, all
    /// with order 2. "b" and "c" tie on both counts and keep the order they were enabled in.
    /// Raising "a" from 1 to 3 must move it from first to last on the next collect.
    /// </summary>
    [Fact]
    public void Renderers_draw_by_sorting_order_then_farther_first_then_in_the_order_enabled()
    {
        SpriteAt("b", Vector3.Zero, order: 2);
        SpriteAt("a", Vector3.Zero, order: 1);
        SpriteAt("c", Vector3.Zero, order: 2);
        SpriteAt("far", new Vector3(0, 0, 5), order: 2);
        var hidden = SpriteAt("hidden", Vector3.Zero);
        hidden.enabled = false;
        var inactive = SpriteAt("inactive", Vector3.Zero);
        inactive.gameObject.SetActive(false);
        Assert.Equal(new[] { "a", "far", "b", "c" }, DrawnTextures());

        var a = (SpriteRenderer)FindRenderer("a");
        a.sortingOrder = 3;
        Assert.Equal(new[] { "far", "b", "c", "a" }, DrawnTextures());
    }

    private static Renderer FindRenderer(string name) => GameObject.Find(name)!.GetComponent<Renderer>()!;

    /// <summary>
    /// Culling goes by a sprite's extent, not its centre. Centred on its object, "edge" reaches
    /// down to 14.9 and still touches the view's top at 15, while "above" stops at 15.5. "right"
    /// starts at X 11.5, so the result also relies on a screen whose half width is under 11.5
    /// units.
    /// </summary>
    [Fact]
    public void What_the_camera_cannot_see_is_not_drawn()
    {
        SpriteAt("inside", new Vector3(8, 14, 0));
        SpriteAt("edge", new Vector3(0, 15.4f, 0));
        SpriteAt("above", new Vector3(0, 16f, 0));
        SpriteAt("right", new Vector3(12, 0, 0));
        Assert.Equal(new[] { "inside", "edge" }, DrawnTextures());
    }

    [Fact]
    public void A_sprite_is_placed_by_its_pivot_scaled_flipped_and_stretched()
    {
        var go = new GameObject("s");
        go.transform.position = new Vector3(1, 1, 0);
        go.transform.localScale = new Vector3(2, 1, 1);
        var r = go.AddComponent<SpriteRenderer>();
        r.sprite = new Sprite(square.texture, new Rectangle(0, 0, 100, 100), new Vector2(0, 0), 100f);
        var bounds = r.bounds;
        // With the pivot at the bottom left, the unit sprite spans X 1 to 3 (doubled by the scale)
        // and Y 1 to 2.
        Assert.Equal(new Vector3(2, 1.5f, 0), bounds.center);
        Assert.Equal(new Vector3(2, 1, 0), bounds.size);

        r.flipX = true;
        // Flipping mirrors around the pivot at X 1, not around the sprite's middle: the span
        // becomes -1 to 1.
        Assert.Equal(new Vector3(0, 1.5f, 0), r.bounds.center);
        r.flipX = false;
        r.size = new Vector2(3, 0.5f);
        // The set size replaces the sprite's own and is still scaled: 3 × 2 = 6 wide.
        Assert.Equal(new Vector3(6, 0.5f, 0), r.bounds.size);

        FrameDrawing.Of(engine).Collect(list);
        float pixelsPerUnit = Screen.height / 30f;
        ref var quad = ref list[0];
        // The quad now spans X 1 to 7 and Y 1 to 1.5, measured from the screen's centre because
        // the camera stands at the origin.
        Assert.Equal(Screen.width / 2f + 1 * pixelsPerUnit, quad.bottomLeft.X, 2);
        Assert.Equal(Screen.width / 2f + 7 * pixelsPerUnit, quad.bottomRight.X, 2);
        Assert.Equal(Screen.height / 2f + 1.5f * pixelsPerUnit, quad.topLeft.Y, 2);
    }

    [Fact]
    public void A_line_is_one_quad_per_segment_with_its_texture_tiled_and_scrolled_along_it()
    {
        var line = new GameObject("line").AddComponent<LineRenderer>();
        line.positionCount = 3;
        line.SetPosition(0, new Vector3(0, 0, 0));
        line.SetPosition(1, new Vector3(2, 0, 0));
        line.SetPosition(2, new Vector3(2, 3, 0));
        line.startWidth = 0.2f;
        line.endWidth = 1f;
        line.texture = new Texture(4, 4, "dots");
        line.textureMode = LineTextureMode.Tile;
        line.textureOffset = new Vector2(-3f, 0f);

        FrameDrawing.Of(engine).Collect(list);
        Assert.Equal(2, list.count);
        Assert.All(Enumerable.Range(0, 2), i => Assert.Equal(DrawKind.RepeatQuad, list[i].kind));
        // Tiling repeats the texture once per unit of length. The segments are 2 and 3 long, so
        // from offset -3 the first runs to -1 and the second goes on from there to 2, leaving no
        // jump at the corner.
        Assert.Equal(new Vector4(-3f, 0f, -1f, 1f), list[0].uv);
        Assert.Equal(new Vector4(-1f, 0f, 2f, 1f), list[1].uv);

        float ppu = Screen.height / 30f;
        float startHeight = (list[0].topLeft.Y - list[0].bottomLeft.Y) / ppu;
        Assert.Equal(0.2f, startHeight, 3);
        // The corner is mitred: the first segment ends where the second begins.
        Assert.Equal(list[0].topRight, list[1].topLeft);
        Assert.Equal(list[0].bottomRight, list[1].bottomLeft);

        line.textureMode = LineTextureMode.Stretch;
        line.textureOffset = Vector2.Zero;
        FrameDrawing.Of(engine).Collect(list);
        // Stretching fits the texture once over the whole length of 5, so the first segment ends
        // at 2 / 5 = 0.4.
        Assert.Equal(0.4f, list[0].uv.Z, 4);
        Assert.Equal(1f, list[1].uv.Z, 4);
    }

    [Fact]
    public void Particles_draw_as_quads_tinted_and_sized_over_their_life_and_capped_in_size()
    {
        var go = new GameObject("ps");
        var ps = go.AddComponent<ParticleSystem>();
        var renderer = go.AddComponent<ParticleSystemRenderer>();
        ps.main.startSpeed = 0f;
        ps.main.startSize = 2f;
        ps.main.startLifetime = 1f;
        ps.main.startColor = Color.White;
        // No shape, no speed and no emission rate leave a single still particle, the one from
        // Emit.
        ps.shape.enabled = false;
        ps.emission.rateOverTime = 0f;
        ps.colorOverLifetime.enabled = true;
        ps.colorOverLifetime.color = Maths.Gradient.Between(Color.White, new Color(255, 0, 0, 0));
        ps.sizeOverLifetime.enabled = true;
        ps.sizeOverLifetime.size = new MinMaxCurve(1f, Maths.AnimationCurve.Linear(0, 1, 1, 0));
        ps.Emit(1);
        engine.RunSeconds(0.5f, 1 / 60f);

        FrameDrawing.Of(engine).Collect(list);
        Assert.Equal(1, list.count);
        ref var quad = ref list[0];
        float ppu = Screen.height / 30f;
        // Half of the one-second life has passed: size 2 × 0.5 gives 1 unit, and green and alpha
        // are halfway from 255 to 0, near 127. The ranges allow for the frame steps not landing
        // exactly on the half.
        Assert.Equal(1f, (quad.topRight.X - quad.topLeft.X) / ppu, 1);
        Assert.InRange(quad.color.G, 120, 135);
        Assert.InRange(quad.color.A, 120, 135);

        renderer.maxParticleSize = 0.01f;
        FrameDrawing.Of(engine).Collect(list);
        // The cap is a fraction of the screen's height and beats the one-unit size.
        Assert.Equal(0.01f * Screen.height, list[0].topRight.X - list[0].topLeft.X, 2);
    }

    [Fact]
    public void World_text_is_centred_on_its_object_at_its_character_size()
    {
        var go = new GameObject("label");
        go.transform.position = new Vector3(0, 5, 0);
        var text = go.AddComponent<TextMesh>();
        text.text = "Go";
        text.characterSize = 2f;
        FrameDrawing.Of(engine).Collect(list);
        ref var c = ref list[0];
        float ppu = Screen.height / 30f;
        Assert.Equal(DrawKind.Text, c.kind);
        Assert.Equal(2f * ppu, c.fontSize, 2);
        float width = TextMetrics.Measure("Go", c.fontSize);
        // The text position is the top left corner: half the measured width left of the centre,
        // and half the font size above the object's Y of 5.
        Assert.Equal(Screen.width / 2f - width / 2f, c.textPosition.X, 2);
        Assert.Equal(Screen.height / 2f + 5 * ppu + c.fontSize / 2f, c.textPosition.Y, 2);
    }
}
