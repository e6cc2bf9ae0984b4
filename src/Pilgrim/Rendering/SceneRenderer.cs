/*
 * Draws a frame of a scene with raylib and keeps the textures it needs in a PictureCache. Draw
 * stores the scene and letterbox in fields that the helpers read, so it must run before them;
 * DrawWorld then collects, sorts and draws the world items, and DrawUi walks each canvas tree
 * depth first. Both paths get textures through Texture, which can make a missing one in mid-frame
 * by leaving the current clip and restoring it afterwards. Clips nest on a stack whose top is the
 * active scissor rectangle. Rasterise and RasteriseShown fill the same cache ahead of time, so
 * fewer pictures have to be made while drawing.
 */
using System.Numerics;
using Pilgrim.Engine;
using Raylib_cs;

namespace Pilgrim.Rendering;

/// <summary>
/// Draws the scene into the window: the world through the main camera inside the letterboxed
/// canvas, then every canvas on top, then the floating joystick.
/// </summary>
public sealed class SceneRenderer : IDisposable
{
    /// <summary>
    /// A pressed button 200 pixels wide is drawn 188 wide about its own centre, and its children
    /// shrink about that same point.
    /// </summary>
    private const float PressedScale = 0.94f;

    /// <summary>
    /// Refilled by DrawWorld on each Draw; kept as a field so the list's storage is reused between
    /// frames.
    /// </summary>
    private readonly List<WorldItem> items = new();
    private readonly List<Canvas> canvases = new();
    /// <summary>
    /// Each entry is already cut to the one beneath it, so the top entry alone is the full clip.
    /// </summary>
    private readonly Stack<RectF> clips = new();
    private readonly TextPainter text;
    private readonly PictureCache pictures;
    /// <summary>
    /// Null until the first Draw; the text calls made while drawing pass it on to TextPainter.
    /// </summary>
    private Scene scene = null!;
    private Letterbox box;
    private Vector2 cameraCentre;
    /// <summary>
    /// Window pixels per world unit. DrawWorld sets this and cameraCentre before any item is drawn,
    /// since WorldToWindow and the size calculations read them.
    /// </summary>
    private float unitPixels;
    private int sequence;

    public SceneRenderer(GameFont font)
    {
        Font = font;
        // Made before the cache, which shares this painter.
        text = new TextPainter(font);
        pictures = new PictureCache(text);
    }

    public GameFont Font { get; }
    public TextPainter Text => text;
    public int PictureCount => pictures.Count;
    public double RasteriseMs => pictures.RasteriseMs;
    public long PictureBytes => pictures.Bytes;

    /// <summary>Makes the picture's texture now, if it was not yet, for the arena or for a screen (outside drawing).</summary>
    public void Rasterise(Picture picture, bool world)
    {
        // The lookup comes first, so asking again for a picture already made in the same arena or
        // screen form does no new work.
        if (!pictures.TryGet(picture, world, out _)) pictures.Rasterise(picture, world);
    }

    /// <summary>Makes the textures of the pictures the scene's screens show now, together (outside drawing).</summary>
    public void RasteriseShown(Scene scene)
    {
        var images = new List<UIImage>();
        scene.FindAll(images);
        var shown = new List<Picture>();
        // Compares by identity, so a picture shared by several images enters the list once.
        var seen = new HashSet<Picture>(ReferenceEqualityComparer.Instance);
        foreach (var image in images)
        {
            if (image.enabled && image.picture != null && image.gameObject.activeInHierarchy && seen.Add(image.picture)) shown.Add(image.picture);
        }
        pictures.RasteriseAll(shown);
    }

    /// <summary>The picture at its own size as an image in memory; the caller unloads it.</summary>
    public Image Snapshot(Picture picture) => pictures.Snapshot(picture);

