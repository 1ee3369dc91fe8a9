/*
 * Checks that a second StoryBonus.Set restarts the glow on a reached chest. The constructor
 * registers the particle effect, fills the tables for a chapter of one battle, marks that battle
 * in the player's record and builds the strip. The test then lets sparks gather, fills the strip
 * again and counts them.
 */
namespace Orvanta.Client.Tests;

/// <summary>The glow of a chest that is reached and not yet claimed, shown again by a later fill of the strip.</summary>
public sealed class StoryBonusGlowTests : FoundationTest
{
    private const int Chapter = 1;
    private const int BronzeGlow = 81624;

    private readonly Node strip;

    public StoryBonusGlowTests()
    {
        // At 20 sparks a second with a life of 5, more than 10 are alive after little over half a
        // second, and none dies of age within the test.
        StartWith(($"effect/e{BronzeGlow}.xml", """<Particles rate="20" loop="true" life="5"/>"""));
        UseTables(new TableSet().All);
        // Quest 11 is the chapter's only battle. Having it complete reaches the first chest, and
        // with no reward recorded as claimed the chest glows.
        PlayerData.Reset().RecordData.MainStory.complete[11] = 1;
        Fill(OrvantaTable.MainStory, "id,quest_id_01,reward_item_id_01,reward_quantity_01", $"{Chapter},11,501,1");
        Fill(OrvantaTable.Quest, "id,dialog_id_0,scene_id_01", "11,0,1");
        Fill(OrvantaTable.Item, "id,name", "501,Tonic");
        strip = TemplateReader.Parse("""
            <Box id=".ParticleLoader" script="StoryBonus ParticleLoader" Info="#info">
              <Image name="chest0"><Button name="open0" script="OrvantaButton" sound=""/><Image name="mark0" active="false"/></Image>
              <Image name="chest1"><Button name="open1" script="OrvantaButton" sound=""/><Image name="mark1" active="false"/></Image>
              <Image name="chest2"><Button name="open2" script="OrvantaButton" sound=""/><Image name="mark2" active="false"/></Image>
              <Set field="levels[]" Img="#chest0" Mark="#mark0" TipBtn="#open0"/>
              <Set field="levels[]" Img="#chest1" Mark="#mark1" TipBtn="#open1"/>
              <Set field="levels[]" Img="#chest2" Mark="#mark2" TipBtn="#open2"/>
              <Box name="info" script="StoryBonusInfo" active="false">
                <Label id="Text"/><Label id="ItemName"/><Label id="ItemCount"/><Image id="ItemIcon" script="ItemIcon"/>
              </Box>
            </Box>
            """).Instantiate();
    }

    // Filling the strip again starts the glow afresh rather than piling new sparks on the old ones.
    [Fact]
    public void AGlowShownAgainStartsWithoutItsOldParticles()
    {
        strip.Require<StoryBonus>().Set(Chapter);
        StepUntil(() => Glow() is { Count: > 10 });

        strip.Require<StoryBonus>().Set(Chapter);

        // Read before any time passes, so the old sparks must be gone at once.
        Assert.Equal(0, Glow()!.Count);
        Pass(1);
        // One second at a rate of 20 makes about 20 sparks. Had the earlier ones stayed, there
        // would be more than 30, past the upper bound of 25.
        Assert.InRange(Glow()!.Count, 1, 25);
    }

    private static void Fill(Table table, params string[] lines) => table.Load([new("test", string.Join('\n', lines))]);

    /// <summary>
    /// Looks for the emitter among the direct children of the first chest's button; it is null
    /// until the effect has been attached, which the wait in the test allows for.
    /// </summary>
    private ParticleEmitter? Glow() =>
        strip.FindDeep("open0")!.Children.Select(child => child.Get<ParticleEmitter>()).FirstOrDefault(emitter => emitter is not null);
}
