using Orvanta.Client.Battle;
using Orvanta.Client.Network;

namespace Orvanta.Journeys;

// After the gear, the hall's skill panel: three learned skills chosen for the player's own knight, a friend's skills
// chosen once and then no more, and the next battle with the knight's three chosen skills in its list. Then the
// fashion panel: a set tried on, bought with a shard's share off, worn, taken off and worn again, hidden by the gear
// view, and kept when a take-off is refused and after a new login.
public static partial class ChivalryJourney
{
    private const string ManualsGift = "SCHOLAR";
    private const int FirstBattleStage = 2;
    private const int DialogueStage = 2001;

    private static readonly string[] SkillsToLearn = ["skill_02", "skill_03", "skill_04"];

    [Journey("chivalry", Act = 3)]
    public static void ChooseTheSkills(Player player)
    {
        player.BootToTitle();
        player.RedeemGift(ManualsGift);
        player.RedeemGift(TailorGift);
        player.SignIn();
        player.DismissPopUps();
        foreach (string slot in SkillsToLearn)
        {
            player.Request<USkillUpgrade, DSkillUpgrade>(
                OrvantaMessageMgr.RequestSkillUpgrade, new() { SkillId = slot });
        }

        OpenHall(player);
        ChooseTheOwnSkills(player);
        ChooseAFriendsSkillsOnce(player);
        player.Tap("btnReturn");
        player.WaitUntilGone<ChivalryUI>();
        FightWithTheChosenSkills(player);
        OpenHall(player);
        DressInFashion(player);
    }

    /// <summary>The hall keeps the panel open from one knight to the next.</summary>
    private static ChivalrySkillInfoUI OpenSkills(Player player, string button)
    {
        player.ReadingNewHelp(() =>
        {
            if (player.CanTap(button))
            {
                player.Tap(button);
            }

            player.WaitUntil(() => player.Visible<ChivalrySkillInfoUI>() is not null, "the skill panel");
        });

        return player.Visible<ChivalrySkillInfoUI>()!;
    }

    /// <summary>
    /// Each skill's words fit its row at the size of the rest, not shrunk below what a player can read, and each card of
    /// the panel holds its description as every list of skills does.
    /// </summary>
    public static void ExpectSkillTextsAtFullSize(Player player)
    {
        var cards = World.FindAll<ChivalrySkillInfoUI>().Where(static panel => panel.Node.ActiveInHierarchy)
            .SelectMany(static panel => panel.Node.GetAllInChildren<UISkillInfo>())
            .Where(static card => card.Node.ActiveInHierarchy && card.Content.Text.Length > 0)
            .SelectMany(static card => SkillWords.Faults(card.Name.Text, (RectNode)card.Node, card.Content)).ToList();
        player.Expect(cards.Count == 0, $"each skill card's words at the small type in a card that holds them: {string.Join("; ", cards)}");
        var shrunk = Sight.Labels()
            .Where(label => label.Node.GetInParents<UISkillInfo>() is not null && label.FittedFontSize < Proofreader.SmallestType)
            .Select(label => $"{label.Text} at {label.FittedFontSize:0}").ToList();
        player.Expect(shrunk.Count == 0, $"the skills' words at full size, not {string.Join("; ", shrunk)}");
        var underTheBar = World.FindAll<ChivalrySkillInfoUI>().Where(static panel => panel.Node.ActiveInHierarchy)
            .SelectMany(static panel => panel.Node.GetAllInChildren<UISkillInfo>())
            .Where(static card => card.Node.ActiveInHierarchy && card.Content.Text.Length > 0)
            .Select(static card => (card, run: RunUnderTheBar(card.Content))).Where(static found => found.run > 0)
            .Select(static found => $"{found.card.Name.Text} by {found.run:0}").ToList();
        player.Expect(underTheBar.Count == 0, $"each skill's words clear of the list's scroll bar, not {string.Join("; ", underTheBar)}");
    }

    /// <summary>How far words in a scrolling list run into the lane of its scroll bar, on screen; 0 where they keep clear.</summary>
    private static float RunUnderTheBar(Label words)
    {
        var well = words.Node.Parent;
        while (well is not null && well.Get<ScrollView>() is null)
        {
            well = well.Parent;
        }

        return well?.Children.FirstOrDefault(static child => child.Name == "Scrollbar") is RectNode bar
            ? Math.Max(0, words.ScreenTextArea.Max.X - bar.ScreenArea.X) : 0;
    }

