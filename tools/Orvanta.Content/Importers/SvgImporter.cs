/*
 * Turns parsed SVG markup back into XML, has Svg.Skia read it and draws the picture into a bitmap
 * that is encoded as PNG. Import packs that PNG with the size and border, while Draw can also be
 * called alone. The sprite's size stays in canvas units; only the bitmap grows with the density.
 */
using System.Xml.Linq;
using SkiaSharp;
using Svg.Skia;

namespace Orvanta.Content;

/// <summary>
/// Draws an SVG as a sprite. Its root may add "border" (left, top, right, bottom, for nine-slicing) and "density"
/// (pixels for each canvas unit).
/// </summary>
internal sealed class SvgImporter : IImporter
{
    private static readonly XNamespace SvgSpace = "http://www.w3.org/2000/svg";
    private static readonly XNamespace LinkSpace = "http://www.w3.org/1999/xlink";

    public string Kind => Sprite.Kind;

    public string? Version => "1";

    public bool Accepts(SourceAsset source) => source.Markup?.Name == "svg";

    public byte[] Import(SourceAsset source)
    {
        var root = source.Markup!;
        var size = new Vector2(root.Require<float>("width"), root.Require<float>("height"));
        return Sprite.Pack(size, root.Get("border", Vector4.Zero), Draw(root));
    }

    /// <summary>Draws an SVG as a PNG file, at its own density.</summary>
    public static byte[] Draw(Markup root)
    {
        var size = new Vector2(root.Require<float>("width"), root.Require<float>("height"));
        float density = root.Get("density", 1f);

        using var svg = new SKSvg();
        var picture = svg.FromSvg(ToXml(root).ToString()) ?? throw root.Error("this is no picture");
        // Rounded up so that no part pixel is cut off: 10.3 units at density 2 make 20.6, so 21
        // pixels.
        using var bitmap = new SKBitmap((int)MathF.Ceiling(size.X * density), (int)MathF.Ceiling(size.Y * density));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Transparent);
        canvas.Scale(density);
        canvas.DrawPicture(picture);

        using var png = bitmap.PeekPixels().Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.Sub, zLibLevel: 3));
        return png!.ToArray();
    }

    /// <summary>
    /// Restores the namespaces that the SVG reader needs, and leaves out the two attributes that
    /// only this importer understands.
    /// </summary>
    private static XElement ToXml(Markup markup) => new(
        SvgSpace + markup.Name,
        markup.Attributes
            .Where(pair => pair.Key is not ("border" or "density"))
            .Select(pair => new XAttribute(pair.Key == "href" ? LinkSpace + pair.Key : pair.Key, pair.Value)),
        markup.Text,
        markup.Children.Select(ToXml));
}
