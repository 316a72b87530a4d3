using FontStashSharp;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Tiles.Platform;
using Tiles.Scenes;
using NVector2 = System.Numerics.Vector2;
using Matrix3x2 = System.Numerics.Matrix3x2;

namespace Tiles.Desktop;

/// <summary>
/// Draws the frame's draw list with a sprite batch into a target of any pixel size: canvas units (y up, origin
/// at the centre) are mapped uniformly onto the target, so the picture stays sharp at every window size. The
/// pictures of a <see cref="CachedLayer"/> are drawn into a render target of their own when they changed, and shown
/// from it as one quad in every frame, which fills far fewer pixels than the many overlapping pictures.
/// </summary>
public sealed class SceneRenderer : IDisposable
{
    private const float PressedScale = 0.95f;

    /// <summary>
    /// A one-to-one quad at least this large is worth a switch to nearest filtering; a smaller one keeps the current
    /// filter, since a new batch costs more than the little it fills.
    /// </summary>
    private const int NearestMinPixels = 128 * 128;

    private readonly TextureBook _textures;
    private readonly FontBook _fonts;
    private readonly TextWrapper _wrapper;
    private readonly PictureCatalog _pictures;
    private SpriteBatch _batch = null!;
    private SamplerState _sampler = SamplerState.LinearClamp;
    private Rectangle? _scissor;

    /// <summary>The sprite batch's own culling with the scissor test on, for clipped items.</summary>
    private static readonly RasterizerState Scissored = new() { CullMode = CullMode.CullCounterClockwiseFace, ScissorTestEnable = true };
    private float _scale;
    private Vector2 _origin;
    private readonly List<LayerCache> _caches = new();
    private readonly WritableUploads<Texture2D> _uploads;
    private int _frame;

    /// <summary>Told of every sprite and string handed to the batch, exactly as handed over.</summary>
    public interface IRecorder
    {
        void Sprite(Texture2D texture, Vector2 position, Rectangle source, Color color, float rotation, Vector2 scale);

        void Text(SpriteFontBase font, string text, Vector2 position, Color color);

        /// <summary>The batch was ended and begun again with this sampler.</summary>
        void Sampler(SamplerState sampler);
    }

    /// <summary>Captures the batch calls of the frames drawn while it is set, e.g. to replay them without the engine.</summary>
    public IRecorder? Recorder { get; set; }

    public SceneRenderer(TextureBook textures, FontBook fonts, PictureCatalog pictures)
    {
        _textures = textures;
        _fonts = fonts;
        _wrapper = new TextWrapper(fonts);
        _pictures = pictures;
        _uploads = new WritableUploads<Texture2D>(
            texture => new Texture2D(textures.Device, texture.Width, texture.Height, false, SurfaceFormat.Color),
            (copy, texels, length) => copy.SetData(texels, 0, length),
            copy => copy.Dispose());
    }

    /// <summary>Begins a batch the way <see cref="Draw"/> expects it: premultiplied alpha, linear filtering.</summary>
    public static void Begin(SpriteBatch batch) => Begin(batch, SamplerState.LinearClamp);

