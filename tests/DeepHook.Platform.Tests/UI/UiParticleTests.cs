using DeepHook.Platform.Core;
using DeepHook.Platform.Particles;
using DeepHook.Platform.Rendering;
using DeepHook.Platform.UI;
using Microsoft.Xna.Framework;

namespace DeepHook.Platform.Tests.UI;

/// <summary>Particles on a UI object are drawn with their canvas, in its order and in hierarchy order, where the canvas shows them.</summary>
public sealed class UiParticleTests : UiFixture
{
    [Fact]
    public void Particles_under_a_canvas_draw_between_their_canvas_siblings_and_under_a_higher_canvas_never_through_the_world()
    {
        var camera = new GameObject("Main Camera").Add<Camera>();
        camera.transform.position = new Vector3(0, 0, -10);
        var low = MakeCanvas("Low", 10);
        ImageBox(low, "below", 0, 0, 10, 10).sprite = SpriteOf("below");
        var sparks = Box(low, "Sparks", 500, 900, 10, 10);
        var ps = sparks.Add<ParticleSystem>();
        ps.main.startSpeed = 0f;
        ps.main.startSize = 20f;
        ps.emission.rateOverTime = 0f;
        ps.shape.enabled = false;
        sparks.Add<ParticleSystemRenderer>().sprite = SpriteOf("spark");
        ImageBox(low, "above", 0, 0, 10, 10).sprite = SpriteOf("above");
        ImageBox(MakeCanvas("High", 20), "top", 0, 0, 10, 10).sprite = SpriteOf("top");
        Frames();
        ps.Emit(1);

        var quads = Draw();

        Assert.Equal(new[] { "below", "spark", "above", "top" }, quads.Select(q => q.texture!.name));
        var spark = quads[1];
        // an overlay canvas's world units are screen pixels: the spark is 20 across, around its object
        Assert.Equal(20f, spark.topRight.X - spark.topLeft.X, 2);
        // born on the object's own point, its pivot at the box's lower-left corner
        Assert.Equal(new Vector2(500f, 900f), (spark.topLeft + spark.bottomRight) / 2f);
    }

    private List<DrawCommand> Draw()
    {
        Frames();
        var list = new DrawList();
        FrameDrawing.Of(engine).Collect(list);
        var quads = new List<DrawCommand>();
        for (int i = 0; i < list.count; i++)
            if (list[i].kind == DrawKind.Quad) quads.Add(list[i]);
        return quads;
    }

    private static Sprite SpriteOf(string name) => new(new Texture(4, 4, name), new Rectangle(0, 0, 4, 4), new Vector2(0.5f), 100f, default);
}
