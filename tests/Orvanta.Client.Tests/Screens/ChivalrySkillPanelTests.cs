/*
 * Checks how the hall's skill panel lists a knight's skills and lets up to three be chosen for
 * battle. The constructor names five skills and builds the panel from a template; each test hands
 * it a knight through Set. Choices are written into the knight's own BattleSkills, so the tests
 * read them from the data they passed in as well as from the rows on screen.
 */
namespace Orvanta.Client.Tests;

/// <summary>
/// The hall's skill panel over a knight with five skills: the first, one not learned yet, and three to choose from.
/// </summary>
public sealed class ChivalrySkillPanelTests : DataTest
{
    private const string SkillLine = """
        <Image id="Icon" script="SkillIcon"/><Label id="Name"/><Label id="Level"/><Label id="Content"/>
        <Image id="Weapon"/><Image id="Energy"/><Image id="Attribute TipAttribute" script="TipButtonAdvanced"/>
        <Button id="TipWeapon" script="TipButtonAdvanced"/>
        """;

    /// <summary>
    /// The id BattleSkillIcons[] stands three times and gathers the icons into one list, an icon
    /// for each battle slot.
    /// </summary>
    private const string Template = $"""
        <Box script="ChivalrySkillInfoUI">
          <Button id="SetBtn" script="OrvantaButton"/><Button id="SaveBtn" script="OrvantaButton"/>
          <Row id="BattleSkill" script="ChivalryBattleSkillUI ParticleLoader" particle-loader="#">
            <Image id="BattleSkillIcons[]" script="SkillIcon"/><Image id="BattleSkillIcons[]" script="SkillIcon"/>
            <Image id="BattleSkillIcons[]" script="SkillIcon"/>
          </Row>
          <Box id="FirstSkillModel" script="UISkillInfo" active="false">{SkillLine}</Box>
          <Box id="LegendarySkillModel" script="UISkillInfo" active="false">{SkillLine}</Box>
          <Scroll id="ScrollRect">
            <Column id="CanvasGroup SkillToggleGroup" script="OrvantaToggleGroup" alpha="1" AllowMultiSelect="true"
                    AllowSwitchOff="true">
              <Box id="SkillModel" script="BattleSkillToggle UISkillInfo" Info="#">
                {SkillLine}<Box id="SelectIcon"/><Box id="Cover"/>
              </Box>
            </Column>
            <Label id="skillEmptyHint" active="false"/>
          </Scroll>
        </Box>
        """;

    private readonly ChivalrySkillInfoUI panel;

    public ChivalrySkillPanelTests()
    {
        // The ids run in tens from 100, which lets Tap turn a skill's index into its row: index 3
        // is 130, Rally.
        Fill(OrvantaTable.Skill, "id,name", "100,Cleave", "110,Parry", "120,Charge", "130,Rally", "140,Bulwark");
        panel = TemplateReader.Parse(Template).Instantiate().Require<ChivalrySkillInfoUI>();
        Player.Uid = "me";
    }

    [Fact]
    public void TheListShowsLearnedSkillsButTheFirstWithTheChosenOnesFirstAndTheOthersCovered()
    {
        // Battle slots hold indexes into the knight's skills, and -1 marks an empty one.
        var data = Knight("me", [3, -1, -1]);
        panel.Set(data);

        Assert.True(panel.FirstSkillModel.Node.Active);
        // Rally, index 3, is chosen and leads; Charge and Bulwark follow in their own order. Parry
        // is missing because its level is 0, and Cleave because it has its own place above the
        // list.
        Assert.Equal(["Rally", "Charge", "Bulwark"], Listed().Select(toggle => toggle.Info.Name.Text));
        Assert.Equal([false, true, true], Listed().Select(toggle => toggle.Cover.Active));
        Assert.True(panel.SetBtn.Node.Active);
        Assert.False(panel.SaveBtn.Node.Active);
        Assert.Equal([true, false, false], panel.BattleSkill.BattleSkillIcons.Select(icon => icon.Node.Active));
    }

    [Fact]
    public void ChoosingStartsEmptyKeepsTheOrderOfChoosingAndStopsAtThree()
    {
        var data = Knight("me", [3, 4, -1]);
        panel.Set(data);
        // Starts a new choice: the 3 and 4 held so far are cleared from the data at once.
        panel.OnClickSetBtn();
        Assert.Equal([-1, -1, -1], data.BattleSkills);

        // 2 and 4 take the first two slots. The second tap on 2 empties its slot without moving 4
        // up, and 3 then fills that gap, which gives 3, 4, -1.
        Tap(2);
        Tap(4);
        Tap(2);
        Tap(3);
        Assert.Equal([3, 4, -1], data.BattleSkills);
        // The text puts the first skill, index 0, in front as skill_00, so the three slots are
        // numbered from 1.
        Assert.Equal("""{"skill_00":0,"skill_01":3,"skill_02":4,"skill_03":-1}""",
            ChivalrySkillInfoUI.BattleSkillText(data.BattleSkills));

        Tap(2);
        Assert.Equal([3, 4, 2], data.BattleSkills);
        Assert.All(Listed(), toggle => Assert.True(toggle.isOn));
    }

    /// <summary>
    /// The mark on the friend's entry closes the choice for that friend; the player's own page
    /// ignores it.
    /// </summary>
    [Theory]
    [InlineData("me", 1, true)]
    [InlineData("friend", 0, true)]
    [InlineData("friend", 1, false)]
    public void AFriendsSkillsCanBeChosenUntilTheyHaveBeenOnce(string uid, int setBattle, bool offered)
    {
        Player.FriendData.Add(new FriendData { user_id = "friend", member_setbattle = setBattle });
        panel.Set(Knight(uid, [-1, -1, -1]));
        Assert.Equal(offered, panel.SetBtn.Node.Active);
    }

    [Fact]
    public void AKnightThatKnowsItsFirstSkillAloneGetsAPageThatSaysWhereTheOthersAreLearned()
    {
        panel.Set(new CharacterInfoData("me", new Stats(), [], [new(100, 1), new(110, 0)], [-1, -1, -1], new()));
        Assert.True(panel.Node.FindDeep("skillEmptyHint")!.Active);

        // The same panel is filled again, so the hint has to be switched off and not merely left
        // unset.
        panel.Set(Knight("me", [-1, -1, -1]));
        Assert.False(panel.Node.FindDeep("skillEmptyHint")!.Active);
    }

    /// <summary>
    /// Each skill is an id with its level; level 0 at index 1 is the one not learned.
    /// </summary>
    private static CharacterInfoData Knight(string uid, List<int> battle) => new(
        uid, new Stats(), [], [new(100, 1), new(110, 0), new(120, 1), new(130, 2), new(140, 1)], battle, new());

    private List<BattleSkillToggle> Listed() => panel.ScrollRect.Content.Children
        .Where(node => node.Active).Select(node => node.Get<BattleSkillToggle>()!).ToList();

    /// <summary>
    /// Finds the row by the skill's name, because chosen skills move to the front and a row's
    /// position says nothing about its index.
    /// </summary>
    private void Tap(int skillIndex)
    {
        var skill = OrvantaTable.Skill.Get(100 + (skillIndex * 10))!.name;
        panel.ScrollRect.Content.Children.Select(node => node.Get<BattleSkillToggle>())
            .First(toggle => toggle is { Node.Active: true } && toggle.Info.Name.Text == skill)!.Click();
    }
}
