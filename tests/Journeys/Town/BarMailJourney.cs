using Orvanta.Client.Network;
using Orvanta.Client.Scenes;

namespace Orvanta.Journeys;

/// <summary>
/// A knight in the lounge bar: picks a guest, recruits it and a knight found by name, calls for new guests and
/// recruits them all until nobody stands, comes back to an empty bar; then reads the mail and sits at the round table.
/// </summary>
public static class BarMailJourney
{
    private const string Thornwick = "100000201";
    private const string Marigold = "100000202";
    private const string PipTheBold = "100000203";
    private const string FoundByName = "Cogsworth";
    private const string Corisande = "100000114";
    private const string Cogsworth = "100000301";

    private static PlayerData Me => PlayerData.instance;

    private static LoungeBarScene Bar => World.Find<LoungeBarScene>()!;

    private static RecruitUI Screen => World.Find<RecruitUI>()!;

    private static bool IsScreenOpen => World.Find<RecruitUI>() is { Node.ActiveInHierarchy: true };

    [Journey("bar-mail")]
    public static void VisitTheBarThenTheMailAndTheTable(Player player)
    {
        MailJourney.AllowLostReplies(player);
        player.StartInTown();
        SavedKnight.Rewrite(player, knight => knight.Cleared(ProgressLock.instance.Ids[ProgressLockType.Recruit]));

        EnterForRecruiting(player);
        player.WaitUntil(() => Bar.StandingGuests.Count() == 5, "five guests at the counter");
        player.WaitUntil(() => Bar.StandingGuests.Order().SequenceEqual(Screen.ShownRows.Order()), "a row for each");
        player.Shot("bar-recruit", settleSeconds: 1.5f);
        ChooseAGuest(player);
        RecruitTheChosen(player, PipTheBold);
        RecruitOneFoundByName(player);
        SeeTheRecruitsInTheHall(player);
        FindAKnightAgainAfterANameThatFitsNobody(player);
        CallForNewGuests(player);
        RecruitEveryoneLeft(player);
        ComeBackToAnEmptyBar(player);
        LeaveByTheDoor(player);

        MailJourney.PlayTheMail(player);
        RoundTableJourney.PlayTheTable(player);
    }

    [Journey("bar-mail", Act = 2)]
    public static void FindTheRecruitsAndTheOrderKept(Player player)
    {
        RoundTableJourney.FindTheOrderKept(player);
        player.Request<UGetFriendList, DGetFriendList>(OrvantaMessageMgr.RequestFriendList, new());
        player.Expect(Me.IsFriendExist(PipTheBold) && Me.IsFriendExist(Cogsworth), "the recruits still friends");
    }

    private static void EnterForRecruiting(Player player)
    {
        player.Tap("MainUI/btnMenu");
        player.Tap("ShortCut/btnRecruit");
        player.WaitFor<RecruitUI>();
        player.WaitUntil(() => !OrvantaUIRoot.instance.IsOpenLoading, "the curtain over the bar to rise");
        player.WaitFor<UIHint>();
        player.Expect(
            OrvantaCamera.instance.MoveTween is not { IsPlaying: true }, "the recruiting help only once the camera is there");
        player.Shot("recruit-help", settleSeconds: 1);
        player.Tap("UIHint/Close");
        player.WaitUntil(() => Screen.ShownRows.Any(), "the guests' rows");
        player.Expect(Screen.SelectedUid == Thornwick, "the first guest chosen when the bar opens for recruiting");
    }

    /// <summary>A row's tap turns the camera to that guest, whose own words then show.</summary>
    private static void ChooseAGuest(Player player)
    {
        player.Tap($"rowGrid/{PipTheBold}");
        player.Wait(1.5f);
        string words = Me.RecommendData["s022"].list.Find(guest => guest.user_id == PipTheBold)!.Dialog!.Recruit;
        player.WaitForText(words);
        player.Expect(Screen.SelectedUid == PipTheBold);
        player.Shot("bar-guest-chosen", settleSeconds: 1);
    }

    private static void RecruitTheChosen(Player player, string uid)
    {
        int left = Bar.StandingGuests.Count() - (Bar.SearchedUid == uid ? 0 : 1);
        player.Tap("inviteButton");
        player.Tap("confirmButton");
        player.WaitUntil(() => Me.IsFriendExist(uid), "the guest to join the knight's friends");
        player.WaitUntil(() => Bar.StandingGuests.Count() == left, $"{left} guests to stand after the recruit");
        player.Wait(2.5f);
    }

    /// <summary>
    /// A knight found by name stands by the hearth; once it is recruited the screen stays open for the guests still at
    /// the counter, where it used to count the found knight as a guest who had left.
    /// </summary>
    private static void RecruitOneFoundByName(Player player)
    {
        player.Tap("searchInput");
        player.Type(FoundByName);
        player.WaitUntil(() => Screen.SearchResult?.name == FoundByName, "the search to find the knight");
        player.WaitUntil(() => Bar.SearchedUid != "", "the found knight by the hearth");
        player.Shot("bar-search", settleSeconds: 2);
        string found = Bar.SearchedUid;
        RecruitTheChosen(player, found);
        player.Expect(IsScreenOpen, "the screen open while guests still stand");
        player.Tap("RecruitUI/cancelSearch");
        player.WaitUntil(() => Screen.ShownRows.Count() == Bar.StandingGuests.Count(), "the guests' rows again");
    }

