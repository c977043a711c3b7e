using System.Numerics;
using Engine.UI;
using Raylib_cs;
using RlColor = Raylib_cs.Color;
using UiImage = Engine.UI.Image;

namespace Engine.Desktop;

/// <summary>
/// Draws the UI over the world once per frame: every enabled canvas by sort order, each one's objects in
/// hierarchy order, with canvas-group alpha, clipping for masked areas (scroll views) and the UI font. Sprites come
/// from the world pass's texture cache, so a texture both draw is uploaded once per frame. The first call loads the
/// font and gives the UI layout a measurer that uses it.
/// </summary>
internal sealed class UiRenderer(GpuTextureCache textures)
{
    private UiFont? font;

    public void Draw(Runtime runtime)
    {
        if (font == null)
        {
            font = UiFont.Load();
            Text.Measurer = font;
        }
        var screenHeight = Camera.ScreenSize.Y;
        var clip = new ClipState();
        foreach (var canvas in UiRegistry.Current.CanvasesBackToFront())
        {
            if (!canvas.IsActiveAndEnabled) continue;
            canvas.EnsureLayout();
            var scale = canvas.ScaleFactor;
            foreach (var node in canvas.Nodes)
            {
                if (node.Graphic is not { IsActiveAndEnabled: true } graphic || node.Alpha <= 0) continue;
                var color = graphic.DisplayColor;
                color = color with { A = color.A * node.Alpha };
                if (color.A <= 0.001f) continue;
                clip.Apply(node, screenHeight);
                var rect = ToWindow(node.ScreenRect, screenHeight);
                switch (graphic)
                {
                    case UiImage image:
                        DrawImage(image, rect, DesktopRenderer.ToRaylib(color), scale);
                        break;
                    case Text text:
                        DrawText(text, node.RectTransform.Rect, DesktopRenderer.ToRaylib(color), scale, screenHeight, runtime.Time.UnscaledTime);
                        break;
                }
            }
        }
        clip.End();
    }

    /// <summary>Tracks the scissor rectangle so that it changes only where the clip of the next object differs.</summary>
    private struct ClipState
    {
        private bool active;
        private RectF current;

        public void Apply(UiNode node, float screenHeight)
        {
            if (!node.Clipped)
            {
                End();
                return;
            }
            if (active && current == node.Clip) return;
            End();
            var r = ToWindow(node.Clip, screenHeight);
            Raylib.BeginScissorMode((int)MathF.Floor(r.X), (int)MathF.Floor(r.Y), (int)MathF.Ceiling(r.Width), (int)MathF.Ceiling(r.Height));
            active = true;
            current = node.Clip;
        }

        public void End()
        {
            if (!active) return;
            Raylib.EndScissorMode();
            active = false;
        }
    }

    private void DrawImage(UiImage image, Rectangle dest, RlColor color, float scale)
    {
        var sprite = image.ActiveSprite;
        if (sprite == null)
        {
            Raylib.DrawRectangleRec(Filled(image, dest, out _, default), color);
            return;
        }
        var texture = new UiTexture(textures.Prepare(sprite.Texture), sprite.Texture.Width, sprite.Texture.Height);
        var r = sprite.Rect;
        var source = new Rectangle(r.X, sprite.Texture.Height - r.YMax, r.Width, r.Height);
        switch (image.Type)
        {
            case ImageType.Sliced:
                DrawSliced(texture, source, dest, image.SliceBorder, image.SliceScale * scale, color);
                break;
            case ImageType.Filled:
                var fillDest = Filled(image, dest, out var fillSource, source);
                texture.Draw(fillSource, fillDest, color);
                break;
            default:
                if (image.PreserveAspect) dest = FitAspect(dest, r.Width / r.Height);
                texture.Draw(source, dest, color);
                break;
        }
    }

    /// <summary>The part of a filled image that shows, in the window and in the source.</summary>
    private static Rectangle Filled(UiImage image, Rectangle dest, out Rectangle source, Rectangle fullSource)
    {
        source = fullSource;
        if (image.Type != ImageType.Filled) return dest;
        var f = image.FillAmount;
        if (image.FillMethod == FillMethod.Horizontal)
        {
            var w = dest.Width * f;
            var sw = fullSource.Width * f;
            source = image.FillFromEnd ? fullSource with { X = fullSource.X + fullSource.Width - sw, Width = sw } : fullSource with { Width = sw };
            return image.FillFromEnd ? dest with { X = dest.X + dest.Width - w, Width = w } : dest with { Width = w };
        }
        // Window y grows downwards: filling from the bottom keeps the lower part.
        var h = dest.Height * f;
        var sh = fullSource.Height * f;
        source = image.FillFromEnd ? fullSource with { Height = sh } : fullSource with { Y = fullSource.Y + fullSource.Height - sh, Height = sh };
        return image.FillFromEnd ? dest with { Height = h } : dest with { Y = dest.Y + dest.Height - h, Height = h };
    }

