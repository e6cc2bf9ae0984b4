using System.Numerics;
using Pilgrim.Engine;
using Raylib_cs;

namespace Pilgrim.Rendering;

/// <summary>
/// Turns each <see cref="Picture"/> into a texture once, at first use: its shapes are drawn into a
/// supersampled render texture, averaged down, mipmapped and filtered. Textures are premultiplied.
/// </summary>
public sealed unsafe class PictureCache : IDisposable
{
    private const int MaxSide = 4096;
    private readonly Dictionary<Picture, Texture2D> textures = new(ReferenceEqualityComparer.Instance);
    private readonly TextPainter text;

    public PictureCache(TextPainter text) => this.text = text;

    public int Count => textures.Count;
    /// <summary>Time spent making textures so far, for the frame log.</summary>
    public double RasteriseMs { get; private set; }
    /// <summary>Texture memory held, mipmaps included, for the frame log.</summary>
    public long Bytes { get; private set; }

    /// <summary>True when the texture is ready; otherwise the caller must make one with <see cref="Rasterise"/>.</summary>
    public bool TryGet(Picture picture, out Texture2D texture) => textures.TryGetValue(picture, out texture);

    /// <summary>Draws the picture into a new texture. Call outside scissor mode.</summary>
    public Texture2D Rasterise(Picture picture)
    {
        long start = System.Diagnostics.Stopwatch.GetTimestamp();
        int w = Math.Max(1, picture.Width), h = Math.Max(1, picture.Height);
        int ss = Math.Clamp(MaxSide / Math.Max(w, h), 1, 3);
        var target = Raylib.LoadRenderTexture(w * ss, h * ss);
        Raylib.BeginTextureMode(target);
        Raylib.ClearBackground(new Color(0, 0, 0, 0));
        Rlgl.DisableBackfaceCulling();
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        foreach (var shape in picture.Shapes) DrawShape(shape, ss);
        Raylib.EndBlendMode();
        Raylib.EndTextureMode();
        var image = Raylib.LoadImageFromTexture(target.Texture);
        Raylib.UnloadRenderTexture(target);
        Raylib.ImageFlipVertical(ref image);
        var small = Downsample(image, ss);
        Raylib.UnloadImage(image);
        var texture = Raylib.LoadTextureFromImage(small);
        Raylib.UnloadImage(small);
        Raylib.GenTextureMipmaps(ref texture);
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        textures[picture] = texture;
        Bytes += texture.Width * texture.Height * 4L * 4 / 3;
        RasteriseMs += System.Diagnostics.Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        return texture;
    }

    private void DrawShape(Shape shape, float s)
    {
        switch (shape)
        {
            case CircleShape c:
                Draw2D.Ellipse(c.Centre * s, c.Radius * s, c.Radius * s, Draw2D.Premul(c.Fill));
                if (HasOutline(c.Outline, c.OutlineWidth)) Draw2D.EllipseStroke(c.Centre * s, c.Radius * s, c.Radius * s, c.OutlineWidth * s, Draw2D.Premul(c.Outline));
                break;
            case EllipseShape e:
                Draw2D.Ellipse(e.Centre * s, e.RadiusX * s, e.RadiusY * s, Draw2D.Premul(e.Fill));
                if (HasOutline(e.Outline, e.OutlineWidth)) Draw2D.EllipseStroke(e.Centre * s, e.RadiusX * s, e.RadiusY * s, e.OutlineWidth * s, Draw2D.Premul(e.Outline));
                break;
            case RectShape r:
                float radius = r.Roundness * Math.Min(r.W, r.H) / 2 * s;
                Draw2D.RoundedRect(r.X * s, r.Y * s, r.W * s, r.H * s, radius, Draw2D.Premul(r.Fill));
                if (HasOutline(r.Outline, r.OutlineWidth)) Draw2D.RoundedRectStroke(r.X * s, r.Y * s, r.W * s, r.H * s, radius, r.OutlineWidth * s, Draw2D.Premul(r.Outline));
                break;
            case GradientShape g:
                Draw2D.Gradient(g.X * s, g.Y * s, g.W * s, g.H * s, Draw2D.Premul(g.Top), Draw2D.Premul(g.Bottom));
                break;
            case PolygonShape p:
                var pts = new Vector2[p.Points.Length];
                for (int i = 0; i < pts.Length; i++) pts[i] = p.Points[i] * s;
                Draw2D.Polygon(pts, Draw2D.Premul(p.Fill));
                if (HasOutline(p.Outline, p.OutlineWidth))
                {
                    var oc = Draw2D.Premul(p.Outline);
                    for (int i = 0; i < pts.Length; i++) Draw2D.Line(pts[i], pts[(i + 1) % pts.Length], p.OutlineWidth * s, oc);
                }
                break;
            case LineShape l:
                Draw2D.Line(l.From * s, l.To * s, l.Width * s, Draw2D.Premul(l.Colour));
                break;
            case RingShape g:
                Draw2D.Ring(g.Centre * s, g.InnerRadius * s, g.OuterRadius * s, g.StartAngle, g.EndAngle, Draw2D.Premul(g.Colour));
                break;
            case TextShape t:
                var size = text.Measure(t.Text, t.Size * s);
                var box = new RectF(t.Centre.X * s - size.X / 2, t.Centre.Y * s - size.Y / 2, size.X, size.Y);
                text.Draw(t.Text, box, new TextPainter.Style(t.Size * s, t.Colour, TextAlign.Center, false, t.Outline, t.OutlineWidth * s, 1.2f, 1f), null);
                break;
        }
    }

    private static bool HasOutline(Rgba colour, float width) => width > 0 && colour.A > 0;

    /// <summary>Averages each ss × ss block: premultiplied colours average correctly.</summary>
    private static Image Downsample(Image big, int ss)
    {
        Raylib.ImageFormat(ref big, PixelFormat.UncompressedR8G8B8A8);
        if (ss == 1) return Raylib.ImageCopy(big);
        int w = big.Width / ss, h = big.Height / ss;
        var small = Raylib.GenImageColor(w, h, new Color(0, 0, 0, 0));
        byte* src = (byte*)big.Data;
        byte* dst = (byte*)small.Data;
        int n = ss * ss;
        for (int y = 0; y < h; y++)
        {
            for (int x = 0; x < w; x++)
            {
                int r = 0, g = 0, b = 0, a = 0;
                for (int dy = 0; dy < ss; dy++)
                {
                    byte* row = src + ((y * ss + dy) * big.Width + x * ss) * 4;
                    for (int dx = 0; dx < ss; dx++)
                    {
                        r += row[0];
                        g += row[1];
                        b += row[2];
                        a += row[3];
                        row += 4;
                    }
                }
                byte* o = dst + (y * w + x) * 4;
                o[0] = (byte)((r + n / 2) / n);
                o[1] = (byte)((g + n / 2) / n);
                o[2] = (byte)((b + n / 2) / n);
                o[3] = (byte)((a + n / 2) / n);
            }
        }
        return small;
    }

    public void Dispose()
    {
        foreach (var t in textures.Values) Raylib.UnloadTexture(t);
        textures.Clear();
    }
}
