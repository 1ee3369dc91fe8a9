/*
 * Checks ChivalryFashionUI.SortedList with one table and one set of products for both genders. The
 * panel is built from a template and told whose fashion it shows through Set before the list is
 * asked for.
 */
namespace Orvanta.Client.Tests;

/// <summary>
/// The order of the hall's fashion list: the owned sets that fit the knight first, in table order, then those on sale
/// by their order, highest first; a set neither owned nor sold, or cut for the other gender, is left out.
/// </summary>
public sealed class ChivalryFashionPanelTests : DataTest
{
    private const string Template = """
        <Box script="ChivalryFashionUI">
          <Button id="SortButton" script="OrvantaButton"/>
          <Box id="InfoPanel" alpha="1"><Label id="SuitNameText"/><Label id="DisplaySuitText"/></Box>
          <Button id="ChangeDisplaySuitBtn" script="OrvantaButton"/>
          <Scroll id="ScrollRect"><Column id="ScrollGrid"/></Scroll>
          <Box id="ItemModule" script="ChivalryFashionItemUI">
            <Image id="Icon" script="StoreIcon"/><Label id="NameText"/><Label id="InfoText"/>
            <Box id="TryOnToggle" script="OrvantaToggle"/><Button id="WearBtn" script="OrvantaButton"/>
            <Button id="TakeOffBtn" script="OrvantaButton"/><Button id="BuyBtn" script="OrvantaButton"/>
            <Button id="VisibleToggle" script="OrvantaButton"/><Image id="CoinBtnIcon" script="ItemIcon"/>
            <Label id="CoinBtnText"/><Label id="FractionAmountText"/>
            <Box id="FractionIconTip" script="TipButtonAdvanced"/>
          </Box>
        </Box>
        """;

    [Theory]
    [InlineData(EGender.Female, "4 1 3 5")]
    [InlineData(EGender.Male, "2 1 6 5")]
    public void OwnedSetsComeFirstThenThoseOnSaleByTheirOrder(EGender gender, string expected)
    {
        // Gender 0 fits both, 1 is cut for men and 2 for women. Set 7 has no product and isn't
        // owned, so it never appears.
        Fill(OrvantaTable.Fashion, "id,name,gender", "1,Cloak,0", "2,Doublet,1", "3,Gown,2", "4,Dress,2", "5,Furs,0",
            "6,Coat,1", "7,Unsold,0");
        Player.Uid = "me";
        Player.Knight.Gender = gender;
        // One owned set fits each gender: 4 for the woman, 2 for the man.
        Player.Fashion_Closet = [4, 2];
        // Set 4 is owned and on sale with the highest order; the woman must still see it once, at
        // the head. After it come 1, 3 and 5 by 90, 50 and 10. The man gets 2, then 1, 6 and 5 by
        // 90, 20 and 10.
        List<ProductData> products =
        [
            new() { id = 71, fashion_id = 5, order = 10 },
            new() { id = 72, fashion_id = 1, order = 90 },
            new() { id = 73, fashion_id = 3, order = 50 },
            new() { id = 74, fashion_id = 6, order = 20 },
            new() { id = 75, fashion_id = 4, order = 99 },
        ];
        var panel = TemplateReader.Parse(Template).Instantiate().Require<ChivalryFashionUI>();
        panel.Set("me", null!);

        // The rows are passed as a new list, so sorting can't reorder the table itself.
        var listed = panel.SortedList([.. OrvantaTable.Fashion.param], products);

        Assert.Equal(expected, string.Join(' ', listed.Select(row => row.id)));
    }
}
