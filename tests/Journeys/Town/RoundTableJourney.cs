/*
 * Plays the round table screen in two acts that share one saved knight. PlayTheTable writes the
 * heroes into the save, then runs five steps whose order matters: ChooseAHero leaves Quill
 * selected for LetAHeroJoin, which ends back at the table, so that HearALine and RankUp can tap
 * heroes in the hall. The steps compare what the screen shows with the client's record, read
 * through Heroes and PlaceOf. The second act reads that record again after a restart, then starts
 * a battle to see the heroes called in the same order.
 */
using Orvanta.Client.Battle;
using Orvanta.Client.Scenes;

namespace Orvanta.Journeys;

/// <summary>
/// A knight with six heroes visits the round table: chooses one, lets it take the place of the first in battle,
/// hears a waiting line and ranks up a hero whose intimacy is full; after a restart the order stands in battle.
/// </summary>
public static class RoundTableJourney
{
    /// <summary>
    /// Hero groups, which are the keys of HeroList and the numbers in the screen's node names:
    /// Quill's 108 is tapped as hero_108.
    /// </summary>
    private const int Queen = 101;
    private const int Brand = 103;
    private const int Wren = 105;
    private const int Osric = 106;
    private const int Nerissa = 107;
    private const int Quill = 108;
    private const int FairyRing = 2003;

    /// <summary>
    /// Looked up at each use, so a wait that polls it sees the record change.
    /// </summary>
    private static Dictionary<int, HeroData> Heroes => PlayerData.instance.RecordData.HeroList;

    [Journey("round-table")]
    public static void SitAtTheTable(Player player)
    {
        player.StartInTown();
        PlayTheTable(player);
    }

    /// <summary>From the square: six heroes are given to the knight, who then goes to the table.</summary>
    public static void PlayTheTable(Player player)
    {
        // Clearing what the Hero lock asks for opens the round table. The four numbers of a seat
        // are group, level, intimacy and place in battle, so the knight starts with Wren first,
        // Queen second and Brand third; 0 keeps a hero out.
        int gate = ProgressLock.instance.Ids[ProgressLockType.Hero];
        SavedKnight.Rewrite(player, knight => knight
            .Cleared(gate)
            .SeatHeroes(
                (Queen, 1, 10, 2), (Brand, 1, 0, 3), (Wren, 1, 0, 1),
                (Osric, 2, 150, 0), (Quill, 1, 0, 0), (Nerissa, 1, 0, 0)));

        // Queen Aurelia has a line waiting this hour.
        Prefs.SetInt(S005.DialogUpdateTimeKey, OrvantaTime.Now + 3600);
        // Written before the hall is entered, since HearALine expects to find the Queen already
        // marked as having a line.
        S005.SaveDialogHero([Queen]);

        EnterTheHall(player);
        ChooseAHero(player);
        LetAHeroJoin(player);
        HearALine(player);
        RankUp(player);
    }

    /// <summary>
    /// Needs the record as the first act left it: Quill in for Wren, and Osric at level 3.
    /// </summary>
    [Journey("round-table", Act = 2)]
    public static void FindTheOrderKept(Player player)
    {
        player.ComeBack();
        player.Expect(PlaceOf(Queen) == 1 && PlaceOf(Brand) == 2 && PlaceOf(Quill) == 3, "the order after a restart");
        player.Expect(PlaceOf(Wren) == 0, "Wren left the battles");
        player.Expect(Heroes[Osric].level == 3, "Sir Osric's new rank");

        SavedKnight.Rewrite(player, knight => knight.Open(FairyRing));
        player.SetOut(FairyRing);
        player.ConfirmTeam();
        QuestBattle battle = player.Battle();
        // While the battle has no UI yet the comparison with null is false, so the wait simply
        // goes on.
        player.WaitUntil(() => battle.battleUIRef?.staffSeqDic.Count > 0, "the heroes to be called", 60);
        // The keys are rows of the hero table, not groups, so each is turned into its group before
        // the order is compared.
        var called = battle.battleUIRef.staffSeqDic.Keys.Select(row => OrvantaTable.Hero[row].group_id);
        string order = string.Join(' ', called);
        player.Expect(called.SequenceEqual([Queen, Brand, Quill]), $"the heroes in battle order, not {order}");
    }

    /// <summary>
    /// Gives 1 to 3 for a place in battle and 0 for a hero who stays out; a group that the knight
    /// does not own throws.
    /// </summary>
    private static int PlaceOf(int group) => Heroes[group].join_battle;

