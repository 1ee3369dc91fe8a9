/*
 * Plays one act on the character screen's skills, career and statistics tabs, checking the screen
 * against Me and the game's own skill rules. LearnSkillsAndReadTheRecord spends a gift of manuals
 * in a fixed order: the second skill, the first up to level 3, then the third with what is left.
 * The marks are checked at the start, after the first two and once the manuals are gone, so a
 * change to one step shifts what the later ones can afford. Raise does the confirming for all
 * three steps. The career and statistics steps follow, on the same screen.
 */
using System.Globalization;

namespace Orvanta.Journeys;

/// <summary>
/// After a restart, manuals from the library: a second skill learned, which offers the hall's skill panel, the first
/// raised to level 3, which gives the sword its next look, and only affordable skills marked; then the career's counts
/// before and after two story stages, and the statistics swiped through.
/// </summary>
public static partial class CharacterJourney
{
    /// <summary>
    /// Has to pay for all the raises below and leave too little for another, since
    /// SpendTheLastManual ends by expecting that nothing can be raised.
    /// </summary>
    private const string LibraryGift = "SCHOLAR";
    private const int SwordRankAtLevel3 = 1;
    private const int FirstStage = 2001;
    private const int SecondStage = 2002;
    private const int SkillFlag = 5;

    /// <summary>
    /// The gift is redeemed at the title, before the sign-in, so that its manuals are there when
    /// the skills tab is first checked.
    /// </summary>
    [Journey("character", Act = 5)]
    public static void LearnSkillsAndReadTheRecord(Player player)
    {
        player.BootToTitle();
        player.RedeemGift(LibraryGift);
        player.SignIn();
        player.DismissPopUps();
        player.Tap("MainUI/btnCharacter");
        player.WaitFor<UICharacter>();

        OpenTab(player, "btnSkills", "character-skills-help");
        player.WaitUntil(() => UICharacter.SwordCam is not null, "the sword");
        ExpectMarksOnAffordableSkillsOnly(player);
        TileNames.ExpectInside(player, World.FindAll<SkillToggle>().Where(slot => slot.Node.ActiveInHierarchy)
            .Select(slot => ((RectNode)slot.Node, slot.Caption!)));
        player.Shot("character-skills");
        ReadTheMarksTips(player);

        LearnTheSecondSkill(player);
        RaiseTheFirstSkillToLevel3(player);
        ExpectMarksOnAffordableSkillsOnly(player);
        SpendTheLastManual(player);

        ReadTheCareerAroundTwoStages(player);
        SwipeTheStatistics(player);
        player.Press(Key.Escape);
        player.WaitUntilGone<UICharacter>();
    }

    /// <summary>
    /// Looked up afresh at each use, because the character screen closes and opens again on the way
    /// through the hall.
    /// </summary>
    private static UISkill SkillPage => World.FindAll<UISkill>().Single();

    /// <summary>The weapon's and the element's tips stand against their own controls, clear of the skill's words.</summary>
    private static void ReadTheMarksTips(Player player)
    {
        foreach (var (control, shot) in new[] { ("btnSkillWeapon", "character-skill-weapon"), ("SkillAttribute", "character-skill-element") })
        {
            player.Tap(control);
            player.WaitUntil(() => TipUI.instance.IsOn, "the tip");
            player.Shot(shot);
            // Listed once, so that the count and the message speak of the same faults.
            var faults = Tips.Faults().ToList();
            player.Expect(faults.Count == 0, $"the tip against its control and clear of the words: {string.Join("; ", faults)}");
            player.Press(Key.Escape);
            player.WaitUntil(() => !TipUI.instance.IsOn, "Escape to close the tip");
        }
    }

    /// <summary>A tab's help opens the first time that the tab is shown.</summary>
    private static void OpenTab(Player player, string tab, string helpShot)
    {
        player.Tap(tab);
        player.WaitFor<UIHint>();
        player.Shot(helpShot);
        player.Tap("UIHint/Close");
        player.WaitUntilGone<UIHint>();
    }

    /// <summary>
    /// Works out for each slot whether its next level can be paid for and expects the arrow to
    /// agree, both ways: a missing mark fails as surely as a needless one.
    /// </summary>
    private static void ExpectMarksOnAffordableSkillsOnly(Player player)
    {
        for (int slot = 1; slot <= SkillRules.SlotCount; slot++)
        {
            // Slots count from 1 on the screen and from 0 in Me.Skills, so SkillArrow2 is held
            // against Me.Skills[1].
            var skill = Me.Skills[slot - 1]!;
            var step = SkillRules.NextLevel(OrvantaTable.Skill, skill.id, skill.level);
            // A step without a row counts as not affordable, so such a skill must carry no mark.
            bool affordable = step.Row is { } row && SkillRules.CanPay(row, Me.GetItemCount, Me.Money);
            player.Expect(
                Shows($"SkillArrow{slot}") == affordable, $"skill {slot} to be marked only if affordable");
        }

        player.Expect(
            PromptCacheMgr.Instance.IsShowPrompt(PromptGet.Character_Page, SkillFlag) == KnightLearning.CanUpgradeSkill(),
            "the skill tab to be marked only while a skill can be raised");
    }