    private static void Begin(SpriteBatch batch, SamplerState sampler, bool scissored = false) =>
        batch.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, sampler, rasterizerState: scissored ? Scissored : null);

    /// <summary>
    /// Brings the cached layers of this frame's list up to date for a target of this size, drawing again those whose
    /// pictures changed, with a batch that is not begun. Leaves the back buffer as the render target. Without it,
    /// <see cref="Draw"/> draws cached layers picture by picture.
    /// </summary>
    public void Prepare(GraphicsDevice device, SpriteBatch batch, DrawList list, int targetWidth, int targetHeight)
    {
        _frame++;
        _uploads.BeginFrame();
        var items = list.Items;
        int i = 0;
        while (i < items.Length)
        {
            if (items[i].Cache is not CachedLayer owner)
            {
                i++;
                continue;
            }
            int end = i + 1;
            while (end < items.Length && items[end].Cache == owner)
                end++;
            var cache = CacheOf(owner);
            if (cache.Frame != _frame)
            {
                cache.Frame = _frame;
                cache.Start = i;
                cache.End = end;
                Refresh(device, batch, cache, items[i..end], targetWidth, targetHeight);
            }
            i = end;
        }
        for (int c = _caches.Count - 1; c >= 0; c--)
        {
            if (_caches[c].Frame != _frame)
            {
                _caches[c].Dispose();
                _caches.RemoveAt(c);
            }
        }
    }

    private LayerCache CacheOf(CachedLayer owner)
    {
        if (Find(owner) is { } known)
            return known;
        var made = new LayerCache(owner);
        _caches.Add(made);
        return made;
    }

    private LayerCache? Find(CachedLayer owner)
    {
        foreach (var cache in _caches)
        {
            if (cache.Owner == owner)
                return cache;
        }
        return null;
    }

    private void Refresh(GraphicsDevice device, SpriteBatch batch, LayerCache cache, ReadOnlySpan<DrawItem> pictures, int targetWidth, int targetHeight)
    {
        var size = new Point(targetWidth, targetHeight);
        if (cache.DrawnFor == size && cache.Snapshot.Matches(pictures))
            return;
        _scale = targetHeight / Canvas.Height;
        cache.Bounds = PixelBounds(pictures, targetWidth, targetHeight);
        cache.DrawnFor = size;
        cache.Snapshot.Take(pictures);
        if (cache.Bounds.IsEmpty)
            return;
        var recorder = Recorder;
        Recorder = null;
        device.SetRenderTarget(cache.Ensure(device));
        device.Clear(Color.Transparent);
        _batch = batch;
        _sampler = SamplerState.LinearClamp;
        _origin = new Vector2(cache.Bounds.X, cache.Bounds.Y);
        Begin(batch);
        foreach (ref readonly var item in pictures)
            DrawImage(in item);
        batch.End();
        _origin = Vector2.Zero;
        device.SetRenderTarget(null);
        Recorder = recorder;
    }

    /// <summary>The whole pixels the pictures' rectangles touch, one more all round for filtering, within the target.</summary>
    private Rectangle PixelBounds(ReadOnlySpan<DrawItem> pictures, int targetWidth, int targetHeight)
    {
        float left = float.MaxValue, top = float.MaxValue, right = float.MinValue, bottom = float.MinValue;
        foreach (ref readonly var item in pictures)
        {
            var r = item.Rect;
            Span<NVector2> corners = [new(r.X, r.Y), new(r.Right, r.Y), new(r.X, r.Top), new(r.Right, r.Top)];
            foreach (var corner in corners)
            {
                var p = ToPixels(NVector2.Transform(corner, item.World));
                left = MathF.Min(left, p.X);
                right = MathF.Max(right, p.X);
                top = MathF.Min(top, p.Y);
                bottom = MathF.Max(bottom, p.Y);
            }
        }
        int x0 = Math.Max(0, (int)MathF.Floor(left) - 1), y0 = Math.Max(0, (int)MathF.Floor(top) - 1);
        int x1 = Math.Min(targetWidth, (int)MathF.Ceiling(right) + 1), y1 = Math.Min(targetHeight, (int)MathF.Ceiling(bottom) + 1);
        return x1 > x0 && y1 > y0 ? new Rectangle(x0, y0, x1 - x0, y1 - y0) : Rectangle.Empty;
    }

    /// <summary>
    /// Draws every item into a batch begun with <see cref="Begin(SpriteBatch)"/>, which the caller ends. The renderer
    /// ends and begins it again where it moves between linear and nearest filtering.
    /// </summary>
    public void Draw(SpriteBatch batch, DrawList list, int targetWidth, int targetHeight)
    {
        _batch = batch;
        _sampler = SamplerState.LinearClamp;
        _scissor = null;
        _scale = targetHeight / Canvas.Height;
        var items = list.Items;
        for (int i = 0; i < items.Length; i++)
        {
            ref readonly var item = ref items[i];
            Clip(in item, targetWidth, targetHeight);
            if (item.Cache is CachedLayer owner && Prepared(owner, i) is LayerCache cache)
            {
                DrawCached(cache);
                i = cache.End - 1;
            }
            else if (item.Image is not null)
            {
                DrawImage(in item);
            }
            else if (item.Text is not null)
            {
                DrawText(in item);
            }
            else if (item.Raw is not null)
            {
                DrawRaw(in item);
            }
        }
        if (_scissor is not null)
        {
            _batch.End();
            Begin(_batch, _sampler);
            _scissor = null;
        }
    }

    /// <summary>
    /// Sets the scissor rectangle to the item's clip, in the pixels of the render target (the viewport may sit
    /// inside it), ending and beginning the batch only when the clip changes.
    /// </summary>
    private void Clip(in DrawItem item, int targetWidth, int targetHeight)
    {
        Rectangle? wanted = item.Clipped ? ClipPixels(item.ClipRect, targetWidth, targetHeight) : null;
        if (wanted == _scissor)
            return;
        _batch.End();
        if (wanted is Rectangle r)
        {
            var viewport = _batch.GraphicsDevice.Viewport;
            _batch.GraphicsDevice.ScissorRectangle = new Rectangle(r.X + viewport.X, r.Y + viewport.Y, r.Width, r.Height);
        }
        Begin(_batch, _sampler, wanted is not null);
        _scissor = wanted;
    }

    /// <summary>The whole target pixels inside a canvas rectangle, within the target.</summary>
    private Rectangle ClipPixels(RectF clip, int targetWidth, int targetHeight)
    {
        var topLeft = ToPixels(new NVector2(clip.X, clip.Top));
        var bottomRight = ToPixels(new NVector2(clip.Right, clip.Y));
        int x0 = Math.Clamp((int)MathF.Round(topLeft.X), 0, targetWidth), y0 = Math.Clamp((int)MathF.Round(topLeft.Y), 0, targetHeight);
        int x1 = Math.Clamp((int)MathF.Round(bottomRight.X), 0, targetWidth), y1 = Math.Clamp((int)MathF.Round(bottomRight.Y), 0, targetHeight);
        return new Rectangle(x0, y0, x1 - x0, y1 - y0);
    }

    /// <summary>The GPU copies of the writable textures, for measurements.</summary>
    public WritableUploads<Texture2D> Uploads => _uploads;

    /// <summary>The cache prepared this frame whose pictures start at this item, if any.</summary>
    private LayerCache? Prepared(CachedLayer owner, int index) =>
        Find(owner) is { } cache && cache.Frame == _frame && cache.Start == index ? cache : null;

    /// <summary>The cached pixels one to one onto the target, where they were drawn.</summary>
    private void DrawCached(LayerCache cache)
    {
        if (cache.Target is not { } target || cache.Bounds.IsEmpty)
            return;
        var at = new Vector2(cache.Bounds.X, cache.Bounds.Y);
        var source = new Rectangle(0, 0, cache.Bounds.Width, cache.Bounds.Height);
        NearestIfLarge(source);
        _batch.Draw(target, at, source, Color.White);
        Recorder?.Sprite(target, at, source, Color.White, 0f, Vector2.One);
    }

    public void Dispose()
    {
        foreach (var cache in _caches)
            cache.Dispose();
        _caches.Clear();
        _uploads.Dispose();
    }

    private Vector2 ToPixels(NVector2 canvas) =>
        new((canvas.X + Canvas.Width / 2f) * _scale - _origin.X, (Canvas.Height / 2f - canvas.Y) * _scale - _origin.Y);

    internal static Color Tint(Rgba c, bool dimmed)
    {
        if (dimmed)
        {
            float grey = 0.3f * c.R + 0.59f * c.G + 0.11f * c.B;
            c = new Rgba((c.R * 0.3f + grey * 0.7f) * 0.8f, (c.G * 0.3f + grey * 0.7f) * 0.8f, (c.B * 0.3f + grey * 0.7f) * 0.8f, c.A);
        }
        return new Color(c.R * c.A, c.G * c.A, c.B * c.A, c.A);
    }

    private static RectF Pressed(RectF r, bool pressed)
    {
        if (!pressed)
            return r;
        float w = r.Width * PressedScale, h = r.Height * PressedScale;
        return new RectF(r.X + (r.Width - w) / 2f, r.Y + (r.Height - h) / 2f, w, h);
    }

    // ---- pictures ----

    private void DrawImage(in DrawItem item)
    {
        var image = item.Image!;
        if (!_textures.TryGet(image.Sprite!, out var region))
            return;
        var bounds = region.Bounds;
        var rect = Pressed(item.Rect, item.Pressed);
        var color = Tint(item.Color, item.Dimmed);
        var source = bounds;

        if (image.PreserveAspect)
            rect = Fit(rect, bounds.Width / (float)bounds.Height);
        if (image.FillMethod != FillMethod.None && image.FillAmount < 1f)
        {
            float fill = Math.Clamp(image.FillAmount, 0f, 1f);
            if (image.FillMethod == FillMethod.Horizontal)
            {
                source.Width = (int)MathF.Round(bounds.Width * fill);
                rect = rect with { Width = rect.Width * fill };
            }
            else
            {
                int h = (int)MathF.Round(bounds.Height * fill);
                source = new Rectangle(bounds.X, bounds.Bottom - h, bounds.Width, h);
                rect = rect with { Height = rect.Height * fill };
            }
            if (source.Width <= 0 || source.Height <= 0)
                return;
        }

        float border = _pictures.TryGet(image.Sprite!, out var info) ? info.Border : 0f;
        if (border > 0f && image.FillMethod == FillMethod.None)
            DrawSliced(region, info.Size.X, rect, item.World, color, border);
        else
            Quad(region, source, rect, item.World, color);
    }

    /// <summary>A writable texture over the whole rectangle, uploaded first when it changed.</summary>
    private void DrawRaw(in DrawItem item)
    {
        var raw = item.Raw!.Texture!;
        var texture = _uploads.Get(raw);
        var bounds = new Rectangle(0, 0, raw.Width, raw.Height);
        Quad(new SpriteRegion(texture, bounds, bounds), bounds, Pressed(item.Rect, item.Pressed), item.World, Tint(item.Color, item.Dimmed));
    }

    private static RectF Fit(RectF r, float aspect)
    {
        float w = r.Width, h = r.Height;
        if (w / h > aspect)
            w = h * aspect;
        else
            h = w / aspect;
        return new RectF(r.X + (r.Width - w) / 2f, r.Y + (r.Height - h) / 2f, w, h);
    }

    /// <summary>Nine pieces: the corners keep their size, the edges and the middle stretch.</summary>
    private void DrawSliced(in SpriteRegion region, float widthUnits, RectF rect, Matrix3x2 world, Color color, float borderUnits)
    {
        float sx = new NVector2(world.M11, world.M12).Length();
        float sy = new NVector2(world.M21, world.M22).Length();
        float b = MathF.Min(borderUnits, MathF.Min(rect.Width * sx, rect.Height * sy) / 2f);
        float bx = b / MathF.Max(sx, 1e-4f), by = b / MathF.Max(sy, 1e-4f);
        var bounds = region.Bounds;
        int tw = bounds.Width, th = bounds.Height;
        float texelsPerUnit = widthUnits > 0f ? tw / widthUnits : 1f;
        int t = Math.Min((int)MathF.Round(borderUnits * texelsPerUnit), Math.Min(tw, th) / 2);

        Span<float> xs = [rect.X, rect.X + bx, rect.Right - bx, rect.Right];
        Span<float> ys = [rect.Top, rect.Top - by, rect.Y + by, rect.Y];
        Span<int> us = [0, t, tw - t, tw];
        Span<int> vs = [0, t, th - t, th];
        for (int row = 0; row < 3; row++)
        {
            for (int col = 0; col < 3; col++)
            {
                var piece = new RectF(xs[col], ys[row + 1], xs[col + 1] - xs[col], ys[row] - ys[row + 1]);
                var source = new Rectangle(bounds.X + us[col], bounds.Y + vs[row], us[col + 1] - us[col], vs[row + 1] - vs[row]);
                if (piece.Width > 0f && piece.Height > 0f && source.Width > 0 && source.Height > 0)
                    Quad(region, source, piece, world, color);
            }
        }
    }

    /// <summary>
    /// One textured rectangle given in local units, placed by the object's canvas transform; cut down to the part of
    /// the source that is not transparent, with the rectangle cut in proportion, so the same pixels are painted.
    /// </summary>
    private void Quad(in SpriteRegion region, Rectangle source, RectF local, Matrix3x2 world, Color color)
    {
        var visible = Rectangle.Intersect(source, region.Content);
        if (visible.Width <= 0 || visible.Height <= 0)
            return;
        if (visible != source)
        {
            float ux = local.Width / source.Width, uy = local.Height / source.Height;
            local = new RectF(
                local.X + (visible.X - source.X) * ux,
                local.Top - (visible.Bottom - source.Y) * uy,
                visible.Width * ux,
                visible.Height * uy);
            source = visible;
        }
        var texture = region.Texture;
        var corner = ToPixels(NVector2.Transform(new NVector2(local.X, local.Top), world));
        float sx = new NVector2(world.M11, world.M12).Length();
        float sy = new NVector2(world.M21, world.M22).Length();
        float rotation = -MathF.Atan2(world.M12, world.M11);
        var scale = new Vector2(local.Width * sx * _scale / source.Width, local.Height * sy * _scale / source.Height);
        if (rotation == 0f && IsWhole(corner.X) && IsWhole(corner.Y) && IsOne(scale.X, source.Width) && IsOne(scale.Y, source.Height))
        {
            corner = new Vector2(MathF.Round(corner.X), MathF.Round(corner.Y));
            scale = Vector2.One;
            NearestIfLarge(source);
        }
        else
        {
            Use(SamplerState.LinearClamp);
        }
        _batch.Draw(texture, corner, source, color, rotation, Vector2.Zero, scale, SpriteEffects.None, 0f);
        Recorder?.Sprite(texture, corner, source, color, rotation, scale);
    }

    private static bool IsWhole(float pixels) => MathF.Abs(pixels - MathF.Round(pixels)) < 1e-3f;

    /// <summary>True when the texels map one to one onto pixels, to within a hundredth of a pixel over the whole quad.</summary>
    private static bool IsOne(float scale, int texels) => MathF.Abs(scale - 1f) * texels < 1e-2f;

    /// <summary>Nearest filtering for a one-to-one quad large enough to be worth a new batch.</summary>
    private void NearestIfLarge(Rectangle source)
    {
        if (source.Width * source.Height >= NearestMinPixels)
            Use(SamplerState.PointClamp);
    }

    /// <summary>
    /// Switches filtering. A quad whose texels fall one to one on whole pixels reads exactly its texels under either
    /// filter, and nearest is much cheaper for a software rasteriser; everything else keeps linear filtering.
    /// </summary>
    private void Use(SamplerState sampler)
    {
        if (ReferenceEquals(sampler, _sampler))
            return;
        _batch.End();
        Begin(_batch, sampler, _scissor is not null);
        _sampler = sampler;
        Recorder?.Sampler(sampler);
    }

    // ---- text ----

    private void DrawText(in DrawItem item)
    {
        var text = item.Text!;
        var world = item.World;
        float sy = new NVector2(world.M21, world.M22).Length();
        if (sy * _scale < 0.02f)
            return;
        var rect = Pressed(item.Rect, item.Pressed);
        float unitsToPixels = sy * _scale;
        var runs = text.Wrap ? _wrapper.Wrap(text, rect.Width * unitsToPixels, unitsToPixels) : text.Runs;

        float fit = 1f;
        float blockWidth = 0f, blockHeight = 0f;
        Measure(text, runs, unitsToPixels, 1f, out blockWidth, out blockHeight);
        float rectWidthPx = rect.Width * unitsToPixels, rectHeightPx = rect.Height * unitsToPixels;
        if (text.ShrinkToFit && blockWidth > rectWidthPx && blockWidth > 0f)
            fit = rectWidthPx / blockWidth;
        if (text.ShrinkToFit && blockHeight * fit > rectHeightPx && blockHeight > 0f)
            fit = MathF.Min(fit, rectHeightPx / blockHeight);
        if (fit < 1f)
            Measure(text, runs, unitsToPixels, fit, out blockWidth, out blockHeight);
        text.DrawnHeight = blockHeight / unitsToPixels;

        var topLeft = ToPixels(NVector2.Transform(new NVector2(rect.X, rect.Top), world));
        // Text is drawn upright; under a turned parent it keeps the centre of its turned rectangle.
        if (world.M12 != 0f)
            topLeft = ToPixels(NVector2.Transform(new NVector2(rect.X + rect.Width / 2f, rect.Y + rect.Height / 2f), world)) - new Vector2(rectWidthPx, rectHeightPx) / 2f;
        int column = (int)text.Alignment % 3, row = (int)text.Alignment / 3;
        float y = topLeft.Y + row switch
        {
            0 => 0f,
            1 => (rectHeightPx - blockHeight) / 2f,
            _ => rectHeightPx - blockHeight,
        };

        int start = 0;
        while (start < runs.Length)
        {
            int end = start + 1;
            while (end < runs.Length && !runs[end].LineBreak)
                end++;
            LineSize(text, runs, start, end, unitsToPixels, fit, out float lineWidth, out float lineHeight);
            float x = topLeft.X + column switch
            {
                0 => 0f,
                1 => (rectWidthPx - lineWidth) / 2f,
                _ => rectWidthPx - lineWidth,
            };
            for (int i = start; i < end; i++)
            {
                var run = runs[i];
                if (run.Text.Length == 0)
                    continue;
                float px = (run.Size ?? text.FontSize) * unitsToPixels * fit;
                var font = _fonts.Get(text.Bold, px);
                var size = font.MeasureString(run.Text);
                var color = run.Color is Rgba c ? c.WithAlpha(c.A * item.Color.A) : item.Color;
                float baseline = y + (lineHeight - size.Y) / 2f;
                if (text.Outline.A > 0f)
                    DrawOutline(font, run.Text, new Vector2(x, baseline), Tint(text.Outline.WithAlpha(text.Outline.A * item.Color.A), item.Dimmed), px);
                DrawString(font, run.Text, new Vector2(x, baseline), Tint(color, item.Dimmed));
                x += size.X;
            }
            y += lineHeight;
            start = end;
        }
    }

    private void DrawOutline(SpriteFontBase font, string s, Vector2 at, Color color, float pixelSize)
    {
        float d = MathF.Max(1f, pixelSize * 0.06f);
        for (int i = 0; i < 8; i++)
        {
            float angle = i * MathF.PI / 4f;
            DrawString(font, s, at + new Vector2(MathF.Cos(angle) * d, MathF.Sin(angle) * d), color);
        }
    }

    private void DrawString(SpriteFontBase font, string s, Vector2 at, Color color)
    {
        Use(SamplerState.LinearClamp);
        _batch.DrawString(font, s, at, color);
        Recorder?.Text(font, s, at, color);
    }

    private void Measure(Text text, TextRun[] runs, float unitsToPixels, float fit, out float width, out float height)
    {
        width = 0f;
        height = 0f;
        int start = 0;
        while (start < runs.Length)
        {
            int end = start + 1;
            while (end < runs.Length && !runs[end].LineBreak)
                end++;
            LineSize(text, runs, start, end, unitsToPixels, fit, out float w, out float h);
            width = MathF.Max(width, w);
            height += h;
            start = end;
        }
    }

    private void LineSize(Text text, TextRun[] runs, int start, int end, float unitsToPixels, float fit, out float width, out float height)
    {
        width = 0f;
        height = text.FontSize * unitsToPixels * fit * 1.2f;
        for (int i = start; i < end; i++)
        {
            float px = (runs[i].Size ?? text.FontSize) * unitsToPixels * fit;
            height = MathF.Max(height, px * 1.2f);
            if (runs[i].Text.Length > 0)
                width += _fonts.Get(text.Bold, px).MeasureString(runs[i].Text).X;
        }
    }
}