    private static void EnterTheHall(Player player)
    {
        // Filled inside the lambda, which has to run before the battle order is read from it
        // below.
        UIRoundTable screen = null!;
        player.ReadingNewHelp(() =>
        {
            player.Tap("MainUI/btnMenu");
            player.Tap("ShortCut/btnRoundTable");
            screen = player.WaitFor<UIRoundTable>();
            player.WaitUntil(() => !OrvantaUIRoot.instance.IsOpenLoading, "the curtain to rise");
        });
        // Both sides are sorted, so the seats may come in any order, but a missing, extra or
        // doubled hero fails.
        var seated = World.FindAll<HeroButton>().ConvertAll(button => button.Group);
        string sitting = string.Join(' ', seated);
        player.Expect(seated.Order().SequenceEqual(Heroes.Keys.Order()), $"only owned heroes, not {sitting}");
        player.Expect(screen.JoinBattleHeros.SequenceEqual([Wren, Queen, Brand]), "the battle order from the record");
        // The left edge of each owned hero's name is rounded to a whole number, so 120.2 and 120.4
        // make one column and 120.2 and 131 make two. Finding no names at all gives a count of 0,
        // which fails as well.
        var starts = World.FindAll<UIRoundTableHero>().Where(entry => Heroes.ContainsKey(entry.HeroGroup))
            .Select(entry => entry.Node.GetAllInChildren<Label>().Single(label => label.Node.Name == "Name"))
            .Select(name => Math.Round(name.ScreenTextArea.X)).Distinct().ToList();
        player.Expect(starts.Count == 1, $"every hero's name in one column, not at {string.Join(' ', starts)}");
        // Group 102 is not among the six heroes given, so the tap must leave the info panel
        // closed.
        player.Tap("UIRoundTable/hero_102");
        player.Expect(!screen.Info.Node.Active, "an unowned hero's entry is locked");
        player.Shot("round-table");
        player.Tap("UIRoundTable/HintBtn");
        player.WaitForText("The Round Table");
        player.WaitFor<UIHint>();
        player.Shot("round-table-help");
        player.Press(Key.Escape);
        player.WaitUntilGone<UIHint>();
    }

    private static void ChooseAHero(Player player)
    {
        var eye = Camera.Main!.Node;
        // Taken before the tap, as the start from which the camera's flight is measured.
        var before = eye.Position;
        player.Tap("UIRoundTable/hero_108");
        player.WaitForText(OrvantaTable.Skill[OrvantaTable.Hero.GetHeroByGroup(Quill)[0].skill_id].name);
        player.Wait(1.5f);
        player.Expect(Vector3.Distance(before, eye.Position) > 1, "the camera to fly to Master Quill");
        player.Expect(player.Sees("Lv.1") && player.Sees("Join my battles"), "the intimacy and the way to join");
        player.Expect(!HeroesDrawnInView(Quill).Any(), "no other hero drawn beside Master Quill, cut by the frame");
        player.Shot("round-table-hero");
    }

    /// <summary>The other seated heroes that the camera sees some of, drawn at their size.</summary>
    private static IEnumerable<int> HeroesDrawnInView(int chosen)
    {
        // Widens the frame by a quarter on every side, because a hero whose middle is just outside
        // can still show an arm: X = 1.1 counts as in view, X = 1.3 does not.
        const float Reach = 0.25f;
        var camera = Camera.Main!;
        bool InView(HeroButton hero)
        {
            // Aims 0.9 above the node's position, at the body; a Z of 0 or less lies behind the
            // camera.
            var seat = camera.WorldToViewportPoint(hero.Node.Position + new Vector3(0, 0.9f, 0));
            return seat is { Z: > 0, X: > -Reach and < 1 + Reach, Y: > -Reach and < 1 + Reach };
        }

        // A hero counts as hidden when all his parts are scaled to zero. The target anchor is left
        // out, as its own scale would otherwise make a hidden hero count as drawn.
        bool Drawn(HeroButton hero) =>
            hero.Node.Children.Any(part => part != hero.targetAnchor && part.LocalScale != Vector3.Zero);
        return World.FindAll<HeroButton>().Where(hero => hero.Group != chosen && InView(hero) && Drawn(hero))
            .Select(hero => hero.Group);
    }

