using DeepHook.Platform.Core;
using DeepHook.Platform.Rendering;
using FontStashSharp;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace DeepHook.Desktop;

/// <summary>Draws a frame's draw list: quads in batches by texture, text through the font, clipped where asked.</summary>
public sealed class DrawListRenderer
{
    private const int maxQuads = 2048;

    private readonly GraphicsDevice device;
    private readonly TextureUploader uploader;
    private readonly FontSystem fonts;
    private readonly BasicEffect effect;
    private readonly SpriteBatch textBatch;
    private readonly VertexPositionColorTexture[] vertices = new VertexPositionColorTexture[maxQuads * 4];
    private readonly short[] indices = new short[maxQuads * 6];
    private readonly RasterizerState clipped = new() { CullMode = CullMode.None, ScissorTestEnable = true };
    private readonly RasterizerState unclipped = new() { CullMode = CullMode.None };
    private int quadCount;
    private Texture2D? batchTexture;
    private SamplerState batchSampler = SamplerState.LinearClamp;
    private int batchClip = -1;
    private Letterbox box;

    public DrawListRenderer(GraphicsDevice device, FontSystem fonts)
    {
        this.device = device;
        this.fonts = fonts;
        uploader = new TextureUploader(device);
        textBatch = new SpriteBatch(device);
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

    public void Draw(DrawList list, Letterbox letterbox)
    {
        box = letterbox;
        device.Viewport = new Viewport(letterbox.viewport);
        device.Clear(list.background);
        device.BlendState = BlendState.AlphaBlend;
        device.DepthStencilState = DepthStencilState.None;
        for (int i = 0; i < list.count; i++)
        {
            ref var c = ref list[i];
            if (c.kind == DrawKind.Quad) AddQuad(list, ref c);
            else i = DrawTextRun(list, i) - 1;
        }
        Flush(list);
    }

    private void AddQuad(DrawList list, ref DrawCommand c)
    {
        if (c.texture == null) return;
        var gpu = uploader.Get(c.texture);
        var sampler = c.texture.filterMode == FilterMode.Point ? SamplerState.PointClamp : SamplerState.LinearClamp;
        if (gpu != batchTexture || sampler != batchSampler || c.clip != batchClip || quadCount == maxQuads)
        {
            Flush(list);
            batchTexture = gpu;
            batchSampler = sampler;
            batchClip = c.clip;
        }
        float u0 = c.source.X / (float)c.texture.width, v0 = c.source.Y / (float)c.texture.height;
        float u1 = c.source.Right / (float)c.texture.width, v1 = c.source.Bottom / (float)c.texture.height;
        var color = Color.FromNonPremultiplied(c.color.R, c.color.G, c.color.B, c.color.A);
        int v = quadCount * 4;
        vertices[v] = new VertexPositionColorTexture(new Vector3(c.topLeft, 0), color, new Vector2(u0, v0));
        vertices[v + 1] = new VertexPositionColorTexture(new Vector3(c.topRight, 0), color, new Vector2(u1, v0));
        vertices[v + 2] = new VertexPositionColorTexture(new Vector3(c.bottomLeft, 0), color, new Vector2(u0, v1));
        vertices[v + 3] = new VertexPositionColorTexture(new Vector3(c.bottomRight, 0), color, new Vector2(u1, v1));
        quadCount++;
    }

    private void Flush(DrawList list)
    {
        if (quadCount == 0 || batchTexture == null) return;
        ApplyClip(list, batchClip);
        device.SamplerStates[0] = batchSampler;
        effect.Texture = batchTexture;
        foreach (var pass in effect.CurrentTechnique.Passes)
        {
            pass.Apply();
            device.DrawUserIndexedPrimitives(PrimitiveType.TriangleList, vertices, 0, quadCount * 4, indices, 0, quadCount * 2);
        }
        quadCount = 0;
    }

    private void ApplyClip(DrawList list, int clip)
    {
        if (clip < 0 || clip >= list.clips.Count)
        {
            device.RasterizerState = unclipped;
            return;
        }
        device.RasterizerState = clipped;
        var window = box.DesignToWindow(list.clips[clip]);
        device.ScissorRectangle = window;
    }

    /// <summary>Draws the text commands that follow one another from <paramref name="start"/>; returns the index after them.</summary>
    private int DrawTextRun(DrawList list, int start)
    {
        Flush(list);
        int clip = list[start].clip;
        ApplyClip(list, clip);
        var transform = Matrix.CreateScale(box.scale);
        textBatch.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.LinearClamp, DepthStencilState.None, device.RasterizerState, null, transform);
        int i = start;
        for (; i < list.count && list[i].kind == DrawKind.Text && list[i].clip == clip; i++)
        {
            ref var c = ref list[i];
            if (string.IsNullOrEmpty(c.text) || c.fontSize < 1f) continue;
            var font = fonts.GetFont(MathF.Round(c.fontSize));
            var position = new Vector2(c.textPosition.X, Screen.designHeight - c.textPosition.Y);
            var color = Color.FromNonPremultiplied(c.color.R, c.color.G, c.color.B, c.color.A);
            font.DrawText(textBatch, c.text, position, color, -c.textRotation);
        }
        textBatch.End();
        return i;
    }
}