    /// <summary>
    /// Learns the skill, accepts the offer that follows, and comes back by way of the town, since
    /// the character screen closes when the hall opens. It ends on the skill tab, where the next
    /// step begins.
    /// </summary>
    private static void LearnTheSecondSkill(Player player)
    {
        player.Tap("SkillSlot2");
        player.Expect(SkillPage.SelectIndex == 1, "the second skill to be chosen");
        player.Tap("btnSkillUpgrade");
        player.WaitFor<UISkillMsgBox>();
        player.Shot("character-skill-box");
        Raise(player, 1);
        player.WaitForText(OrvantaTable.Message.GetText(467));
        player.Shot("character-skill-learned");
        // The box leads to the hall of chivalry's skills, whose help opens by itself on a first visit.
        player.ReadingNewHelp(() =>
        {
            player.Tap("confirmButton");
            player.WaitFor<ChivalryUI>();
            player.WaitUntilGone<UICharacter>();
        });
        player.Expect(Me.Skills[1]!.level == 1, "the second skill to be learned");
        player.Shot("character-skill-hall", 1.5f);
        KnightStrip.ExpectEveryPortrait(player);

        player.Tap("btnReturn");
        player.WaitUntilGone<ChivalryUI>();
        player.Tap("MainUI/btnCharacter");
        player.WaitFor<UICharacter>();
        // The tab is not tapped again: the character screen is expected to open on it by itself.
        player.WaitUntil(() => Shows("SkillPage"), "the skill tab again");
        player.Expect(player.Sees("Lv.1"), "the second skill's level");
    }

    /// <summary>Level 3 is the first at which the sword takes its next look, a second after the flash starts.</summary>
    private static void RaiseTheFirstSkillToLevel3(Player player)
    {
        player.Tap("SkillSlot1");
        // Read before the raises, since the rank changes with them. It must be 0, or the rank of 1
        // awaited later would prove nothing.
        int before = UICharacter.SwordCam!.Rank;
        // Raises as often as needed: from level 1 that is twice, to 2 and then 3. A knight already
        // at level 3 would skip the loop.
        for (int level = Me.Skills[0]!.level; level < 3; level++)
        {
            player.Tap("btnSkillUpgrade");
            player.WaitFor<UISkillMsgBox>();
            Raise(player, 0);
        }

        player.Expect(before == 0, "the sword to start plain");
        player.WaitUntil(() => UICharacter.SwordCam.Rank == SwordRankAtLevel3, "the sword's next look");
        player.Expect(SkillPage.SwordRank == SwordRankAtLevel3, "the tab to know the sword's rank");
        player.Shot("character-sword", 1);
        TapTheSword(player);
    }

    /// <summary>
    /// Looks at the sword twice after one tap: 0.15 seconds in, when it must be nearer the viewer
    /// than at rest, and 0.75 seconds in, when it must be back. The resting depth has to be read
    /// before the tap.
    /// </summary>
    private static void TapTheSword(Player player)
    {
        var sword = UICharacter.SwordCam!.Sword.Node;
        float rest = sword.LocalPosition.Z;
        player.Tap("SwordTouch");
        player.Wait(0.15f);
        player.Expect(sword.LocalPosition.Z > rest, "a tap to make the sword lunge at the viewer");
        player.Wait(0.6f);
        // The way back ends in a float, so a difference below a thousandth counts as rest.
        player.Expect(MathF.Abs(sword.LocalPosition.Z - rest) < 1e-3f, "the sword to come back to rest");
    }

    /// <summary>With no manual left nothing can be raised: no skill is marked, nor is the tab.</summary>
    private static void SpendTheLastManual(Player player)
    {
        player.Tap("SkillSlot3");
        player.Tap("btnSkillUpgrade");
        player.WaitFor<UISkillMsgBox>();
        Raise(player, 2);
        player.WaitForText(OrvantaTable.Message.GetText(467));
        // Declines the offer of the hall that was accepted for the second skill, which keeps the
        // skill tab open for the checks that follow.
        player.Tap("cancelButton");
        ExpectMarksOnAffordableSkillsOnly(player);
        player.Expect(!KnightLearning.CanUpgradeSkill(), "nothing left to raise");
        player.Shot("character-skills-spent");
    }

