/*
 * Draws pictures onto one surface, row by row, and encodes it as a PNG. The constructor fixes the
 * grid from the number of pictures, so Add must be called no more often than that count, or the
 * picture lands outside the surface. CellSize is a separate helper that proposes a cell before a
 * sheet exists.
 */
using SkiaSharp;

namespace Orvanta.Tool;

/// <summary>Lays pictures out in a grid, with captions when there are several.</summary>
internal sealed class ContactSheet : IDisposable
{
    private const int SheetWidth = 1920;
    private const int CaptionHeight = 22;

    private readonly (int Width, int Height) cell;
    private readonly int columns;
    private readonly int captionHeight;
    private readonly SKSurface surface;
    private int added;

    public ContactSheet(int count, (int Width, int Height) cell, int? columns)
    {
        this.cell = cell;
        // As many cells as fit the width, such as 1920 / 640 = 3, but at least one for a very wide
        // cell and no more than there are pictures. The count must be 1 or more, since Clamp
        // throws when its upper limit is below its lower one.
        this.columns = Math.Clamp(columns ?? SheetWidth / cell.Width, 1, count);
        captionHeight = count > 1 ? CaptionHeight : 0;
        // Rounds up, so 7 pictures in 3 columns get (7 + 2) / 3 = 3 rows.
        int rows = (count + this.columns - 1) / this.columns;
        surface = SKSurface.Create(new SKImageInfo(this.columns * cell.Width, rows * (cell.Height + captionHeight)))
            ?? throw new FormatException("The sheet would be too large.");
        surface.Canvas.Clear(new SKColor(0x2B, 0x3A, 0x63));
    }

    /// <summary>A size at which all the shots fit a sheet that can be taken in at a glance.</summary>
    public static (int Width, int Height) CellSize(List<Shot> shots)
    {
        int across = (int)Math.Ceiling(Math.Sqrt(shots.Count));
        if (shots.Any(shot => shot.Kind is ShotKind.Screen or ShotKind.Scene))
        {
            // One screen or scene among the shots makes all cells 16:9. Four shots go 2 across,
            // which gives 960 x 540.
            int width = Math.Clamp(SheetWidth / across, 480, 1280);
            return (width, width * 9 / 16);
        }

        int most = shots.All(shot => shot.Kind == ShotKind.Sprite) ? 240 : 900;
        // Square cells may stand in wider rows than screens: 10 shots give the root of 25, so 5
        // across and a side of 384, which is cut to 240 if all are sprites.
        int squaresAcross = Math.Min(shots.Count, (int)Math.Ceiling(Math.Sqrt(shots.Count * 2.5)));
        int side = Math.Clamp(SheetWidth / squaresAcross, 128, most);
        return (side, side);
    }

    /// <summary>Puts a picture in the next cell, shrunk if it does not fit.</summary>
    public void Add(Texture picture, string caption)
    {
        (int row, int column) = Math.DivRem(added++, columns);
        var center = new Vector2((column + 0.5f) * cell.Width, row * (cell.Height + captionHeight) + cell.Height / 2f);
        // The smaller ratio keeps the proportions, and the limit of 1 leaves small pictures at
        // their own size.
        float scale = MathF.Min(1, MathF.Min((float)cell.Width / picture.Width, (float)cell.Height / picture.Height));
        var half = new Vector2(picture.Width, picture.Height) * scale / 2;
        var format = new SKImageInfo(picture.Width, picture.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var image = SKImage.FromPixelCopy(format, picture.Pixels);
        surface.Canvas.DrawImage(
            image,
            new SKRect(center.X - half.X, center.Y - half.Y, center.X + half.X, center.Y + half.Y),
            new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
        if (captionHeight > 0)
        {
            using var font = new SKFont(SKTypeface.FromFamilyName("Lato"), 14);
            using var ink = new SKPaint { Color = SKColors.White, IsAntialias = true };
            // The text's baseline lies 16 pixels below the cell, inside the strip of 22 that each
            // row keeps for captions.
            surface.Canvas.DrawText(caption, center.X, center.Y + cell.Height / 2f + 16, SKTextAlign.Center, font, ink);
        }
    }

    public byte[] EncodePng()
    {
        using var image = surface.Snapshot();
        using var png = image.Encode(SKEncodedImageFormat.Png, 100);
        return png.ToArray();
    }

    public void Dispose() => surface.Dispose();
}
