/*
 * Fills small tables for one quest, instantiates the reward list from a template and reads the
 * rows that Set puts under _rewardTrans. The row's name comes from the message table and its count
 * from the quest's experience after decay.
 */
namespace Orvanta.Client.Tests;

/// <summary>The rows of a quest's rewards for a knight well above the quest.</summary>
public sealed class QuestRewardListTests : DataTest
{
    /// <summary>
    /// An id may list several names for one node, so the first box answers to both _rewardTrans and
    /// _canvasGroup. The reward models start inactive and lie outside it, so they are not counted
    /// as rows.
    /// </summary>
    private const string Template = """
        <Box script="QuestRewardList">
          <Box id="_rewardTrans _canvasGroup" alpha="1"/>
          <Box id="_rewardModel ._tip" script="QuestReward TipButtonAdvanced" active="false">
            <Image id="_icon" script="ItemIcon"/><Label id="_name"/><Label id="_count"/><Image id="_label"/>
          </Box>
          <Box id="_rewardEquipmentModel ._tip" script="QuestEquipmentReward TipButtonAdvanced" active="false">
            <Image id="_icon" script="ItemIcon"/><Label id="_name"/><Label id="_count"/><Image id="_label"/><Label id="_rank"/>
          </Box>
          <Box id="_rewardFunctionModel" script="QuestFunctionReward" active="false"><Label id="_name"/><Image id="_label"/></Box>
        </Box>
        """;

    // Ten levels above a quest whose experience falls by a tenth a level, the experience row stays and reads x0.
    [Theory]
    [InlineData(10, "x50")]
    [InlineData(15, "x0")]
    public void AQuestWithExperienceKeepsItsRowWhenTheExperienceHasDecayed(int level, string shown)
    {
        // With a fall of 0.1 a level, level 10 is five above the quest's 5, so 100 * (1 - 0.5)
        // gives x50.
        Fill(OrvantaTable.Parameter, "id,value", "116,0.1");
        Fill(OrvantaTable.Message, "id,message", "319,Experience");
        Fill(OrvantaTable.Quest, "id,type,lv,reward_exp", "6001,3,5,100");
        Player.Level = level;
        Player.RecordData.QuestList.Add(6001);
        var list = TemplateReader.Parse(Template).Instantiate().Require<QuestRewardList>();

        list.Set(OrvantaTable.Quest.Get(6001)!, Player.RecordData, showDropReward: true);

        var rows = list.Node.FindDeep("_rewardTrans")!.Children;
        Assert.Equal(["Experience " + shown], rows.Select(row => $"{row.FindDeep("_name")!.Require<Label>().Text} {row.FindDeep("_count")!.Require<Label>().Text}"));
    }
}
