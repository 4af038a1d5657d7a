using DeepHook.Platform.Rendering;
using DeepHook.Platform.UI;
using Microsoft.Xna.Framework;

namespace DeepHook.Platform.Particles;

/// <summary>
/// Draws the particles of the particle system on its object as screen-aligned quads: in the world, or,
/// on a UI object, with the UI of its canvas, in the canvas's order and hierarchy order. Sizes are in world
/// units either way (screen pixels under an overlay canvas).
/// </summary>
public sealed class ParticleSystemRenderer : Renderer
{
    private const int dotSize = 32;
    private static Sprite? softDot;

    private ParticleSystem? system;

    /// <summary>The image of every particle; a soft white dot when none is given.</summary>
    public Sprite? sprite;
    /// <summary>The largest a particle may be drawn, as a share of the screen's height.</summary>
    public float maxParticleSize = 0.5f;

    /// <summary>The image drawn when a renderer has no sprite of its own.</summary>
    public static Sprite defaultSprite => softDot ??= MakeSoftDot();

    private RectTransform? uiRect;

    protected internal override void OnEnable()
    {
        uiRect = transform as RectTransform;
        if (uiRect == null) base.OnEnable();
        else uiRect.particles = this;
    }

    protected internal override void OnDisable()
    {
        if (uiRect == null) base.OnDisable();
        else if (uiRect.particles == this) uiRect.particles = null;
    }

    /// <summary>Adds the particles of a UI object: its canvas's space maps them to the screen, its masks clip them.</summary>
    internal void CollectUi(DrawList list, in UiDrawContext context)
    {
        system ??= GetComponent<ParticleSystem>();
        if (system == null || system.particleCount == 0 || uiRect == null) return;
        var image = sprite ?? defaultSprite;
        var particles = system.live;
        bool local = system.main.simulationSpace == ParticleSystemSimulationSpace.Local;
        var m = transform.localToWorldMatrix;
        var origin = transform.position;
        float pixelsPerUnit = (context.space.ToScreen(origin + Vector3.UnitY) - context.space.ToScreen(origin)).Length();
        float aspect = image.rect.Height > 0 ? image.rect.Width / (float)image.rect.Height : 1f;
        for (int i = 0; i < particles.Length; i++)
        {
            ref readonly var p = ref particles[i];
            var color = Look(p, out float size);
            color.A = (byte)(color.A * context.alpha);
            if (size <= 0f || color.A == 0) continue;
            var centre = context.space.ToScreen(local ? Vector3.Transform(p.position, m) : p.position);
            float halfH = size * pixelsPerUnit * 0.5f, halfW = halfH * aspect;
            list.AddQuad(image.texture, image.rect,
                new Vector2(centre.X - halfW, centre.Y + halfH), new Vector2(centre.X + halfW, centre.Y + halfH),
                new Vector2(centre.X - halfW, centre.Y - halfH), new Vector2(centre.X + halfW, centre.Y - halfH), color, context.clip);
        }
    }

    // A particle's colour and size at its age.
    private Color Look(in Particle p, out float size)
    {
        float t = p.normalizedAge;
        var sizeOver = system!.sizeOverLifetime;
        var colorOver = system.colorOverLifetime;
        size = sizeOver.enabled ? p.startSize * sizeOver.size.Evaluate(t, p.blend) : p.startSize;
        return colorOver.enabled ? Multiply(p.startColor, colorOver.color.Evaluate(t, p.blend)) : p.startColor;
    }

    internal override void Collect(DrawList list, in CameraView view)
    {
        system ??= GetComponent<ParticleSystem>();
        if (system == null || system.particleCount == 0) return;
        var image = sprite ?? defaultSprite;
        var particles = system.live;
        bool local = system.main.simulationSpace == ParticleSystemSimulationSpace.Local;
        var m = transform.localToWorldMatrix;
        float aspect = image.rect.Height > 0 ? image.rect.Width / (float)image.rect.Height : 1f;
        float maxPixels = maxParticleSize * view.screenHeight;
        for (int i = 0; i < particles.Length; i++)
        {
            ref readonly var p = ref particles[i];
            var color = Look(p, out float size);
            if (size <= 0f || color.A == 0) continue;
            var world = local ? Vector3.Transform(p.position, m) : p.position;
            float depth = world.Z - view.position.Z;
            if (!view.orthographic && depth <= view.nearClip) continue;
            var centre = view.WorldToScreen(world);
            float halfH = MathF.Min(size * view.PixelsPerUnit(depth), maxPixels) * 0.5f;
            float halfW = halfH * aspect;
            if (centre.X + halfW < 0 || centre.X - halfW > view.screenWidth || centre.Y + halfH < 0 || centre.Y - halfH > view.screenHeight) continue;
            list.AddQuad(image.texture, image.rect,
                new Vector2(centre.X - halfW, centre.Y + halfH), new Vector2(centre.X + halfW, centre.Y + halfH),
                new Vector2(centre.X - halfW, centre.Y - halfH), new Vector2(centre.X + halfW, centre.Y - halfH), color);
        }
    }

    private static Color Multiply(Color a, Color b) =>
        new((byte)(a.R * b.R / 255), (byte)(a.G * b.G / 255), (byte)(a.B * b.B / 255), (byte)(a.A * b.A / 255));

    private static Sprite MakeSoftDot()
    {
        var texture = new Texture(dotSize, dotSize, "particle");
        float r = dotSize * 0.5f;
        for (int y = 0; y < dotSize; y++)
            for (int x = 0; x < dotSize; x++)
            {
                float dx = (x + 0.5f - r) / r, dy = (y + 0.5f - r) / r;
                float d = MathF.Min(1f, MathF.Sqrt(dx * dx + dy * dy));
                float edge = 1f - d;
                texture.SetPixel(x, y, new Color(1f, 1f, 1f, edge * edge * (3f - 2f * edge)));
            }
        texture.Apply();
        return Sprite.Create(texture, dotSize, "particle");
    }
}
