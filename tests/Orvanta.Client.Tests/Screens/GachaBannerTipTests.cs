using Orvanta.Client.Network;

namespace Orvanta.Client.Tests;

/// <summary>A gacha banner's tip, which tells what the product draws, shows only while the banner can be chosen.</summary>
public sealed class GachaBannerTipTests : FoundationTest
{
    private const string Banner = """
        <Button script="GachaItemUI">
          <RawImage id="imageItem"/>
          <Image id="btnTip" script="TipButtonAdvanced"/>
        </Button>
        """;

    private static readonly byte[] Dot = Convert.FromBase64String(
        "iVBORw0KGgoAAAANSUhEUgAAAAEAAAABCAYAAAAfFcSJAAAADUlEQVR42mNk+M9QDwADhgGAWjR9awAAAABJRU5ErkJggg==");

    private readonly GachaItemUI banner;

    public GachaBannerTipTests()
    {
        StartWith(("builtin/pictures.xml", "<Assets/>"));
        banner = TemplateReader.Parse(Banner).Instantiate().Require<GachaItemUI>();
    }

    private Node Tip => banner.Node.FindDeep("btnTip")!;

    [Theory]
    [InlineData("http://game.test/pictures/kept.png", true)]
    [InlineData("", true)] // no picture of the server's: the template's stands
    [InlineData("http://game.test/pictures/new.png", false)]
    public void TheTipShowsAtOnceUnlessThePictureIsStillComing(string address, bool shownAtOnce)
    {
        BannerCache.Keep("http://game.test/pictures/kept.png", Dot);
        Wire.Overrides["new.png"] = null;

        banner.Setup(new ProductData { name = "Knight's Call", prob_tip = "Swords.", img_url = address }, _ => { }, false);
        Assert.Equal(shownAtOnce, Tip.Active);

        // A download that fails still leaves a banner that may be chosen, with its tip.
        StepUntil(() => banner.Get<Button>()!.Interactable);
        Assert.True(Tip.Active);
    }
}
