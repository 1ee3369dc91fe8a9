/*
 * Checks the gacha screen from two sides: the figure lines that GachaUI.ValueLine writes for a
 * prize, and the banners that each tab lists. The first class works on item rows alone, calling
 * ValueLine with a row and a line number and comparing the label and value. The second builds the
 * whole screen from a small template, fills PlayerData with products, and switches tabs while
 * banners are still being made. There the order of taps and passed time is what is tested, so
 * steps cannot be moved freely.
 */
namespace Orvanta.Client.Tests;

/// <summary>The figures of the gacha's showcase, as the game's own prizes write them.</summary>
public sealed class GachaShowcaseTests : PlayerTestBase
{
    [Theory]
    [InlineData(10453, "Insight", "0.032")] // the bows' insight is a fraction, which must not read 0
    [InlineData(10456, "Insight", "0.05")]
    public void TheBlockLineWritesItsFigureAsItStands(int prize, string label, string value)
    {
        var row = OrvantaTable.Item.Get(prize)!;
        Assert.Equal((label, value), GachaUI.ValueLine(row, 1));
    }

    [Fact]
    public void WholeValuesStayBareAndSharesArePercentages()
    {
        var row = OrvantaTable.Item.Get(10453)! with { hit_rate = 0, willpower = 12, res_fire = 0.125f };
        Assert.Equal(("Willpower", "12"), GachaUI.ValueLine(row, 1));
        // A share is multiplied by 100 and written with two decimals: 0.125 becomes 12.50%.
        Assert.Equal("12.50%", GachaUI.ValueLine(row, 2).Value);
        // With res_fire at 0 there is no second figure to show, and the line comes back as two
        // empty strings, not as null.
        Assert.Equal(("", ""), GachaUI.ValueLine(row with { res_fire = 0 }, 2));
    }
}

/// <summary>The gacha's tabs, each listing the products of its mall position.</summary>
public sealed class GachaTabTests : ScreenTest
{
    /// <summary>The gacha's parts that its script fills, plainly laid out; only the tabs and banners are looked at.</summary>
    private const string Screen = """
        <Assets>
          <svg asset="gacha_star" width="2" height="2"/>
          <Define name="Stars" params="id">
            <Box id="{id}" script="StarIconGroupUI" listStarColorSprite="$gacha_star"><Image id="listImageStar[]"/></Box>
          </Define>
          <Screen asset="GachaUI" script="GachaUI">
            <For each="tab" in="0 1 2"><Panel id="listTab[]" script="OrvantaTab" click="OnClickBtnTab({tab})"/></For>
            <For each="tab kind" in="0 Job; 1 Special; 2 Activity">
              <Box id="layoutScrollview{kind}" name="Banners{tab}" active="false"><Column id="content{kind}"/></Box>
            </For>
            <Button id="goGachaItemUi" script="GachaItemUI" active="false">
              <RawImage id="imageItem"/><Image id="btnTip" script="TipButtonAdvanced"/>
            </Button>
            <RawImage id="cameraGacha" script="GachaStageView" active="false"/>
            <For each="part" in="layoutTitle layoutContent layoutWepaonSkill groupPlayerItem listGachaOneGroup[]
                                 listDailyLuckyBagGroup[] layoutResultOne layoutResultTen btnOpenAll groupBtn layoutResultPopup">
              <Box id="{part}"/>
            </For>
            <For each="label" in="textName textLabelAtk textAtk textLabelBlock textBlock textLabelRes textRes textBuffDes
                                  textWepaonSkillName textGachaOne textDailyLuckybag_0 textCountOne textCountTen
                                  textPlayerCoin textPlayerItem textCountOneResultOne textCountTenResultTen
                                  textNameResultPopup">
              <Label id="{label}"/>
            </For>
            <For each="icon" in="itemIconOne itemIconTen itemIconPlayerCoin itemIconPlayerItem itemIconResultOne itemIconResultTen">
              <Image id="{icon}" script="ItemIcon"/>
            </For>
            <Stars id="starIconGroupUI"/><Stars id="resultPopupStarIconGroupUI"/>
            <Image id="skillIcon" script="SkillIcon"/>
            <RawImage id="imageWeaponModel"/><RawImage id="imageResultPopup"/>
            <Box id="resultItemUI listResultItemUI[]" script="GachaResultItemUI"><Label id="textName"/><Stars id="starIconGroupUI"/></Box>
          </Screen>
        </Assets>
        """;

    public GachaTabTests()
        : base(("ui/gacha.xml", Screen))
    {
    }

    [Fact]
    public void ATabLeftWhileItsBannersAreMadeStillListsAllItsProducts()
    {
        // One product stands at position 71 and three at 72, so the first tab must list 1 banner
        // and the second 3.
        PlayerData.instance.ListProductData =
        [
            new() { id = 1, position = 71 }, new() { id = 2, position = 72 }, new() { id = 3, position = 72 },
            new() { id = 4, position = 72 },
        ];
        var gacha = Open<GachaUI>(GachaUI.ASSET_NAME);
        // Looks the box up by the name that the template builds from the tab's number, and counts
        // active banners, so hidden ones do not add to the figure.
        int Banners(int tab) => gacha.Node.FindDeep($"Banners{tab}")!.GetAllInChildren<GachaItemUI>()
            .Count(static banner => banner.Node.Active);

        // The second tab makes its banners one a frame; the first is chosen again before they are all made.
        gacha.OnClickBtnTab(1);
        // No time passes between the two taps, so the second tab's work is cut short before its
        // three banners exist.
        gacha.OnClickBtnTab(0);
        Pass(1);
        // Coming back must complete the list. If the tab were taken as filled after its first
        // visit, the count below would stay under 3.
        gacha.OnClickBtnTab(1);
        Pass(1);
        Assert.Equal((1, 3), (Banners(0), Banners(1)));
    }
}
