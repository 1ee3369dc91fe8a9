using System.Runtime.CompilerServices;
using SkiaSharp;

namespace Orvanta.Engine;

/// <summary>A glyph's picture: where it lies from the pen, in pixels with y up, and where it is in the atlas.</summary>
internal readonly record struct GlyphImage(Rect Pixels, Rect UV);

/// <summary>
/// One texture of glyphs, each drawn at the pixel size at which it is shown. It also holds a white patch, so that
/// plain shapes and text share a draw call. When it fills up it starts again and <see cref="Generation"/> moves on.
/// </summary>
internal static class GlyphAtlas
{
    /// <summary>Horizontal positions within a pixel that a glyph is drawn at, which keeps small text even.</summary>
    public const int Phases = 3;

    /// <summary>Larger text is magnified, lest a few letters fill the atlas.</summary>
    public const float MaxPixelSize = 200;

    private const int Side = 2048;
    private const int WhitePatch = 4;
    private const int ShelfStep = 8;

    private static readonly Dictionary<(int Glyph, float Size, float Outline, int Phase), GlyphImage> Images = [];

    /// <summary>The next free place on the newest shelf of each height.</summary>
    private static readonly Dictionary<int, (int X, int Y)> Shelves = [];

    private static int nextShelfY;

    static GlyphAtlas() => Reset();

    public static Texture Texture { get; } = new(Side, Side);

    public static Vector2 WhiteUV => new(WhitePatch / 2f / Side);

    public static int Generation { get; private set; }

    /// <param name="outline">Pixels by which the shape is grown all round.</param>
    public static GlyphImage Get(Glyph glyph, float size, float outline, int phase)
    {
        var key = (glyph.Key, size, outline, phase);
        if (!Images.TryGetValue(key, out var image))
        {
            Images[key] = image = Rasterize(glyph, size, outline, phase / (float)Phases);
        }

        return image;
    }

    private static void Reset()
    {
        Images.Clear();
        Shelves.Clear();
        Generation++;
        nextShelfY = WhitePatch;
        for (var row = 0; row < WhitePatch; row++)
        {
            Texture.Pixels.AsSpan(row * Side * 4, WhitePatch * 4).Fill(byte.MaxValue);
        }

        Texture.MarkChanged(0, WhitePatch);
    }

    private static GlyphImage Rasterize(Glyph glyph, float size, float outline, float shift)
    {
        using var font = new SKFont(glyph.Typeface, size) { Hinting = SKFontHinting.None, Embolden = glyph.FakeBold };
        using var path = font.GetGlyphPath(glyph.Id);
        if (path is null || path.IsEmpty)
        {
            return default;
        }

        // The extra pixel is a clear border, which keeps neighbours from bleeding in when the text is scaled.
        var shape = path.Bounds;
        shape.Offset(shift, 0);
        var box = SKRectI.Ceiling(SKRect.Inflate(shape, outline + 1, outline + 1), outwards: true);
        using var bitmap = new SKBitmap(box.Width, box.Height, SKColorType.Alpha8, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bitmap);
        using var paint = new SKPaint { IsAntialias = true, StrokeJoin = SKStrokeJoin.Round };
        canvas.Clear();
        canvas.Translate(shift - box.Left, -box.Top);
        canvas.DrawPath(path, paint);
        if (outline > 0)
        {
            (paint.Style, paint.StrokeWidth) = (SKPaintStyle.Stroke, outline * 2);
            canvas.DrawPath(path, paint);
        }

        var (x, y) = Allocate(box.Width, box.Height);
        Copy(bitmap, x, y);
        return new GlyphImage(
            new Rect(box.Left, -box.Bottom, box.Width, box.Height),
            new Rect((float)x / Side, (float)y / Side, (float)box.Width / Side, (float)box.Height / Side));
    }

    private static (int X, int Y) Allocate(int width, int height)
    {
        var shelfHeight = (height + ShelfStep - 1) / ShelfStep * ShelfStep;
        if (!Shelves.TryGetValue(shelfHeight, out var place) || place.X + width > Side)
        {
            if (nextShelfY + shelfHeight > Side)
            {
                Reset();
            }

            place = (0, nextShelfY);
            nextShelfY += shelfHeight;
        }

        Shelves[shelfHeight] = (place.X + width, place.Y);
        return place;
    }

    [MethodImpl(FirstUse.Compiled)]
    private static void Copy(SKBitmap bitmap, int x, int y)
    {
        var coverage = bitmap.GetPixelSpan();
        var (width, height, stride) = (bitmap.Width, bitmap.Height, bitmap.RowBytes);
        for (var row = 0; row < height; row++)
        {
            var target = Texture.Pixels.AsSpan(((y + row) * Side + x) * 4, width * 4);
            for (var column = 0; column < width; column++)
            {
                target.Slice(column * 4, 4).Fill(coverage[row * stride + column]);
            }
        }

        Texture.MarkChanged(y, height);
    }
}
