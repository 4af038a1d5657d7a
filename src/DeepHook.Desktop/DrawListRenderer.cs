using DeepHook.Platform.Core;
using DeepHook.Platform.Rendering;
using FontStashSharp;
using FontStashSharp.Interfaces;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace DeepHook.Desktop;

/// <summary>
/// Draws a frame's draw list in one stream of quads, batched while texture, sampling and clip stay the
/// same. Text goes through the font as glyph quads into the same stream, so a frame of sprites and labels
/// costs few draw calls and allocates nothing.
/// </summary>
public sealed class DrawListRenderer : IFontStashRenderer2
{
    private const int maxQuads = 2048;
    /// <summary>Larger glyphs do not fit the font's atlas page; no text of the game comes near this on the design screen.</summary>
    public const float maxFontSize = 400f;

    private readonly GraphicsDevice device;
    private readonly TextureUploader uploader;
    private readonly FontSystem fonts;
    private readonly BasicEffect effect;
    private readonly VertexPositionColorTexture[] vertices = new VertexPositionColorTexture[maxQuads * 4];
    private readonly short[] indices = new short[maxQuads * 6];
    private readonly RasterizerState clipped = new() { CullMode = CullMode.None, ScissorTestEnable = true };
    private readonly RasterizerState unclipped = new() { CullMode = CullMode.None };
    private DrawList list = null!;
    private int quadCount;
    private Texture2D? batchTexture;
    private SamplerState batchSampler = SamplerState.LinearClamp;
    private int batchClip = -1;
    private int textClip = -1;
    private Letterbox box;
    private readonly LoggedCondition oversizedText = new();
    private bool textClampedThisFrame;

    public DrawListRenderer(GraphicsDevice device, FontSystem fonts)
    {
        this.device = device;
        this.fonts = fonts;
        uploader = new TextureUploader(device);
        effect = new BasicEffect(device) { TextureEnabled = true, VertexColorEnabled = true, LightingEnabled = false };
        effect.Projection = Matrix.CreateOrthographicOffCenter(0, Screen.designWidth, 0, Screen.designHeight, -1, 1);
        for (int q = 0; q < maxQuads; q++)
        {
            int v = q * 4, i = q * 6;
            indices[i] = (short)v;
            indices[i + 1] = (short)(v + 1);
            indices[i + 2] = (short)(v + 2);
            indices[i + 3] = (short)(v + 1);
            indices[i + 4] = (short)(v + 3);
            indices[i + 5] = (short)(v + 2);
        }
    }

    GraphicsDevice IFontStashRenderer2.GraphicsDevice => device;

    public void Draw(DrawList drawList, Letterbox letterbox)
    {
        list = drawList;
        box = letterbox;
        // A frame that failed half way leaves its batch behind; it is not drawn into this one.
        quadCount = 0;
        batchTexture = null;
        device.Viewport = new Viewport(letterbox.viewport);
        device.Clear(drawList.background);
        device.BlendState = BlendState.AlphaBlend;
        device.DepthStencilState = DepthStencilState.None;
        textClampedThisFrame = false;
        for (int i = 0; i < drawList.count; i++)
        {
            ref var c = ref drawList[i];
            switch (c.kind)
            {
                case DrawKind.Quad: AddQuad(ref c); break;
                case DrawKind.RepeatQuad: AddRepeatQuad(ref c); break;
                default: AddText(ref c); break;
            }
        }
        Flush();
        if (!textClampedThisFrame) oversizedText.Clear();
        list = null!;
    }

    private void AddQuad(ref DrawCommand c)
    {
        var t = c.texture;
        if (t == null) return;
        var sampler = t.filterMode == FilterMode.Point ? SamplerState.PointClamp : SamplerState.LinearClamp;
        float u0 = c.source.X / (float)t.width, v0 = c.source.Y / (float)t.height;
        float u1 = c.source.Right / (float)t.width, v1 = c.source.Bottom / (float)t.height;
        Emit(uploader.Get(t), sampler, ref c, new Vector4(u0, v0, u1, v1));
    }

    private void AddRepeatQuad(ref DrawCommand c)
    {
        var t = c.texture;
        if (t == null) return;
        var sampler = t.filterMode == FilterMode.Point ? SamplerState.PointWrap : SamplerState.LinearWrap;
        Emit(uploader.Get(t), sampler, ref c, c.uv);
    }

