namespace Orvanta.Client.Tests;

/// <summary>The pictures of the mall's banners, kept on the device by their whole address.</summary>
public sealed class BannerCacheTests : ClientTest
{
    private static readonly byte[] Dot = Convert.FromBase64String(
        "iVBORw0KGgoAAAANSUhEUgAAAAEAAAABCAYAAAAfFcSJAAAADUlEQVR42mNk+M9QDwADhgGAWjR9awAAAABJRU5ErkJggg==");

    [Fact]
    public void BannersOfTheSameNameFromTwoAddressesAreKeptApart()
    {
        const string Here = "http://127.0.0.1:4100/pictures/banner.png";
        const string There = "https://news.orvanta.example/spring/banner.png";
        BannerCache.Keep(Here, Dot);

        Assert.NotEqual(BannerCache.NameOf(Here), BannerCache.NameOf(There));
        Assert.Equal(1, BannerCache.Find(Here)?.Width);
        Assert.Null(BannerCache.Find(There));

        // A kept file that no longer reads as a picture is fetched again rather than shown.
        BannerCache.Keep(Here, Dot[..8]);
        Assert.Null(BannerCache.Find(Here));
    }
}