    /// <summary>
    /// Confirms a raise in a box that the caller has already opened. The index counts from 0, so
    /// SkillSlot3 goes with 2.
    /// </summary>
    private static void Raise(Player player, int index)
    {
        var (level, money) = (Me.Skills[index]!.level, Me.Money);
        player.Tap("btnSkillConfirm");
        player.WaitUntil(() => Me.Skills[index]!.level == level + 1, "the skill to rise a level");
        // An unchanged sum passes too; only a rise in money fails.
        player.Expect(Me.Money <= money, "the level to be paid for");
        player.WaitUntilGone<UISkillMsgBox>();
        // Taps are turned off during the flash. Returning sooner could lose the caller's next tap.
        player.WaitUntil(() => Input.UIEnabled, "the flash to end");
    }

    /// <summary>
    /// Reads the count of cleared stages, clears two more and expects the count to be 2 higher:
    /// from 5, say, the label must come to read 7.
    /// </summary>
    private static void ReadTheCareerAroundTwoStages(Player player)
    {
        OpenTab(player, "btnCareer", "character-career-help");
        // The label shows a dash until the record is there, and a dash would make the parse below
        // throw.
        player.WaitUntil(() => MainStoryClears() != "-", "the career's record");
        int before = int.Parse(MainStoryClears(), CultureInfo.InvariantCulture);
        player.Shot("character-career");
        player.Expect(World.FindAll<UICareer>().Single().Pvps[2].Text == CareerRecord.Place(0),
            "a best place in the arena that the knight never took to read as unranked, as the attribute boards do");

        player.SkipQuest(FirstStage);
        player.SkipQuest(SecondStage);
        // Going to another tab and back shows the career anew. It also gets the statistics tab's
        // first help out of the way, so SwipeTheStatistics need not close one.
        player.Tap("btnStatistics");
        player.WaitFor<UIHint>();
        player.Tap("UIHint/Close");
        player.Tap("btnCareer");
        // Each stage cleared without a loss counts, the story's scenes too.
        player.WaitUntil(() => MainStoryClears() == $"{before + 2}", "the cleared stages to count in the career");
    }

    /// <summary>
    /// False both when no control has the name and when those that have it are hidden, so it serves
    /// for checks that something is absent.
    /// </summary>
    private static bool Shows(string name) => Sight.Find(name).Any(Sight.IsVisible);

    private static string MainStoryClears() => World.FindAll<UICareer>().Single().QuestCounts[0].Text;

    /// <summary>
    /// Goes through the three pages by both means, a swipe to the second and the arrow to the
    /// third. The arrows must be missing at the ends: no left one on the first page, no right one
    /// on the last.
    /// </summary>
    private static void SwipeTheStatistics(Player player)
    {
        player.Tap("btnStatistics");
        var slide = World.FindAll<UIStatisticSlide>().Single();
        player.Expect(player.Sees("Strength") && Shows("StatRight") && !Shows("StatLeft"));
        player.Shot("character-statistics");
        player.Drag("StatBody1", new Vector2(-400, 0));
        player.WaitUntil(() => slide.CurrentPage == 1 && !slide.IsTweening, "the second page");
        player.Shot("character-statistics-battle");
        player.Tap("StatRight");
        player.WaitUntil(() => slide.CurrentPage == 2 && !slide.IsTweening, "the last page");
        player.Expect(!Shows("StatRight"), "no page beyond the last");
        player.Shot("character-statistics-resistances");
        ExpectAFullSheet(player);
    }

    /// <summary>
    /// The statistics pages are one size, so that a swipe keeps the sheet still, and the combat power card beside them
    /// ends under its bar.
    /// </summary>
    private static void ExpectAFullSheet(Player player)
    {
        // The tolerance for both checks, in the layout's own units and not in pixels of the
        // screen.
        const float Slack = 2;
        var slide = World.FindAll<UIStatisticSlide>().Single().Node;
        // The pages' names count from 1, so StatBody1 to StatBody3 are the slide's pages 0 to 2.
        var heights = Enumerable.Range(1, 3).Select(page => ((RectNode)slide.FindDeep($"StatBody{page}")!).Height).ToList();
        player.Expect(heights.Max() - heights.Min() <= Slack, $"the statistics pages of one height, not {string.Join(", ", heights.Select(h => $"{h:0}"))}");
        var card = (RectNode)World.FindAll<UICombatPower>().Single(power => power.Node.ActiveInHierarchy).Node;
        var bar = card.FindDeep("AtkBar")?.Parent as RectNode ?? throw new JourneyException("no combat power bar");
        // Screen pixels to one unit of the card, needed because the gap below is measured on the
        // screen while the padding is in the card's units.
        float scale = card.ScreenArea.Height / card.Height;
        // The gap from the card's lower edge to the bar's, less the padding that belongs there.
        // With 45 pixels between them, a scale of 1.5 and a padding of 20, it is 45 / 1.5 - 20 =
        // 10, which is over the slack and fails.
        float spare = ((bar.ScreenArea.Y - card.ScreenArea.Y) / scale) - card.Require<LinearLayout>().Padding.Bottom;
        player.Expect(spare <= Slack, $"the combat power card to end under its bar, not {spare:0} below it");
    }
}