    /// <summary>The choice starts empty; the slots fill in the order of the taps, and the knight keeps them.</summary>
    private static void ChooseTheOwnSkills(Player player)
    {
        var panel = OpenSkills(player, "btnSkill");
        player.Shot("chivalry-skills");
        ExpectSkillTextsAtFullSize(player);
        player.Expect(!Glyphs.Faults().Any(), $"every round button's glyph to be seen, not {string.Join("; ", Glyphs.Faults())}");
        player.Tap("SetBtn");
        foreach (int index in new[] { 3, 1, 2 })
        {
            TapSkill(player, panel, Me.Skills[index]!);
        }

        player.Shot("chivalry-skills-chosen", 1);
        ListRows.ExpectNoStrip(player, panel.ScrollRect);
        player.Tap("SaveBtn");
        player.WaitUntil(() => Me.BattleData.ToIndexList() is [0, 3, 1, 2], "the three skills to be kept");
        player.WaitUntil(() => player.CanTap("SetBtn"), "the panel to show the choice");
    }

    /// <summary>A friend's choice is confirmed first; afterwards the panel offers no choice for that friend.</summary>
    private static void ChooseAFriendsSkillsOnce(Player player)
    {
        var friend = Me.FriendData[0];
        player.Tap(Hall.Node.FindDeep("transContent")!.Children.First(card => card.Active));
        player.WaitUntil(() => Hall.CurrentFriendData == friend, "the friend's knight");
        WaitForKnight(player);
        var panel = OpenSkills(player, "btnFriendSkill");
        player.Expect(friend.member_setbattle == 0, "a friend's skills not to be chosen yet");
        player.Tap("SetBtn");
        TapSkill(player, panel, friend.SkillData.ToList()[2]!);
        player.Tap("SaveBtn");
        player.WaitFor<MsgBox>();
        player.Shot("chivalry-skills-friend-confirm");
        player.Tap("confirmButton");
        player.WaitUntil(() => friend.member_setbattle == 1, "the friend's choice to be made");
        player.Expect(friend.BattleData.ToIndexList() is [0, 2, -1, -1], "the friend to take the chosen skill");
        player.Expect(!player.CanTap("SetBtn"), "no second choice for the friend");
        player.ReadingNewHelp(() => player.Tap("btnFriendInfo"));
        OpenSkills(player, "btnFriendSkill");
        player.Expect(!player.CanTap("SetBtn"), "no second choice for the friend after reopening");
        player.Shot("chivalry-skills-friend");
        ExpectSkillTextsAtFullSize(player);
    }

    private static void TapSkill(Player player, ChivalrySkillInfoUI panel, SkillData skill)
    {
        string name = skill.Param!.name;
        var toggle = panel.ScrollRect.Content.Children.Select(node => node.Get<BattleSkillToggle>())
            .First(entry => entry is { Node.Active: true } && entry.Info.Name.Text == name)!;
        WheelIntoSight(player, toggle.Node);
        player.Tap(toggle.Node);
    }

    /// <summary>A skill below the list's fold is wheeled into sight from the top of the list, as a player would.</summary>
    private static void WheelIntoSight(Player player, Node row)
    {
        const string List = "skillInfoUI/ScrollRect";
        const int MostTurns = 20;
        if (Sight.AimAt(row) is not null)
        {
            return;
        }

        player.Scroll(List, MostTurns);
        for (int turn = 0; turn < MostTurns && Sight.AimAt(row) is null; turn++)
        {
            player.Scroll(List, -1);
        }
    }

    /// <summary>In the next battle, the knight's list holds the three chosen skills beside its first.</summary>
    private static void FightWithTheChosenSkills(Player player)
    {
        player.SkipQuest(DialogueStage);
        player.Tap("MainUI/btnStory");
        player.WaitForStage(FirstBattleStage);
        player.BeginStage(FirstBattleStage);
        player.ConfirmTeam();
        bool seen = false;
        player.FightByHand(() => seen = seen || ShowsTheChosenSkills());
        player.Shot("chivalry-skills-battle");
        player.Expect(seen, "the knight's list to hold its chosen skills");
        player.FightByHand();
        player.LeaveResult();
        player.WaitUntil(() => player.CanTap("UIStory/Header/Close"), "the story map again");
        player.Tap("UIStory/Header/Close");
        player.WaitUntilGone<UIStory>();
    }

    private static bool ShowsTheChosenSkills()
    {
        if (BattleManager.RunningBattle?.Actor.Uid != Me.Uid)
        {
            return false;
        }

        var listed = World.FindAll<SkillListItem>().Where(item => item.Node.ActiveInHierarchy)
            .Select(item => item.Node.Name).ToHashSet();
        return new[] { "0", "3", "1", "2" }.All(listed.Contains);
    }
}
