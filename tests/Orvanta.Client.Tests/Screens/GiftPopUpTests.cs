/*
 * Takes the gift pop-up through its whole life: loading, filling, opening, a first tap and a
 * second. Set hands over the gifts and the action to run at the end, and must come before Open,
 * which picks the message and starts the items popping in. The test then follows two figures, the
 * items shown and the times the action ran.
 */
namespace Orvanta.Client.Tests;

/// <summary>The gift pop-up over a small template: items popping in, a tap that hurries them, a tap that closes.</summary>
public sealed class GiftPopUpTests : FoundationTest
{
    public GiftPopUpTests()
    {
        StartWith(("ui/screens.xml", """
            <Assets>
              <Screen asset="UIGetGift" script="UIGetGift">
                <Label id="FriendName"/><Box id="GetGiftMsg"/><Box id="FeedbackGiftMsg"/><Box id="OneKeyGiftMsg"/>
                <Panel id="Item" script="ItemToggle" size="100"><Label id="Amount"/></Panel>
                <Panel id="Equipment" script="EquipmentToggle" size="100"/>
                <Scroll id="ScrollView" script="OrvantaRewardScrollView" PopTime="1"><Column/></Scroll>
              </Screen>
            </Assets>
            """));
        UseTables(new TableSet().All);
        PlayerData.Reset();
    }

    [Fact]
    public void ATapBringsInTheItemsStillToComeAndTheNextClosesAndGoesOn()
    {
        UIGetGift? popUp = null;
        // Run drives the loading routine, whose callback sets popUp; the lines below rely on that
        // having happened.
        Run(UICanvasBase.Load<UIGetGift>(UIGetGift.ASSET_NAME, loaded => popUp = loaded));
        int completed = 0;
        popUp!.Set([UIGetGift.Received(1, 2), UIGetGift.Received(2), UIGetGift.Received(3)], () => completed++);
        popUp.Open(UIGetGift.GetGiftType.Feedback, "<b>Bo</b>");

        var name = popUp.Node.FindDeep("FriendName")!;
        Assert.Equal(("<b>Bo</b>", true), (name.Require<Label>().Text, name.ActiveInHierarchy));
        Assert.True(popUp.Node.FindDeep("FeedbackGiftMsg")!.Active && !popUp.Node.FindDeep("GetGiftMsg")!.Active);
        Assert.Equal(1, Shown());

        // The first tap only hurries: shown items go from 1 to 3, while completed stays 0 and the
        // pop-up stays alive.
        Hits.Tap(popUp.Node);
        Pass(1);
        Assert.Equal((3, 0), (Shown(), completed));
        Assert.True(popUp.IsAlive());

        Hits.Tap(popUp.Node);
        Pass(Frame);
        Assert.Equal(1, completed);
        Assert.False(popUp.IsAlive());

        // Counts active children of the scroll's content; the Item and Equipment templates lie
        // outside it and are not counted.
        int Shown() => popUp.Node.FindDeep("ScrollView")!.Require<OrvantaRewardScrollView>().Content.Children
            .Count(child => child.Active);
    }
}
