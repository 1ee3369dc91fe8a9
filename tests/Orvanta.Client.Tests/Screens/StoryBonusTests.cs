/*
 * Checks which chests StoryBonus.Set shows, greys or marks, and what a tap on one tells. The
 * constructor fills the story, quest, item and message tables before it instantiates the strip.
 * Each test then writes the player's record through Perfect or MainStoryReward and calls Set,
 * since the strip is filled from the record at that moment.
 */
namespace Orvanta.Client.Tests;

/// <summary>
/// A chapter's three chests over a chapter of six battles and a dialogue: one perfect battle opens bronze, three
/// silver, five gold.
/// </summary>
public sealed class StoryBonusTests : DataTest
{
    private const int Chapter = 1;
    private const int Dialogue = 17;

    private const string Strip = """
        <Box id=".ParticleLoader" script="StoryBonus ParticleLoader" Info="#info">
          <Image name="chest0"><Button name="open0" script="OrvantaButton" sound=""/><Image name="mark0" active="false"/></Image>
          <Image name="chest1"><Button name="open1" script="OrvantaButton" sound=""/><Image name="mark1" active="false"/></Image>
          <Image name="chest2"><Button name="open2" script="OrvantaButton" sound=""/><Image name="mark2" active="false"/></Image>
          <Set field="levels[]" Img="#chest0" Mark="#mark0" TipBtn="#open0"/>
          <Set field="levels[]" Img="#chest1" Mark="#mark1" TipBtn="#open1"/>
          <Set field="levels[]" Img="#chest2" Mark="#mark2" TipBtn="#open2"/>
          <Box name="popup" active="false">
            <Box name="info" script="StoryBonusInfo">
              <Label id="Text"/><Label id="ItemName"/><Label id="ItemCount"/><Image id="ItemIcon" script="ItemIcon"/>
            </Box>
          </Box>
        </Box>
        """;

    private readonly Node strip;

    public StoryBonusTests()
    {
        // The third reward has an item but a quantity of 0, so the gold chest is the one that must
        // be hidden.
        Fill(OrvantaTable.MainStory,
            "id,quest_id_01,quest_id_02,quest_id_03,quest_id_04,quest_id_05,quest_id_06,quest_id_07,reward_item_id_01,"
            + "reward_quantity_01,reward_item_id_02,reward_quantity_02,reward_item_id_03,reward_quantity_03",
            $"{Chapter},11,12,13,14,15,16,{Dialogue},501,1,502,1200,503,0");
        // Quests 11 to 16 have a scene and no dialogue; the last has a dialogue and no scene,
        // which sets it apart from a battle.
        Fill(OrvantaTable.Quest, "id,dialog_id_0,scene_id_01", "11,0,1", "12,0,1", "13,0,1", "14,0,1", "15,0,1",
            "16,0,1", $"{Dialogue},9,0");
        Fill(OrvantaTable.Item, "id,name", "501,Tonic", "502,Elixir", "503,Relic");
        Fill(OrvantaTable.Message, "id,message", "494,One", "495,Three perfect battles", "496,Five");
        strip = TemplateReader.Parse(Strip).Instantiate();
    }

    [Fact]
    public void APerfectDialogueOpensNothingAndAChestWithoutAQuantityIsHidden()
    {
        Perfect(Dialogue);
        Set();

        Assert.Equal([true, true, false], Chests().Select(chest => chest.Active));
        // The dialogue is the only quest completed. Were it counted as a battle, the bronze chest,
        // which needs one, would not be grey.
        Assert.All(Chests().Take(2), chest => Assert.True(chest.Require<Image>().Grey));
    }

    [Fact]
    public void ANotYetReachedChestTellsWhatItTakesAndWhatItHolds()
    {
        // Two perfect battles meet bronze's need of one but not silver's three, so only the second
        // chest is grey.
        Perfect(11, 12);
        Set();
        Assert.Equal([false, true], Chests().Take(2).Select(chest => chest.Require<Image>().Grey));

        Hits.Tap(strip.FindDeep("open1")!);
        // The info box sits inside a popup that starts inactive, so the tap has to bring up the
        // parent too.
        Assert.True(strip.FindDeep("popup")!.Active);
        Assert.Equal(["Three perfect battles", "Elixir", "x1200"],
            new[] { "Text", "ItemName", "ItemCount" }.Select(name => strip.FindDeep(name)!.Require<Label>().Text));
    }

    [Fact]
    public void AClaimedChestKeepsItsMarkAndItsLookEvenBelowItsNeed()
    {
        Perfect(11);
        // The entries stand for bronze, silver and gold. Silver is claimed although one perfect
        // battle is short of its three, so the claim must win over the count: no grey, and a mark.
        Player.RecordData.MainStoryReward[Chapter] = [1, 1, 0];
        Set();

        Assert.Equal([false, false], Chests().Take(2).Select(chest => chest.Require<Image>().Grey));
        Assert.Equal([true, true, false], Enumerable.Range(0, 3).Select(n => strip.FindDeep($"mark{n}")!.Active));
    }

    private void Set() => strip.Require<StoryBonus>().Set(Chapter);

    /// <summary>
    /// Writes a 1 for each quest into the completion record, where the strip looks it up by quest
    /// id. Call it before Set.
    /// </summary>
    private void Perfect(params int[] quests) =>
        Array.ForEach(quests, quest => Player.RecordData.MainStory.complete[quest] = 1);

    /// <summary>
    /// Yields the chests in the order bronze, silver, gold, hidden ones included.
    /// </summary>
    private IEnumerable<Node> Chests() => Enumerable.Range(0, 3).Select(n => strip.FindDeep($"chest{n}")!);
}