    /// <summary>
    /// Pictures are made for the letterbox's scale (a picture pixel is a canvas pixel); true when
    /// it changed enough that every picture is dropped to be made again.
    /// </summary>
    public bool FitPictures(Letterbox letterbox) => pictures.Resize(letterbox.Scale);

    /// <summary>
    /// One drawable found by Collect. Order, Y and the y-sort flag are copied in, so the comparison
    /// need not look at the component's type or walk its transform.
    /// </summary>
    private struct WorldItem
    {
        public Component Component;
        public int Order;
        public float Y;
        public bool YSort;
        public int Sequence;
    }

    /// <summary>
    /// Order matters here: the blend mode and the outer clip must be in force before anything
    /// inside the canvas is drawn, and both are ended in reverse at the end. Later steps cover
    /// earlier ones, so the joystick lies on top.
    /// </summary>
    public void Draw(Scene scene, Letterbox letterbox)
    {
        this.scene = scene;
        box = letterbox;
        // RadialFill emits its triangles clockwise on screen, which raylib's default culling would
        // drop.
        Rlgl.DisableBackfaceCulling();
        // Premultiplied blending expects colours whose channels already carry their alpha, which
        // is why tints here go through Draw2D.Premul.
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        LetterboxGround.Draw(box);
        // PushClip cuts a new rectangle to the top of the stack, so an entry left by an
        // interrupted frame would shrink this one.
        clips.Clear();
        PushClip(new RectF(box.X, box.Y, box.Width, box.Height));
        var camera = scene.MainCamera;
        Draw2D.Rect(box.X, box.Y, box.Width, box.Height, Draw2D.Premul(camera?.background ?? Rgba.Hex("#1F2A44")));
        DrawWorld(camera);
        UiQuery.Canvases(scene, canvases);
        foreach (var c in canvases) DrawUi(c.gameObject, 1f, null);
        DrawJoystick(scene.Input.Joystick);
        PopClip();
        Raylib.EndBlendMode();
    }

    // ---- world ----

    private void DrawWorld(FollowCamera? camera)
    {
        // orthographicSize is half the visible height in world units. The fallback covers a
        // missing camera and a size of zero or less, which would break the division below. A box
        // 1280 pixels high with half 6.4 gives 100 pixels per unit.
        float half = camera != null && camera.orthographicSize > 0 ? camera.orthographicSize : 6.4f;
        cameraCentre = camera?.Position ?? Vector2.Zero;
        unitPixels = box.Height / (2 * half);
        items.Clear();
        sequence = 0;
        // Indexed loops: the scene's lists are read-only interfaces, whose enumerators would be garbage each frame.
        var roots = scene.Roots;
        for (int i = 0; i < roots.Count; i++)
        {
            // Roots holding a Canvas are left out because Draw hands canvases to DrawUi.
            if (roots[i].GetComponent<Canvas>() == null) Collect(roots[i]);
        }
        // Lower orders draw first. Within one order, two y-sorted items draw the higher Y first,
        // so the one lower on screen covers it. Other ties go by collection order, which has to be
        // explicit because List.Sort is not stable.
        items.Sort(static (a, b) =>
        {
            int c = a.Order.CompareTo(b.Order);
            if (c != 0) return c;
            if (a.YSort && b.YSort && a.Y != b.Y) return b.Y.CompareTo(a.Y);
            return a.Sequence.CompareTo(b.Sequence);
        });
        foreach (var item in items)
        {
            switch (item.Component)
            {
                case SpriteRenderer s:
                    // The picture cannot be null here, as Collect only adds sprites that have one.
                    DrawPicture(s.picture!, s.transform.position, s.transform.rotation, s.transform.lossyScale, s.size, s.flipX, s.flipY, s.fillAmount, s.color);
                    break;
                case AnimationPlayer a:
                    DrawPose(a);
                    break;
                case WorldText w:
                    DrawWorldText(w);
                    break;
            }
        }
    }

