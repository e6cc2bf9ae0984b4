using System.Numerics;
using Pilgrim.Engine;
using Raylib_cs;

namespace Pilgrim.Rendering;

/// <summary>
/// Turns each <see cref="Picture"/> into a texture once, at first use, at the size the window needs:
/// its shapes are drawn at twice that size into a render texture and halved on the GPU (each texel
/// the exact average of four). Screens draw pictures at that size; the arena draws them smaller,
/// so pictures drawn there get mipmaps as well. Textures are premultiplied.
/// </summary>
public sealed class PictureCache : IDisposable
{
    private const int MaxSide = 4096;
    private const int Supersample = 2;
    // Scales come in steps of about 19 %, so dragging a window's edge re-makes pictures only now and then.
    private const float ScaleStep = 1.189207f;
    private const float MinScale = 0.125f;
    private const float MaxScale = 4f;
    /// <summary>
    /// Supersampled drawings held at once by <see cref="RasteriseAll"/> (or one larger alone): the
    /// start-up's peak memory rises by little more than this.
    /// </summary>
    private const long BatchBytes = 8L << 20;
    private readonly Dictionary<Picture, Texture2D> textures = new(ReferenceEqualityComparer.Instance);
    private readonly TextPainter text;

    public PictureCache(TextPainter text) => this.text = text;

    public int Count => textures.Count;
    /// <summary>Texture pixels per picture pixel.</summary>
    public float Scale { get; private set; } = 1f;
    /// <summary>Time spent making textures so far, for the frame log.</summary>
    public double RasteriseMs { get; private set; }
    /// <summary>Texture memory held, mipmaps included, for the frame log.</summary>
    public long Bytes { get; private set; }

    /// <summary>
    /// Makes later textures for <paramref name="pixelsPerPicturePixel"/> window pixels per picture
    /// pixel. When that moves to another step, every texture is dropped (to be made again at the new
    /// size) and true is returned.
    /// </summary>
    public bool Resize(float pixelsPerPicturePixel)
    {
        float scale = Stepped(pixelsPerPicturePixel);
        if (scale == Scale) return false;
        Scale = scale;
        Release();
        return true;
    }

    /// <summary>The smallest step at or above <paramref name="scale"/>.</summary>
    public static float Stepped(float scale)
    {
        float clamped = Math.Clamp(scale, MinScale, MaxScale);
        float steps = MathF.Ceiling(MathF.Round(MathF.Log(clamped) / MathF.Log(ScaleStep), 3));
        return MathF.Pow(ScaleStep, steps);
    }

    /// <summary>
    /// True when the texture is ready, with mipmaps if <paramref name="mipmapped"/>; otherwise the
    /// caller must make it ready with <see cref="Rasterise"/>.
    /// </summary>
    public bool TryGet(Picture picture, bool mipmapped, out Texture2D texture) =>
        textures.TryGetValue(picture, out texture) && (!mipmapped || texture.Mipmaps > 1);

    /// <summary>
    /// Draws the picture into a new texture at the current scale, or adds the mipmaps that one made
    /// for a screen lacks. Call outside scissor mode.
    /// </summary>
    public Texture2D Rasterise(Picture picture, bool mipmapped)
    {
        long start = System.Diagnostics.Stopwatch.GetTimestamp();
        if (!textures.TryGetValue(picture, out var texture))
        {
            texture = Make(picture, Scale);
            Bytes += texture.Width * texture.Height * 4L;
        }
        if (mipmapped && texture.Mipmaps <= 1)
        {
            Raylib.GenTextureMipmaps(ref texture);
            Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
            Bytes += texture.Width * texture.Height * 4L / 3;
        }
        textures[picture] = texture;
        RasteriseMs += System.Diagnostics.Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        return texture;
    }