    /// <summary>Nine pieces: corners at their border size (shrunk when the rectangle is smaller), edges and centre stretched.</summary>
    private static void DrawSliced(UiTexture texture, Rectangle src, Rectangle dest, Padding border, float pixelsPerSpritePixel, RlColor color)
    {
        float l = border.Left * pixelsPerSpritePixel, rgt = border.Right * pixelsPerSpritePixel;
        float t = border.Top * pixelsPerSpritePixel, b = border.Bottom * pixelsPerSpritePixel;
        var kx = l + rgt > dest.Width && l + rgt > 0 ? dest.Width / (l + rgt) : 1;
        var ky = t + b > dest.Height && t + b > 0 ? dest.Height / (t + b) : 1;
        l *= kx;
        rgt *= kx;
        t *= ky;
        b *= ky;
        Span<float> dx = [dest.X, dest.X + l, dest.X + dest.Width - rgt, dest.X + dest.Width];
        Span<float> dy = [dest.Y, dest.Y + t, dest.Y + dest.Height - b, dest.Y + dest.Height];
        Span<float> sx = [src.X, src.X + border.Left, src.X + src.Width - border.Right, src.X + src.Width];
        Span<float> sy = [src.Y, src.Y + border.Top, src.Y + src.Height - border.Bottom, src.Y + src.Height];
        for (var j = 0; j < 3; j++)
            for (var i = 0; i < 3; i++)
            {
                var d = new Rectangle(dx[i], dy[j], dx[i + 1] - dx[i], dy[j + 1] - dy[j]);
                if (d.Width <= 0 || d.Height <= 0) continue;
                var s = new Rectangle(sx[i], sy[j], sx[i + 1] - sx[i], sy[j + 1] - sy[j]);
                texture.Draw(s, d, color);
            }
    }

    private void DrawText(Text text, RectF canvasRect, RlColor color, float scale, float screenHeight, float time)
    {
        var layout = text.GetLayout();
        var size = layout.FontSize * scale;
        var inset = (layout.LineHeight - layout.FontSize) * 0.5f * scale;
        for (var i = 0; i < layout.Lines.Count; i++)
        {
            var topLeft = layout.LineTopLeft(i, canvasRect, text.Alignment) * scale;
            font!.Draw(layout.Lines[i], new Vector2(topLeft.X, screenHeight - topLeft.Y + inset), size, color);
        }
        if (!text.ShowCaret || layout.Lines.Count == 0 || (int)(time * 2) % 2 == 1) return;
        var last = layout.Lines.Count - 1;
        var caret = layout.LineTopLeft(last, canvasRect, text.Alignment) * scale;
        Raylib.DrawRectangleRec(new Rectangle(caret.X + layout.Widths[last] * scale + 2, screenHeight - caret.Y + inset, MathF.Max(2, scale * 2), size), color);
    }

    private static Rectangle FitAspect(Rectangle dest, float aspect)
    {
        if (dest.Width / dest.Height > aspect)
        {
            var w = dest.Height * aspect;
            return dest with { X = dest.X + (dest.Width - w) / 2, Width = w };
        }
        var h = dest.Width / aspect;
        return dest with { Y = dest.Y + (dest.Height - h) / 2, Height = h };
    }

    /// <summary>A sprite texture on the GPU, drawn by parts given in texture pixels with rows counted from the top.</summary>
    private readonly record struct UiTexture(GpuBinding Binding, float Width, float Height)
    {
        public void Draw(Rectangle source, Rectangle dest, RlColor color)
        {
            // Engine texture coordinates start at the bottom row; the binding maps them into the GPU copy.
            var topLeft = Binding.Map(new Vector2(source.X / Width, 1 - source.Y / Height));
            var bottomRight = Binding.Map(new Vector2((source.X + source.Width) / Width, 1 - (source.Y + source.Height) / Height));
            Rlgl.CheckRenderBatchLimit(4);
            Rlgl.SetTexture(Binding.TextureId);
            Rlgl.Begin(DrawMode.Quads);
            Rlgl.Color4ub(color.R, color.G, color.B, color.A);
            Rlgl.TexCoord2f(topLeft.X, topLeft.Y);
            Rlgl.Vertex2f(dest.X, dest.Y);
            Rlgl.TexCoord2f(topLeft.X, bottomRight.Y);
            Rlgl.Vertex2f(dest.X, dest.Y + dest.Height);
            Rlgl.TexCoord2f(bottomRight.X, bottomRight.Y);
            Rlgl.Vertex2f(dest.X + dest.Width, dest.Y + dest.Height);
            Rlgl.TexCoord2f(bottomRight.X, topLeft.Y);
            Rlgl.Vertex2f(dest.X + dest.Width, dest.Y);
            Rlgl.End();
            Rlgl.SetTexture(0);
        }
    }

    /// <summary>A screen rectangle (origin bottom left) in window coordinates (origin top left).</summary>
    private static Rectangle ToWindow(RectF r, float screenHeight) => new(r.X, screenHeight - r.YMax, r.Width, r.Height);
}
