using System.Numerics;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Engine.Desktop;

/// <summary>
/// Draws world triangles through the immediate-mode batcher in world units with y up: <see cref="Begin"/> sets an
/// orthographic projection over the view rectangle (the one y flip between the engine and the window). Vertex
/// colours are multiplied by the light tint. The whole pass is one run of quads (a triangle is a quad whose last
/// corner repeats, as the window library draws its own triangles), so only a change of GPU texture starts a new draw
/// call; untextured shapes take the white texel of the atlas page in use, so they never change it.
/// </summary>
internal sealed class RlglWorldPainter(GpuTextureCache textures) : IWorldPainter
{
    private Color tint = Color.White;
    private GpuBinding binding;
    private uint boundTexture;
    private Color32 vertexColor;
    private Font font;

    public float UnitsPerPixel { get; private set; }

    /// <summary>Starts a world pass over <paramref name="view"/> drawn into <paramref name="pixelHeight"/> rows.</summary>
    public void Begin(RectF view, float pixelHeight, Color lightTint)
    {
        tint = lightTint;
        UnitsPerPixel = pixelHeight <= 0 ? 0 : view.Height / pixelHeight;
        if (font.Texture.Id == 0) font = Rl.GetFontDefault();
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        // The batcher keeps one matrix stack for both modes, so only the projection is pushed (and popped in End).
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PushMatrix();
        Rlgl.LoadIdentity();
        Rlgl.Ortho(view.X, view.XMax, view.Y, view.YMax, -1, 1);
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        boundTexture = 0;
        vertexColor = default;
        Rlgl.Color4ub(0, 0, 0, 0);
        Rlgl.Begin(DrawMode.Quads);
    }

    /// <summary>Flushes the pass and restores the window's own projection.</summary>
    public void End()
    {
        Rlgl.End();
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetTexture(0);
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PopMatrix();
        // The window's own drawing (the UI) uses an identity model view: the window has no high-DPI scale.
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.EnableBackfaceCulling();
    }

    public void DrawTriangle(Texture2D? texture, in WorldVertex a, in WorldVertex b, in WorldVertex c)
    {
        Bind(texture);
        EmitQuad(a, b, c, c);
    }

    public void DrawQuad(Texture2D? texture, in WorldVertex a, in WorldVertex b, in WorldVertex c, in WorldVertex d)
    {
        Bind(texture);
        EmitQuad(a, b, c, d);
    }

    public unsafe void DrawText(string text, Vector2 position, float height, Color color, TextAlignment alignment, float angleDegrees)
    {
        if (font.Texture.Id == 0 || height <= 0) return;
        var scale = height / font.BaseSize;
        var width = MeasureWidth(text, scale);
        var origin = TextMesh.AlignmentOffset(alignment, width, height);
        var (sin, cos) = MathF.SinCos(angleDegrees * Mathf.Deg2Rad);
        var atlas = new Vector2(font.Texture.Width, font.Texture.Height);
        Color32 c = color;
        var pen = 0f;
        binding = new GpuBinding(font.Texture.Id, Vector2.One, Vector2.Zero);
        foreach (var ch in text)
        {
            var index = Rl.GetGlyphIndex(font, ch);
            var glyph = font.Glyphs[index];
            var rec = font.Recs[index];
            var left = pen + glyph.OffsetX * scale;
            var top = height - glyph.OffsetY * scale;
            var right = left + rec.Width * scale;
            var bottom = top - rec.Height * scale;
            float u0 = rec.X / atlas.X, u1 = (rec.X + rec.Width) / atlas.X, vTop = rec.Y / atlas.Y, vBottom = (rec.Y + rec.Height) / atlas.Y;
            EmitQuad(
                new WorldVertex(Turn(origin + new Vector2(left, bottom), sin, cos) + position, new Vector2(u0, vBottom), c),
                new WorldVertex(Turn(origin + new Vector2(right, bottom), sin, cos) + position, new Vector2(u1, vBottom), c),
                new WorldVertex(Turn(origin + new Vector2(right, top), sin, cos) + position, new Vector2(u1, vTop), c),
                new WorldVertex(Turn(origin + new Vector2(left, top), sin, cos) + position, new Vector2(u0, vTop), c));
            pen += Advance(glyph, rec, scale) + scale;
        }
    }

    private unsafe float MeasureWidth(string text, float scale)
    {
        var width = 0f;
        foreach (var ch in text)
        {
            var index = Rl.GetGlyphIndex(font, ch);
            width += Advance(font.Glyphs[index], font.Recs[index], scale) + scale;
        }
        return Math.Max(0, width - scale);
    }

    private static float Advance(GlyphInfo glyph, Rectangle rec, float scale) => (glyph.AdvanceX == 0 ? rec.Width : glyph.AdvanceX) * scale;

    private static Vector2 Turn(Vector2 v, float sin, float cos) => new(v.X * cos - v.Y * sin, v.X * sin + v.Y * cos);

    private void EmitQuad(in WorldVertex a, in WorldVertex b, in WorldVertex c, in WorldVertex d)
    {
        // A full batch is drawn by the limit check, which keeps the draw call's texture for what follows.
        Rlgl.CheckRenderBatchLimit(4);
        if (binding.TextureId != boundTexture)
        {
            Rlgl.SetTexture(binding.TextureId);
            boundTexture = binding.TextureId;
        }
        Emit(a);
        Emit(b);
        Emit(c);
        Emit(d);
    }

    /// <summary>
    /// Picks the GPU texture for the next draw; an untextured one keeps the texture in use when it holds a white
    /// texel (an atlas page), else takes the plain white texture.
    /// </summary>
    private void Bind(Texture2D? texture) =>
        binding = texture != null ? textures.Prepare(texture) : textures.White(boundTexture);

    private void Emit(in WorldVertex v)
    {
        var c = v.Color;
        if (c != vertexColor)
        {
            vertexColor = c;
            Rlgl.Color4ub(Lit(c.R, tint.R), Lit(c.G, tint.G), Lit(c.B, tint.B), c.A);
        }
        var uv = binding.Map(v.Uv);
        Rlgl.TexCoord2f(uv.X, uv.Y);
        Rlgl.Vertex2f(v.Position.X, v.Position.Y);
    }

    private static byte Lit(byte channel, float light) => light >= 1 ? channel : (byte)(channel * light);
}
