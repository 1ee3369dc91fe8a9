namespace Orvanta.Client.Tests;

/// <summary>
/// A finished goal's row: an item that a full bag cannot take is not offered for claiming, and a claim that the server
/// refuses leaves the row as it was, to be tried again.
/// </summary>
public sealed class CareerClaimTests : ScriptedTest
{
    private const int GoldGoal = 40001;
    private const int ItemGoal = 40003;

    private const string Template = """
        <Group script="UICareerQuestItem">
          <Image id="m_rewardIcon" script="ItemIcon"/>
          <Label id="m_textQuantity"/><Label id="m_textName"/><Label id="m_textContent"/><Label id="m_textCount"/>
          <Button id="m_btnData"/><Button id="m_button m_buttonText" text=""/>
          <Button id="m_btnReceive" click="OnClickGetReward" active="false"/>
          <Group id="m_imgRecevie" active="false"/><Group id="m_imgRecevieText" active="false"/>
        </Group>
        """;

    /// <summary>Gold needs no room; an item in a full bag is refused by the row before any request.</summary>
    [Theory]
    [InlineData(GoldGoal, true)]
    [InlineData(ItemGoal, false)]
    public void AFullBagTakesNoItemRewardAndSaysSo(int goal, bool claimable)
    {
        while (!Player.IsItemFull)
        {
            Player.ListItemData.Add(Held($"{Player.ListItemData.Count}"));
        }

        var row = Finished(goal);
        Assert.Equal(claimable, Shown(row, "m_btnReceive"));
        Press(MainButton(row).Click.Raise);
        if (claimable)
        {
            Assert.Empty(Screens.Boxes);
            return;
        }

        Assert.False(MainButton(row).Interactable);
        Press(Assert.Single(Screens.Boxes, box => box.Text == "2002").Confirm);
        Assert.True(MainButton(row).Interactable);
        Assert.Equal(0, Server.Count(MessageMode.U_GET_CAREER_REWARD));
    }

    [Fact]
    public void ARefusedClaimLeavesTheClaimButtonToTryAgain()
    {
        var row = Finished(GoldGoal);
        Server.Reply(MessageMode.U_GET_CAREER_REWARD, code: (int)EReturnCode.QUEST_NOT_FINISH);
        Press(row.OnClickGetReward);

        Assert.NotEmpty(Screens.Boxes);
        Assert.True(Shown(row, "m_btnReceive"));
        Assert.False(Shown(row, "m_imgRecevie"));
        Assert.False(MainButton(row).Interactable);
        Assert.Equal(0, Player.InitQuestReceive.GetValueOrDefault(GoldGoal));
    }

    private static UICareerQuestItem Finished(int goal)
    {
        Player.InitQuestCount[goal] = 1;
        var row = TemplateReader.Parse(Template).Instantiate().Require<UICareerQuestItem>();
        row.Set(OrvantaTable.CareerQuest[goal]);
        return row;
    }

    private static bool Shown(UICareerQuestItem row, string part) => row.Node.FindDeep(part)!.Active;

    private static Button MainButton(UICareerQuestItem row) => row.Node.FindDeep("m_button")!.Require<Button>();
}