    private static void LetAHeroJoin(Player player)
    {
        // Three heroes already fight, so joining asks whom to replace, and names the one in first
        // place.
        player.Tap("UIRoundTable/AddBtn");
        player.WaitForText("Let Master Quill take the place of Wren?");
        player.Shot("round-table-full");
        player.Tap("confirmButton");
        // The others move up as Wren leaves: Queen from 2 to 1, Brand from 3 to 2, and Quill takes
        // the free third place.
        player.WaitUntil(() => PlaceOf(Quill) == 3, "Master Quill to join third");
        player.Expect(PlaceOf(Wren) == 0 && PlaceOf(Queen) == 1 && PlaceOf(Brand) == 2, "Wren to leave first");
        player.WaitForText(OrvantaTable.Dialog[OrvantaTable.Hero.GetHeroByGroup(Quill)[0].join_1].dialog_a);
        player.Wait(0.5f);
        Rect bubble = ((RectNode)Sight.Find("UIRoundTable/Dialog").Single()).ScreenArea;
        var panels = World.FindAll<UIRoundTableHero>().Select(entry => (RectNode)entry.Node)
            .Append((RectNode)World.Find<UIRoundTable>()!.Info.Node);
        // Only an overlap with both width and height counts, so a bubble that merely touches a
        // panel's edge passes.
        var under = panels.Where(panel => bubble.Intersect(panel.ScreenArea) is { Width: > 0, Height: > 0 }).ToList();
        player.Expect(under.Count == 0, $"the hero's words clear of the list and the panel, not over {under.FirstOrDefault()?.Name}");
        player.Expect(player.Sees("Leave my battles"), "the way back out");
        player.Shot("round-table-joined");
        player.Tap("UIRoundTable/BackToTable");
        player.Wait(1.5f);
    }

    private static void HearALine(Player player)
    {
        var queen = World.FindAll<HeroButton>().Find(button => button.Group == Queen)!;
        // The Queen also fights in first place, so a waiting line outranks the battle mark, which
        // comes back once she has spoken.
        player.Expect(queen.State == HeroState.Dialog, "the Queen's mark to say that she has a line");
        var row = OrvantaTable.Hero.GetHeroByGroup(Queen)[0];
        var lines = HeroButton.DialogsOf(row, HeroButton.PeriodOf(App.LocalNow.Hour));
        player.Expect(lines.Contains(queen.DialogId), "a line of the present time of day");
        // Read before the tap, so that the wait below sees growth whatever the amount.
        int fondness = Heroes[Queen].exp;
        player.Tap(queen.Node);
        player.WaitFor<DialogUI>();
        player.WaitUntil(() => Heroes[Queen].exp > fondness, "the Queen to grow fonder");
        player.Expect(queen.State == HeroState.JoinBattle, "the battle mark once she has spoken");
        player.Expect(!S005.DialogHeros.Contains(Queen), "no second line this hour");
        player.Wait(0.5f);
        // Each image of the bubble is measured by itself, so the tail is tested where it is drawn
        // and the empty space around it is not.
        var bubble = Sight.Find("DialogUI/DialogBubble").Single(node => node.ActiveInHierarchy).GetAllInChildren<Image>()
            .Select(part => part.RectNode.ScreenArea).ToList();
        var marks = Sight.Find("UIRoundTable/TipPanel").Single().Children.Where(Sight.IsVisible)
            .Where(mark => bubble.Exists(part => part.Intersect(((RectNode)mark).ScreenArea) is { Width: > 0, Height: > 0 }));
        player.Expect(!marks.Any(), "the Queen's words and their tail clear of the marks over the heroes");
        player.Shot("round-table-line");
        player.Tap("DialogUI");
        player.WaitUntilGone<DialogUI>();
    }

    private static void RankUp(Player player)
    {
        var osric = World.FindAll<HeroButton>().Find(button => button.Group == Osric)!;
        // Osric was given level 2, so the row for level 3 holds the gift of the coming rank.
        var next = OrvantaTable.Hero.GetHeroByGroup(Osric).Find(row => row.level_0 == 3)!;
        // Counted before the tap, as ranking up must add exactly one.
        int gifts = PlayerData.instance.GetItemCount(next.gift_id);
        player.Expect(osric.State == HeroState.Friendship, "Sir Osric ready to rank up");
        player.Tap(osric.Node);
        player.WaitFor<UIHeroRankup>();
        player.WaitForText("Lv.3");
        player.Expect(Heroes[Osric].level == 3, "the new rank");
        player.Expect(PlayerData.instance.GetItemCount(next.gift_id) == gifts + 1, "the gift in the bag");
        player.Shot("round-table-rankup", 1.5f);
        player.ExpectPortraitsInTheirRings(World.Find<UIHeroRankup>()!.Node, "Sir Osric's portrait");
        player.Tap("UIHeroRankup/Close");
        player.WaitUntilGone<UIHeroRankup>();
        // Osric has no place in battle, so no other mark takes over from the one for friendship.
        player.Expect(osric.State == HeroState.None, "no mark once the rank is taken");
    }
}
