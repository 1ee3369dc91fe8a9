namespace Orvanta.Engine.Tests;

/// <summary>Letting go of a picture's decoded pixels, once a renderer has them, loses nothing that it shows.</summary>
public sealed class TexturePixelsTests
{
    private static readonly byte[] HalfClear = [255, 0, 0, 255, 0, 0, 0, 0, 0, 128, 0, 128, 10, 20, 30, 255];

    [Fact]
    public void APictureFromAFileIsDecodedAgainAfterItsPixelsAreLetGo()
    {
        var picture = FromFile(HalfClear);
        byte[] first = picture.Pixels;
        Assert.False(picture.IsOpaque);

        picture.ReleasePixels();

        Assert.NotSame(first, picture.Pixels);
        Assert.Equal(first, picture.Pixels);
        Assert.False(picture.IsOpaque);
    }

    /// <summary>Interface pictures are asked whether they let anything through before they are first drawn.</summary>
    [Fact]
    public void APictureAskedWhetherItIsOpaqueKeepsNoPixelsForIt()
    {
        var picture = FromFile(HalfClear);

        Assert.False(picture.IsOpaque);

        Assert.False(picture.HoldsPixels);
        Assert.Equal(HalfClear, picture.Pixels);
        Assert.True(picture.HoldsPixels);
    }

    /// <summary>Such a picture's pixels exist nowhere else.</summary>
    [Fact]
    public void APictureThatChangedOrWasMadeInCodeKeepsItsPixels()
    {
        var changed = FromFile(HalfClear);
        changed.Pixels[0] = 7;
        changed.MarkChanged();
        var made = new Texture(2, 2);
        made.Pixels[0] = 7;

        changed.ReleasePixels();
        made.ReleasePixels();

        Assert.Equal(7, changed.Pixels[0]);
        Assert.Equal(7, made.Pixels[0]);
    }

    private static Texture FromFile(byte[] rgba)
    {
        var source = new Texture(2, 2);
        rgba.CopyTo(source.Pixels, 0);
        return Texture.FromImage(source.EncodePng())!;
    }
}