    /// <summary>
    /// Makes the textures of several pictures (each once) together: their supersampled drawings
    /// first, then their halvings. A GL driver that draws on threads of its own then draws each
    /// picture while the next is laid out, where one at a time every halving waits for its drawing.
    /// The drawings held at once stay within <see cref="BatchBytes"/>.
    /// </summary>
    public void RasteriseAll(IReadOnlyList<Picture> list)
    {
        long start = System.Diagnostics.Stopwatch.GetTimestamp();
        var drawn = new List<(Picture Picture, RenderTexture2D Big, int W, int H)>();
        long held = 0;
        foreach (var picture in list)
        {
            if (textures.ContainsKey(picture)) continue;
            var (w, h, _) = Size(picture, Scale);
            long bytes = Supersample * Supersample * 4L * w * h;
            if (held + bytes > BatchBytes)
            {
                HalveAll(drawn);
                held = 0;
            }
            drawn.Add((picture, DrawBig(picture, Scale), w, h));
            held += bytes;
        }
        HalveAll(drawn);
        RasteriseMs += System.Diagnostics.Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    private void HalveAll(List<(Picture Picture, RenderTexture2D Big, int W, int H)> drawn)
    {
        foreach (var (picture, big, w, h) in drawn)
        {
            var texture = Halve(big, w, h);
            Bytes += texture.Width * texture.Height * 4L;
            textures[picture] = texture;
        }
        foreach (var d in drawn) Raylib.UnloadRenderTexture(d.Big);
        drawn.Clear();
    }

    /// <summary>The picture at its own size as an image in memory (the window icon); the caller unloads it.</summary>
    public Image Snapshot(Picture picture)
    {
        var texture = Make(picture, 1f);
        var image = Raylib.LoadImageFromTexture(texture);
        Raylib.UnloadTexture(texture);
        Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
        return image;
    }

    private Texture2D Make(Picture picture, float scale)
    {
        var (w, h, _) = Size(picture, scale);
        var big = DrawBig(picture, scale);
        var texture = Halve(big, w, h);
        Raylib.UnloadRenderTexture(big);
        return texture;
    }

    /// <summary>The picture's shapes at twice the size its texture will have.</summary>
    private RenderTexture2D DrawBig(Picture picture, float scale)
    {
        var (w, h, s) = Size(picture, scale);
        var big = ColourTarget(w * Supersample, h * Supersample);
        Raylib.BeginTextureMode(big);
        Raylib.ClearBackground(new Color(0, 0, 0, 0));
        Rlgl.DisableBackfaceCulling();
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        foreach (var shape in picture.Shapes) DrawShape(shape, s);
        Raylib.EndBlendMode();
        Raylib.EndTextureMode();
        return big;
    }

    /// <summary>The texture's size for the picture at <paramref name="scale"/>, and the scale of its supersampled drawing.</summary>
    private static (int W, int H, float Drawing) Size(Picture picture, float scale)
    {
        int pw = Math.Max(1, picture.Width), ph = Math.Max(1, picture.Height);
        scale = Math.Min(scale, MaxSide / (float)(Supersample * Math.Max(pw, ph)));
        int w = Math.Max(1, (int)MathF.Round(pw * scale)), h = Math.Max(1, (int)MathF.Round(ph * scale));
        return (w, h, Supersample * w / (float)pw);
    }

    private static Texture2D Halve(RenderTexture2D big, int w, int h)
    {
        // Bilinear sampling halfway between texels averages each 2 × 2 block exactly; premultiplied
        // colours average correctly. A render texture comes out upside down, and drawing one into
        // another turns it upright again.
        Raylib.SetTextureFilter(big.Texture, TextureFilter.Bilinear);
        var small = ColourTarget(w, h);
        Raylib.BeginTextureMode(small);
        Raylib.ClearBackground(new Color(0, 0, 0, 0));
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        Raylib.DrawTexturePro(big.Texture, new Rectangle(0, 0, big.Texture.Width, big.Texture.Height), new Rectangle(0, 0, w, h), Vector2.Zero, 0, Color.White);
        Raylib.EndBlendMode();
        Raylib.EndTextureMode();
        // The frame buffer goes; the colour texture stays as the picture's.
        var texture = small.Texture;
        Rlgl.UnloadFramebuffer(small.Id);
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        return texture;
    }

    /// <summary>
    /// A render target of colour alone: shapes are drawn in order, so a depth buffer (which
    /// Raylib's own render texture brings, as large as the colour) would only cost memory and clears.
    /// </summary>
    private static unsafe RenderTexture2D ColourTarget(int w, int h)
    {
        uint frame = Rlgl.LoadFramebuffer();
        uint colour = Rlgl.LoadTexture(null, w, h, PixelFormat.UncompressedR8G8B8A8, 1);
        Rlgl.FramebufferAttach(frame, colour, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        if (frame == 0 || colour == 0 || !Rlgl.FramebufferComplete(frame)) throw new InvalidOperationException($"cannot make a {w} × {h} render target");
        var texture = new Texture2D { Id = colour, Width = w, Height = h, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        return new RenderTexture2D { Id = frame, Texture = texture };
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

    private void Release()
    {
        // Draws already queued may still use them.
        Rlgl.DrawRenderBatchActive();
        foreach (var t in textures.Values) Raylib.UnloadTexture(t);
        textures.Clear();
        Bytes = 0;
    }

    public void Dispose() => Release();
}