    /// <summary>
    /// The recruits stand among the knight's friends in the castle hall, whose bar door leads back to the guests; a
    /// tap on one of them opens the recruiting again.
    /// </summary>
    private static void SeeTheRecruitsInTheHall(Player player)
    {
        player.Tap("RecruitUI/back");
        LeaveByTheDoor(player);
        S003 hall = player.EnterHall();
        var members = hall.ShownMembers.Select(static friend => friend.user_id).ToList();
        player.Expect(members.Contains(PipTheBold) && members.Contains(Cogsworth), "the recruits in the hall");
        player.Shot("hall-recruits", settleSeconds: 1.5f);

        player.Tap("BarDoor");
        player.WaitUntil(
            () => World.Find<LoungeBarScene>() is { } bar && !OrvantaUIRoot.instance.IsOpenLoading
                && bar.StandingGuests.Count() == 4,
            "the bar with the four guests left");
        player.Shot("bar-guests", settleSeconds: 1.5f);
        player.Tap("guest_pos_0/orvanta_avatar");
        player.WaitUntil(() => IsScreenOpen && Screen.SelectedUid == Thornwick, "the recruiting screen for Thornwick");
        player.WaitUntil(() => Screen.ShownRows.Count() == 4, "a row for each guest");
    }

    /// <summary>
    /// A name that fits nobody clears the list, and the name before it finds its knight again. A knight who stands at
    /// the counter is only chosen, with no second figure, and must not keep the bar from placing new guests later.
    /// </summary>
    private static void FindAKnightAgainAfterANameThatFitsNobody(Player player)
    {
        player.Tap("searchInput");
        player.Type("Corisande");
        player.WaitUntil(() => Screen.ShownRows.SequenceEqual([Corisande]), "Corisande's row alone");
        player.Tap("searchInput");
        player.Type("Corisande of Nowhere");
        player.WaitUntil(() => !Screen.ShownRows.Any(), "an empty list for a name that fits nobody");
        player.Tap("searchInput");
        player.Type("Corisande");
        player.WaitUntil(() => Screen.ShownRows.SequenceEqual([Corisande]), "Corisande's row once more");
        player.Tap("RecruitUI/cancelSearch");
        player.WaitUntil(() => Screen.ShownRows.Count() == Bar.StandingGuests.Count(), "the guests' rows again");

        player.Tap("searchInput");
        player.Type("marigold");
        player.WaitUntil(() => Screen.SelectedUid == Marigold, "Marigold chosen at the counter");
        player.WaitUntil(() => Screen.ShownRows.Count() == Bar.StandingGuests.Count(), "the guests' rows");
        player.Expect(Bar.SearchedUid == "", "no second figure of a knight who stands at the counter");
    }

    private static void CallForNewGuests(Player player)
    {
        var before = Bar.StandingGuests.ToList();
        player.Tap("refreshButton");
        player.WaitUntil(
            () => Bar.StandingGuests.Count() == 5 && !Bar.StandingGuests.Intersect(before).Any(), "new guests");
        player.WaitUntil(() => Screen.ShownRows.Count() == 5, "a row for each new guest");
        player.Expect(
            Sight.Find("RecruitUI/searchInput").Single().Require<InputField>().Text == "",
            "the search box emptied by the new guests, whom it did not find");
        player.Shot("bar-new-guests", settleSeconds: 2);
    }

    /// <summary>
    /// Each recruit cheers and leaves; the screen closes only when no guest stands. With one guest left, a knight found
    /// by name is recruited too: the screen stays open, where it used to count that knight as a guest who had left.
    /// </summary>
    private static void RecruitEveryoneLeft(Player player)
    {
        while (Bar.StandingGuests.ToList() is [var next, _, ..] left)
        {
            player.Expect(IsScreenOpen, $"the screen open while {left.Count} guests stand");
            player.Tap($"rowGrid/{next}");
            player.Wait(1.5f);
            RecruitTheChosen(player, next);
        }

        player.Tap("searchInput");
        player.Type("Corisande");
        player.WaitUntil(() => Bar.SearchedUid == Corisande, "Corisande by the hearth");
        RecruitTheChosen(player, Corisande);
        player.Expect(IsScreenOpen, "the screen open while one guest still stands");
        player.Tap("RecruitUI/cancelSearch");

        string last = Bar.StandingGuests.Single();
        player.WaitUntil(() => Screen.ShownRows.SequenceEqual([last]), "the last guest's row");
        player.Tap($"rowGrid/{last}");
        player.Wait(1.5f);
        RecruitTheChosen(player, last);
        player.WaitUntil(() => !IsScreenOpen, "the screen to close with nobody left");
        player.Shot("bar-empty", settleSeconds: 1.5f);
    }

    /// <summary>With nobody to recruit, the bar still opens its recruiting, from the keeper, who says so.</summary>
    private static void ComeBackToAnEmptyBar(Player player)
    {
        LeaveByTheDoor(player);
        EnterForRecruitingAnEmptyBar(player);
    }

    private static void EnterForRecruitingAnEmptyBar(Player player)
    {
        player.Tap("MainUI/btnMenu");
        player.Tap("ShortCut/btnRecruit");
        player.WaitUntil(() => IsScreenOpen, "the recruiting screen from the keeper");
        player.WaitUntil(() => !OrvantaUIRoot.instance.IsOpenLoading, "the curtain over the bar to rise");
        player.WaitForText("Everyone at the counter has joined you");
        player.Expect(!Bar.StandingGuests.Any() && !Screen.ShownRows.Any());
        player.Shot("bar-keeper", settleSeconds: 1.5f);
        player.Tap("RecruitUI/back");
    }

    internal static void LeaveByTheDoor(Player player)
    {
        player.Tap("Exit");
        player.WaitUntil(
            () => World.Find<TownScene>() is not null && !OrvantaUIRoot.instance.IsOpenLoading, "the square");
        player.DismissPopUps();
    }
}