    private void Emit(Texture2D gpu, SamplerState sampler, ref DrawCommand c, Vector4 uv)
    {
        Begin(gpu, sampler, c.clip);
        var color = Color.FromNonPremultiplied(c.color.R, c.color.G, c.color.B, c.color.A);
        int v = quadCount * 4;
        vertices[v] = new VertexPositionColorTexture(new Vector3(c.topLeft, 0), color, new Vector2(uv.X, uv.Y));
        vertices[v + 1] = new VertexPositionColorTexture(new Vector3(c.topRight, 0), color, new Vector2(uv.Z, uv.Y));
        vertices[v + 2] = new VertexPositionColorTexture(new Vector3(c.bottomLeft, 0), color, new Vector2(uv.X, uv.W));
        vertices[v + 3] = new VertexPositionColorTexture(new Vector3(c.bottomRight, 0), color, new Vector2(uv.Z, uv.W));
        quadCount++;
    }

    /// <summary>Lays the text out as glyph quads; the font hands each one back through <see cref="DrawQuad"/>.</summary>
    private void AddText(ref DrawCommand c)
    {
        // A size that is no number draws nothing, as a size under a pixel does.
        if (string.IsNullOrEmpty(c.text) || !(c.fontSize >= 1f)) return;
        var font = fonts.GetFont(MathF.Round(ClampedFontSize(ref c)));
        // The font lays out with y down; DrawQuad turns its glyphs back to the list's y-up space.
        var position = new Vector2(c.textPosition.X, Screen.designHeight - c.textPosition.Y);
        var color = Color.FromNonPremultiplied(c.color.R, c.color.G, c.color.B, c.color.A);
        textClip = c.clip;
        font.DrawText(this, c.text, position, color, -c.textRotation);
    }

    private float ClampedFontSize(ref DrawCommand c)
    {
        if (c.fontSize <= maxFontSize) return c.fontSize;
        textClampedThisFrame = true;
        if (!oversizedText.holds) oversizedText.Report($"Text \"{c.text}\" was asked at size {c.fontSize:0}; it is drawn at {maxFontSize:0}.");
        return maxFontSize;
    }

    void IFontStashRenderer2.DrawQuad(Texture2D texture, ref VertexPositionColorTexture topLeft, ref VertexPositionColorTexture topRight,
        ref VertexPositionColorTexture bottomLeft, ref VertexPositionColorTexture bottomRight)
    {
        Begin(texture, SamplerState.LinearClamp, textClip);
        int v = quadCount * 4;
        vertices[v] = FlipY(topLeft);
        vertices[v + 1] = FlipY(topRight);
        vertices[v + 2] = FlipY(bottomLeft);
        vertices[v + 3] = FlipY(bottomRight);
        quadCount++;
    }

    private static VertexPositionColorTexture FlipY(VertexPositionColorTexture vertex)
    {
        vertex.Position.Y = Screen.designHeight - vertex.Position.Y;
        vertex.Position.Z = 0;
        return vertex;
    }

    /// <summary>Makes room for one quad with this texture, sampling and clip, drawing what is batched when any of them changes.</summary>
    private void Begin(Texture2D texture, SamplerState sampler, int clip)
    {
        if (texture == batchTexture && sampler == batchSampler && clip == batchClip && quadCount < maxQuads) return;
        Flush();
        batchTexture = texture;
        batchSampler = sampler;
        batchClip = clip;
    }

    private void Flush()
    {
        if (quadCount == 0 || batchTexture == null) return;
        ApplyClip(batchClip);
        device.SamplerStates[0] = batchSampler;
        effect.Texture = batchTexture;
        effect.CurrentTechnique.Passes[0].Apply();
        device.DrawUserIndexedPrimitives(PrimitiveType.TriangleList, vertices, 0, quadCount * 4, indices, 0, quadCount * 2);
        quadCount = 0;
    }

    private void ApplyClip(int clip)
    {
        if (clip < 0 || clip >= list.clips.Count)
        {
            device.RasterizerState = unclipped;
            return;
        }
        device.RasterizerState = clipped;
        device.ScissorRectangle = box.DesignToWindow(list.clips[clip]);
    }
}