    /// <summary>
    /// Walks parent before children, so at equal order a parent is drawn behind its children. An
    /// inactive or destroyed object drops its whole subtree, while a disabled component drops only
    /// itself.
    /// </summary>
    private void Collect(GameObject obj)
    {
        if (!obj.activeSelf || obj.IsDestroyed) return;
        var components = obj.Components;
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (!c.enabled) continue;
            switch (c)
            {
                case SpriteRenderer s when s.picture != null:
                    Add(c, s.sortingOrder, s.ySort);
                    break;
                case AnimationPlayer a when a.Current != null:
                    Add(c, a.sortingOrder, a.ySort);
                    break;
                case WorldText w when w.text.Length > 0:
                    Add(c, w.sortingOrder, false);
                    break;
            }
        }
        var children = obj.transform.Children;
        for (int i = 0; i < children.Count; i++) Collect(children[i].gameObject);
    }

    private void Add(Component c, int order, bool ySort) =>
        items.Add(new WorldItem { Component = c, Order = order, Y = c.transform.position.Y, YSort = ySort, Sequence = sequence++ });

    /// <summary>
    /// World y points up and window y down, so y is subtracted. With a 720 by 1280 box at the
    /// window's corner, 100 pixels per unit and the camera at zero, the point (1, 2) lands at (460,
    /// 440).
    /// </summary>
    private Vector2 WorldToWindow(Vector2 p) =>
        new(box.X + box.Width / 2 + (p.X - cameraCentre.X) * unitPixels, box.Y + box.Height / 2 - (p.Y - cameraCentre.Y) * unitPixels);

    private void DrawPose(AnimationPlayer a)
    {
        var pose = a.CurrentPose;
        if (pose.Picture == null) return;
        // A flipped animation mirrors its motion as well as its picture, so the sideways offset
        // and the rotation change sign. The offset is mirrored before TransformPoint applies the
        // object's own transform.
        var offset = a.flipX ? pose.Offset with { X = -pose.Offset.X } : pose.Offset;
        var position = a.transform.TransformPoint(offset);
        float rotation = a.transform.rotation + (a.flipX ? -pose.Rotation : pose.Rotation);
        var tint = a.color.WithAlpha(a.color.Alpha * Math.Clamp(pose.Alpha, 0, 1));
        // The zero size makes DrawPicture fall back to the picture's own WorldSize.
        DrawPicture(pose.Picture, position, rotation, a.transform.lossyScale * pose.Scale, Vector2.Zero, a.flipX, false, 1f, tint);
    }

    /// <summary>
    /// Draws one picture with its pivot at the given world position. Nothing is drawn, and no
    /// texture is made, when the tint is fully transparent or the fill is zero or less.
    /// </summary>
    private void DrawPicture(Picture picture, Vector2 position, float rotation, Vector2 scale, Vector2 size, bool flipX, bool flipY, float fill, Rgba tint)
    {
        if (tint.A == 0 || fill <= 0) return;
        var tex = Texture(picture, world: true);
        // An explicit size counts only when both sides are positive; otherwise the picture's
        // natural size is used.
        var world = size.X > 0 && size.Y > 0 ? size : picture.WorldSize;
        float w = world.X * Math.Abs(scale.X) * unitPixels, h = world.Y * Math.Abs(scale.Y) * unitPixels;
        if (w < 0.01f || h < 0.01f) return;
        // Widths use the absolute scale, so a negative scale becomes a flip instead. Scale -1 on
        // an already flipped sprite cancels out and shows it unflipped.
        flipX ^= scale.X < 0;
        flipY ^= scale.Y < 0;
        fill = Math.Min(fill, 1f);
        // The pivot is mirrored with the picture so it stays on the position: pivot 0.25 on a
        // width of 100 is 25 pixels in, or 75 when flipped.
        var origin = new Vector2((flipX ? 1 - picture.Pivot.X : picture.Pivot.X) * w, (flipY ? 1 - picture.Pivot.Y : picture.Pivot.Y) * h);
        // Source and destination widths are cut by the same share, so a half-filled picture is
        // cropped and not squeezed.
        var src = new Rectangle(0, 0, tex.Width * fill, tex.Height);
        // A negative source size is how raylib is told to mirror a texture.
        if (flipX) src.Width = -src.Width;
        if (flipY) src.Height = -src.Height;
        var at = WorldToWindow(position);
        // raylib turns clockwise on screen for positive angles, so the y-up rotation is negated.
        Raylib.DrawTexturePro(tex, src, new Rectangle(at.X, at.Y, w * fill, h), origin, -rotation, Draw2D.Premul(tint));
    }

    private void DrawWorldText(WorldText w)
    {
        if (w.color.A == 0) return;
        float size = w.size * Math.Abs(w.transform.lossyScale.Y) * unitPixels;
        var at = WorldToWindow(w.transform.position);
        var style = new TextPainter.Style(size, w.color, TextAlign.Center, false, w.outline, w.outlineWidth * unitPixels, 1.2f, 1f);
        // The box is only an anchor: it is centred on the point and one text size high, so
        // centred, unwrapped text lands on the point whatever its length.
        text.Draw(w.text, new RectF(at.X - 2000, at.Y - size / 2, 4000, size), style, scene);
    }

    // ---- UI ----

    private void DrawUi(GameObject obj, float alpha, (Vector2 Centre, float Scale)? press)
    {
        if (!obj.activeSelf || obj.IsDestroyed) return;
        var group = obj.GetComponent<CanvasGroup>();
        if (group != null && group.enabled) alpha *= group.alpha;
        if (alpha <= 0.002f) return;
        var rect = obj.GetComponent<UIRect>();
        RectF area = default;
        if (rect != null)
        {
            area = box.ToWindow(rect.CanvasRect);
            // Uses the button's centre, not this object's, so the contents keep their places
            // relative to the button.
            if (press is { } p) area = Shrink(area, p.Centre, p.Scale);
            var button = obj.GetComponent<UIButton>();
            // The null test keeps a pressed button inside another pressed button from shrinking
            // twice.
            if (button != null && button.Pressed && press == null)
            {
                press = (new Vector2(area.X + area.Width / 2, area.Y + area.Height / 2), PressedScale);
                area = Shrink(area, press.Value.Centre, PressedScale);
            }
            // Window pixels per unit of this object's own layout, press included; fonts, outlines,
            // slice borders and pose offsets are multiplied by it so they shrink with their
            // rectangle.
            float scale = box.Scale * Math.Abs(rect.CanvasScale.Y) * (press?.Scale ?? 1f);
            var image = obj.GetComponent<UIImage>();
            if (image != null && image.enabled) DrawImage(image, area, alpha, UiRotation(obj), scale);
            var pose = obj.GetComponent<AnimationPlayer>();
            if (pose != null && pose.enabled && pose.Current != null) DrawUiPose(pose, area, alpha, scale);
            var label = obj.GetComponent<UIText>();
            if (label != null && label.enabled && label.text.Length > 0)
            {
                if (label.minFontSize > 0) DrawFitted(label, area, scale, alpha);
                else
                {
                    var style = new TextPainter.Style(label.fontSize * scale, label.color, label.alignment, label.wrap, label.outline, label.outlineWidth * scale, label.lineSpacing, alpha);
                    text.Draw(label.text, area, style, scene);
                }
            }
        }
        // Only the children are cut; the grid's own image and text were drawn above, before the
        // clip. The rectangle is required because area is empty without one.
        bool clip = rect != null && obj.GetComponent<UIScrollGrid>() is { enabled: true };
        if (clip) PushClip(area);
        var children = obj.transform.Children;
        for (int i = 0; i < children.Count; i++) DrawUi(children[i].gameObject, alpha, press);
        if (clip) PopClip();
    }

    /// <summary>A growing figure stays on its line: drawn smaller to fit, cut at the box below the floor size.</summary>
    private void DrawFitted(UIText label, RectF area, float scale, float alpha)
    {
        // Text 300 pixels wide at size 40 in a 200 pixel box comes out at about 26.7. In a 100
        // pixel box it would need 13.3, so a floor of 20 wins and the text is still 150 wide.
        float size = text.FitSize(label.text, label.fontSize * scale, label.minFontSize * scale, area.Width);
        var style = new TextPainter.Style(size, label.color, label.alignment, false, label.outline, label.outlineWidth * scale, label.lineSpacing, alpha);
        // Measured again at the chosen size, so the clip is pushed only when the text still does
        // not fit.
        bool over = text.Measure(label.text, size).X > area.Width;
        if (over) PushClip(area);
        text.Draw(label.text, area, style, scene);
        if (over) PopClip();
    }

    /// <summary>An animation on a screen fills its rectangle; pose offsets are canvas pixels, y up.</summary>
    private void DrawUiPose(AnimationPlayer a, RectF area, float alpha, float scale)
    {
        var pose = a.CurrentPose;
        if (pose.Picture == null) return;
        // The pose's alpha is clamped and multiplies the component's own, then the alpha inherited
        // from the canvas groups is applied.
        var tint = Draw2D.Premul(a.color.WithAlpha(a.color.Alpha * Math.Clamp(pose.Alpha, 0, 1)), alpha);
        if (tint.A == 0) return;
        // Scale grows the figure about the centre of the rectangle, because the position below is
        // a centre and the origin is half the size.
        float w = area.Width * Math.Abs(pose.Scale.X), h = area.Height * Math.Abs(pose.Scale.Y);
        var centre = new Vector2(area.X + area.Width / 2 + pose.Offset.X * scale, area.Y + area.Height / 2 - pose.Offset.Y * scale);
        var tex = Texture(pose.Picture, world: false);
        var src = new Rectangle(0, 0, a.flipX ? -tex.Width : tex.Width, tex.Height);
        Raylib.DrawTexturePro(tex, src, new Rectangle(centre.X, centre.Y, w, h), new Vector2(w / 2, h / 2), -pose.Rotation, tint);
    }

    private static float UiRotation(GameObject obj)
    {
        float r = 0;
        // Adds up local rotations from the object to just below its canvas: 10 degrees inside a
        // parent turned by 20 gives 30.
        for (var t = obj.transform; t != null && t.gameObject.GetComponent<Canvas>() == null; t = t.parent) r += t.localRotation;
        return r;
    }

    /// <summary>
    /// Scales a rectangle about a point, which may lie outside it. With X 0, width 100, centre 50
    /// and s 0.94, it becomes X 3, width 94.
    /// </summary>
    private static RectF Shrink(RectF r, Vector2 centre, float s) =>
        new(centre.X + (r.X - centre.X) * s, centre.Y + (r.Y - centre.Y) * s, r.Width * s, r.Height * s);

    /// <summary>
    /// Draws a solid rectangle when there is no picture, else the picture. A fill method takes
    /// precedence over slicing, and slicing over the plain draw. The early return on an empty area
    /// also protects the divisions in FitAspect and Vertex.
    /// </summary>
    private void DrawImage(UIImage image, RectF area, float alpha, float rotation, float scale)
    {
        var tint = Draw2D.Premul(image.color, alpha);
        if (tint.A == 0 || area.Width <= 0 || area.Height <= 0) return;
        float fill = Math.Clamp(image.fillAmount, 0, 1);
        var method = image.fillMethod;
        // The fill amount matters only with a fill method; with None, an amount of zero still
        // draws the whole image.
        if (method != FillMethod.None && fill <= 0) return;
        if (image.picture == null)
        {
            switch (method)
            {
                case FillMethod.Horizontal:
                    Draw2D.Rect(area.X, area.Y, area.Width * fill, area.Height, tint);
                    break;
                case FillMethod.Vertical:
                    // Fills from the bottom up: a quarter of a 100 pixel high area starts 75
                    // pixels down and is 25 high.
                    Draw2D.Rect(area.X, area.Y + area.Height * (1 - fill), area.Width, area.Height * fill, tint);
                    break;
                case FillMethod.Radial:
                    RadialFill(null, area, fill, tint);
                    break;
                default:
                    if (rotation != 0) RotatedRect(area, rotation, tint);
                    else Draw2D.Rect(area.X, area.Y, area.Width, area.Height, tint);
                    break;
            }
            return;
        }
        var picture = image.picture;
        var tex = Texture(picture, world: false);
        // Done before the fill methods, so a partial fill is measured on the fitted picture and
        // not on the empty margins.
        if (image.preserveAspect) area = FitAspect(area, picture.Width / (float)Math.Max(1, picture.Height));
        switch (method)
        {
            case FillMethod.Horizontal:
                Raylib.DrawTexturePro(tex, new Rectangle(0, 0, tex.Width * fill, tex.Height), new Rectangle(area.X, area.Y, area.Width * fill, area.Height), Vector2.Zero, 0, tint);
                return;
            case FillMethod.Vertical:
                // Source and destination both keep the same lower share, so the picture is
                // uncovered from the bottom without stretching.
                Raylib.DrawTexturePro(tex, new Rectangle(0, tex.Height * (1 - fill), tex.Width, tex.Height * fill),
                    new Rectangle(area.X, area.Y + area.Height * (1 - fill), area.Width, area.Height * fill), Vector2.Zero, 0, tint);
                return;
            case FillMethod.Radial:
                RadialFill(tex, area, fill, tint);
                return;
        }
        if (picture.SliceBorder > 0)
        {
            NineSlice(tex, picture, area, scale, tint);
            return;
        }
        // Placed by its centre with an origin of half the size, so a rotation turns it about its
        // middle; at zero rotation it covers the area exactly.
        var centre = new Vector2(area.X + area.Width / 2, area.Y + area.Height / 2);
        Raylib.DrawTexturePro(tex, new Rectangle(0, 0, tex.Width, tex.Height), new Rectangle(centre.X, centre.Y, area.Width, area.Height),
            new Vector2(area.Width / 2, area.Height / 2), -rotation, tint);
    }

    private static void RotatedRect(RectF area, float rotation, Color tint)
    {
        var c = new Vector2(area.X + area.Width / 2, area.Y + area.Height / 2);
        Raylib.DrawRectanglePro(new Rectangle(c.X, c.Y, area.Width, area.Height), new Vector2(area.Width / 2, area.Height / 2), -rotation, tint);
    }

    /// <summary>
    /// Returns the largest rectangle of the given width-to-height ratio centred in r. For 200 by
    /// 100 and ratio 1 it is 100 by 100, moved 50 to the right.
    /// </summary>
    private static RectF FitAspect(RectF r, float aspect)
    {
        if (r.Width / r.Height > aspect)
        {
            float w = r.Height * aspect;
            return new RectF(r.X + (r.Width - w) / 2, r.Y, w, r.Height);
        }
        float h = r.Width / aspect;
        return new RectF(r.X, r.Y + (r.Height - h) / 2, r.Width, h);
    }

    /// <summary>Corners keep their size (scaled with the canvas); edges and centre stretch.</summary>
    private void NineSlice(Texture2D tex, Picture picture, RectF area, float scale, Color tint)
    {
        // The border is given in picture pixels, while the texture may have been made at another
        // size, so the source cuts are converted to texture pixels.
        float texScale = tex.Width / (float)Math.Max(1, picture.Width);
        float b = picture.SliceBorder;
        float sb = b * texScale;
        // Capped at half the shorter side so opposite corners never overlap: border 20 at scale 2
        // in a 60 by 100 area gives 30, not 40.
        float db = Math.Min(b * scale, Math.Min(area.Width, area.Height) / 2);
        Span<float> sx = [0, sb, tex.Width - sb, tex.Width];
        Span<float> sy = [0, sb, tex.Height - sb, tex.Height];
        Span<float> dx = [area.X, area.X + db, area.X + area.Width - db, area.X + area.Width];
        Span<float> dy = [area.Y, area.Y + db, area.Y + area.Height - db, area.Y + area.Height];
        for (int j = 0; j < 3; j++)
        {
            for (int i = 0; i < 3; i++)
            {
                // Skips cells with no room, such as the middle column when two capped borders use
                // up the full width.
                if (dx[i + 1] - dx[i] <= 0 || dy[j + 1] - dy[j] <= 0) continue;
                Raylib.DrawTexturePro(tex, new Rectangle(sx[i], sy[j], sx[i + 1] - sx[i], sy[j + 1] - sy[j]),
                    new Rectangle(dx[i], dy[j], dx[i + 1] - dx[i], dy[j + 1] - dy[j]), Vector2.Zero, 0, tint);
            }
        }
    }

    /// <summary>Clockwise from the top, as cooldown rings and timers fill.</summary>
    private static void RadialFill(Texture2D? tex, RectF area, float fill, Color tint)
    {
        var c = new Vector2(area.X + area.Width / 2, area.Y + area.Height / 2);
        // 64 slices for a full turn and proportionally fewer for less, so a quarter uses 16; at
        // least two are drawn.
        int steps = Math.Max(2, (int)MathF.Ceiling(64 * fill));
        float sweep = fill * 2 * MathF.PI;
        // With no picture the texture is left alone and the fan shows the plain tint.
        if (tex is { } t) Rlgl.SetTexture(t.Id);
        Rlgl.Begin(DrawMode.Triangles);
        var prev = EdgePoint(area, c, 0);
        for (int i = 1; i <= steps; i++)
        {
            // Each slice is a triangle from the centre to two neighbouring edge points, and the
            // shared point keeps the slices free of gaps.
            var p = EdgePoint(area, c, sweep * i / steps);
            Vertex(c, area, tint);
            Vertex(prev, area, tint);
            Vertex(p, area, tint);
            prev = p;
        }
        Rlgl.End();
        // Releases the texture so that later shapes do not pick it up.
        Rlgl.SetTexture(0);
    }

    /// <summary>
    /// rlgl attaches the current colour and texture coordinate to the next vertex, so both are set
    /// first. The coordinate comes from the point's place in the area, so the sweep uncovers the
    /// picture without bending it.
    /// </summary>
    private static void Vertex(Vector2 p, RectF area, Color tint)
    {
        Rlgl.Color4ub(tint.R, tint.G, tint.B, tint.A);
        Rlgl.TexCoord2f((p.X - area.X) / area.Width, (p.Y - area.Y) / area.Height);
        Rlgl.Vertex2f(p.X, p.Y);
    }

    /// <summary>Where a ray from the centre at <paramref name="angle"/> (clockwise from up) leaves the rectangle.</summary>
    private static Vector2 EdgePoint(RectF r, Vector2 c, float angle)
    {
        // Window y points down, so the minus sign makes angle 0 point up and growing angles turn
        // clockwise.
        var d = new Vector2(MathF.Sin(angle), -MathF.Cos(angle));
        float hx = r.Width / 2, hy = r.Height / 2;
        // Distance along the ray to the left or right edge; a nearly vertical ray never meets
        // them, so the huge value lets ty win. In a 200 by 100 rectangle, a quarter turn gives tx
        // 100 and stops on the right edge.
        float tx = Math.Abs(d.X) > 1e-6f ? hx / Math.Abs(d.X) : float.MaxValue;
        float ty = Math.Abs(d.Y) > 1e-6f ? hy / Math.Abs(d.Y) : float.MaxValue;
        return c + d * Math.Min(tx, ty);
    }

    private void DrawJoystick(VirtualJoystick stick)
    {
        // Shown only while a pointer drags it, so a drag from another source draws nothing.
        if (!stick.IsDragging || !stick.FromPointer) return;
        var o = box.ToWindow(stick.Origin);
        var k = box.ToWindow(stick.Knob);
        float r = stick.radius * box.Scale;
        Draw2D.Ellipse(o, r, r, Draw2D.Premul(Rgba.Hex("#2B2118"), 0.28f));
        // Line widths are 3 canvas pixels, drawn inwards so the outer radius stays r.
        Draw2D.Ring(o, r - 3 * box.Scale, r, 0, 360, Draw2D.Premul(Rgba.Hex("#F3E9D2"), 0.55f));
        Draw2D.Ellipse(k, r * 0.42f, r * 0.42f, Draw2D.Premul(Rgba.Hex("#F3E9D2"), 0.8f));
        Draw2D.Ring(k, r * 0.42f - 3 * box.Scale, r * 0.42f, 0, 360, Draw2D.Premul(Rgba.Hex("#C8102E"), 0.8f));
    }

    // ---- shared ----

    /// <summary>
    /// The picture's texture, made on first use (outside any clip, which would cut it); in the
    /// arena, where the camera draws it smaller, with mipmaps.
    /// </summary>
    private Texture2D Texture(Picture picture, bool world)
    {
        if (pictures.TryGet(picture, world, out var tex)) return tex;
        // Sends out what is batched so far while the present clip still applies to it; the scissor
        // may end only after that.
        Rlgl.DrawRenderBatchActive();
        Raylib.EndScissorMode();
        tex = pictures.Rasterise(picture, world);
        // The rest of the frame relies on premultiplied blending and the innermost clip, so both
        // are put back after the picture is made.
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        if (clips.Count > 0) ApplyClip(clips.Peek());
        return tex;
    }

    /// <summary>
    /// A nested clip can only narrow the outer one. Each call needs a matching PopClip, or what
    /// follows stays cut.
    /// </summary>
    private void PushClip(RectF r)
    {
        if (clips.Count > 0) r = Intersect(clips.Peek(), r);
        clips.Push(r);
        ApplyClip(r);
    }

    /// <summary>
    /// Needs a clip on the stack, as Pop throws on an empty one. The outer rectangle has to be
    /// applied again because raylib holds a single scissor rectangle, not a stack.
    /// </summary>
    private void PopClip()
    {
        clips.Pop();
        if (clips.Count > 0) ApplyClip(clips.Peek());
        else Raylib.EndScissorMode();
    }

    /// <summary>
    /// The scissor takes whole pixels: a position of 10.6 becomes 10 and a width of 20.2 becomes
    /// 21. Negative sizes become zero.
    /// </summary>
    private static void ApplyClip(RectF r) =>
        Raylib.BeginScissorMode((int)MathF.Floor(r.X), (int)MathF.Floor(r.Y), Math.Max(0, (int)MathF.Ceiling(r.Width)), Math.Max(0, (int)MathF.Ceiling(r.Height)));

    private static RectF Intersect(RectF a, RectF b)
    {
        float x0 = Math.Max(a.X, b.X), y0 = Math.Max(a.Y, b.Y);
        float x1 = Math.Min(a.X + a.Width, b.X + b.Width), y1 = Math.Min(a.Y + a.Height, b.Y + b.Height);
        // Rectangles that do not meet give a zero size instead of a negative one: spans 0 to 100
        // and 150 to 200 would give -50.
        return new RectF(x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
    }

    /// <summary>
    /// Releases the picture cache only; the font was handed in and is left to whoever made it.
    /// </summary>
    public void Dispose() => pictures.Dispose();
}
