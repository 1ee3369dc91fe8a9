using Orvanta.Client.Avatar;
using Orvanta.Client.Network;

namespace Orvanta.Journeys;

public static partial class HallJourney
{
    private const string Brannoc = "Brannoc";
    private const string Sorrel = "Sorrel";
    private const string Maribel = "Maribel";
    private const int BrannocsPresent = 13103;
    private const int MaribelsPresent = 13204;
    private const string Typed = "Ready for the road? <b>Now</b>";

    /// <summary>Long enough for several lines, so that the talk outgrows its list.</summary>
    private const string Farewell =
        "Until the next road, then: we ride at first light, past the mill, over the ford and up to the gate.";

    /// <summary>The filter, the order and the conversation of the first act, after a new login.</summary>
    private static void FindTheCompanyKept(Player player)
    {
        var hall = OpenChivalry(player, shown: 1);
        player.Expect(Entries().Single().friendData.name == Sorrel, "only the light-armoured friend to show");

        player.Tap("btnSortFriend");
        player.Expect(player.Visible<Toggle>() is not null && Toggle("SelectingItems", 2).IsOn, "the kept filter");
        player.Expect(Toggle("SortingItems", 7).IsOn, "the kept order");
        player.TapText("Every knight");
        player.Tap("SortingPanelBlocker");
        player.WaitUntil(() => Entries().Count() == 2, "both friends again");
        player.Expect(HasLetterMark(Brannoc), "a letter on Brannoc's card for the answer waiting");

        Choose(player, hall, Brannoc);
        player.WaitUntil(() => Bubbles() == 5, "the talk from before the restart, and the answer that waited");
        player.WaitForText(Typed);
        player.WaitUntil(() => !HasLetterMark(Brannoc), "the letter gone from Brannoc's card once read");
        ExpectNewestBubbleWhole(player, "the answer that waited");
        player.Shot("chivalry-talk-kept");
        player.Tap("ChivalryUI/btnReturn");
        player.WaitUntilGone<ChivalryUI>();
    }

    /// <summary>The one way into the hall of chivalry that the acts take: the hub's button.</summary>
    private static ChivalryUI OpenChivalry(Player player, int? shown = null)
    {
        ChivalryUI hall = null!;
        player.ReadingNewHelp(() =>
        {
            player.Tap("MainUI/btnChivalry");
            hall = player.WaitFor<ChivalryUI>();
            player.WaitUntil(() => Entries().Count() == (shown ?? Me.FriendData.Count), "an entry for each friend");
            WaitForKnight(player, hall);
        });
        return hall;
    }

    private static void WaitForKnight(Player player, ChivalryUI hall) => player.WaitUntil(
        () => hall.CurAvatar is { IsAvatarLoading: false, Node.ActiveInHierarchy: true }, "the knight on show");

    /// <summary>The friends' entries that the list shows.</summary>
    private static IEnumerable<ChivalryFriendItemUI> Entries() => World.FindAll<ChivalryFriendItemUI>()
        .Where(item => item.Node.ActiveInHierarchy && item.friendData.user_id != "");

    /// <param name="presents">Whether the friend has presents waiting, which the player takes in first.</param>
    private static void Choose(Player player, ChivalryUI hall, string name, bool presents = false)
    {
        var pages = HelpSteps.PagesShown();
        player.Tap(Entries().Single(item => item.friendData.name == name).Node);
        player.WaitUntil(() => hall.CurrentFriendData?.name == name, $"{name}'s knight");
        WaitForKnight(player, hall);
        if (presents)
        {
            TakeInThePresents(player, name);
        }

        player.ReadNewHelp(pages);
        player.Expect(Wears(hall.CurAvatar!, hall.CurrentFriendData!.KnightData), $"the one model dressed as {name}");
    }

    /// <summary>Whether the friend's card in the list shows the mark of a letter waiting.</summary>
    private static bool HasLetterMark(string name) => Entries().Single(item => item.friendData.name == name)
        .Node.FindDeep("imageTag_0")?.ActiveInHierarchy == true;

    private static int Bubbles() =>
        World.FindAll<Label>().Count(label => label.Node.Name == "MsgText" && label.Node.ActiveInHierarchy);

    /// <summary>
    /// Scrolled to its end, the talk shows its newest bubble whole, about a bubble's spacing above the list's bottom
    /// edge: neither cut off nor over an empty stretch.
    /// </summary>
    private static void ExpectNewestBubbleWhole(Player player, string what)
    {
        const float LeastRoom = 8;
        const float MostRoom = 40;
        var list = World.FindAll<ScrollView>().Single(view => view.Node.Name == "msgScroll");
        var newest = list.Content.Children.OfType<RectNode>().Last(row => row.Active);
        Rect view = list.RectNode.ScreenArea;
        Rect bubble = ((RectNode)newest.Find("BubbleImage")!).ScreenArea;
        float below = bubble.Min.Y - view.Min.Y;
        player.Expect(
            bubble.Max.Y <= view.Max.Y && below is >= LeastRoom and <= MostRoom,
            $"{what} shown whole at the end, {below:0} above the edge");
    }

    private static Toggle Toggle(string list, int index) =>
        World.FindAll<Toggle>().Where(toggle => toggle.Node.Name.StartsWith(list)).ElementAt(index);

    /// <summary>
    /// A choice made while the last one's knight is still loading waits for it, and the knight of the last choice is
    /// the one on show.
    /// </summary>
    private static void ChangeMindWhileLoading(Player player, ChivalryUI hall)
    {
        player.Tap(Entries().Single(item => item.friendData.name == Sorrel).Node);
        bool loading = hall.CurAvatar is { IsAvatarLoading: true };
        player.ReadingNewHelp(() => player.Tap("chivalryPlayerItemUI"));
        player.WaitUntil(() => hall.CurrentFriendData is null, "the own knight chosen again");
        WaitForKnight(player, hall);
        player.Expect(loading, "the second choice made while Sorrel's knight loaded");
        player.Expect(Wears(hall.CurAvatar!, Me.Knight) && hall.CurrentFriendData is null, "the own knight on show");
    }

    /// <summary>Whether the model has this knight's looks and job.</summary>
    private static bool Wears(OrvantaAvatar model, KnightData knight)
    {
        var shown = model.KnightData;
        return (shown.Job, shown.Gender, shown.HairStyle, shown.HairColor, shown.SkinColor, shown.Eye) ==
            (knight.Job, knight.Gender, knight.HairStyle, knight.HairColor, knight.SkinColor, knight.Eye);
    }

    /// <summary>A companion with news opens on the talk panel; choosing it takes its present.</summary>
    private static void TalkWithBrannoc(Player player, ChivalryUI hall)
    {
        int held = Me.GetItemCount(BrannocsPresent);
        Choose(player, hall, Brannoc, presents: true);
        player.WaitUntil(() => Me.GetItemCount(BrannocsPresent) == held + 2, "Brannoc's present");
        player.WaitUntil(() => Bubbles() == 1, "Brannoc's greeting");
        player.Shot("chivalry-greeting");

        SendMessage(player, Typed);
        player.WaitUntil(() => Bubbles() == 2, "the message sent");
        player.Expect(player.Sees(Typed), "the message as it was typed, mark-up and all");

        player.Clock.Advance(TimeSpan.FromSeconds(91));
        Choose(player, hall, Sorrel, presents: true);
        Choose(player, hall, Brannoc);
        player.WaitUntil(() => Bubbles() == 3, "Brannoc's answer, which opens the talk again");
        player.Shot("chivalry-talk");

        // Answered while the knight is away, and told by the list of friends at the next login.
        SendMessage(player, Farewell);
        player.WaitUntil(() => Bubbles() == 4, "the farewell sent");
        ExpectNewestBubbleWhole(player, "a farewell of several lines");
        player.Shot("chivalry-talk-end");
        player.Clock.Advance(TimeSpan.FromSeconds(91));
    }

    private static void SendMessage(Player player, string text)
    {
        player.Tap("msgInput");
        player.Type(text);
        player.Tap("btnSendMsg");
    }

    /// <summary>The pop-up that shows the presents and from whom they came, tapped away once they are in.</summary>
    internal static void TakeInThePresents(Player player, string from)
    {
        player.WaitForText(from);
        player.CloseGiftPopUp();
    }

    private static void TakeTheLastPresent(Player player)
    {
        int held = Me.GetItemCount(MaribelsPresent);
        player.ReadingNewHelp(() => player.Tap("chivalryPlayerItemUI"));
        player.WaitForText("Claim gifts");
        player.Tap("btnGift");
        player.WaitUntil(() => Me.GetItemCount(MaribelsPresent) > held, "Maribel's present");
        TakeInThePresents(player, "Gifts from your friends");

        // Below the level of giving, the button rests once nothing waits.
        player.Expect(!player.CanTap("btnGift"), "nothing more to claim");
    }

    /// <summary>Only a close after a change saves what the knights show, and it does so in one request.</summary>
    private static void HideTheHelmetAndClose(Player player, ChivalryUI hall)
    {
        int saves = 0;
        player.Network.Interceptor = async (request, send) =>
        {
            if (request.Content is { } form &&
                (await form.ReadAsStringAsync()).Split('&').Contains($"id={MessageMode.U_CHANGE_DISPLAY}"))
            {
                Interlocked.Increment(ref saves);
            }

            return await send();
        };

        player.ReadingNewHelp(() => player.Tap("btnEquipment"));
        WaitForKnight(player, hall);

        int helmet = Me.Display.equipment_head;
        player.Tap("btnChangeHelmet");
        player.WaitForText(helmet == 1 ? "Helmet hidden" : "Helmet shown");
        WaitForKnight(player, hall);
        player.Wait(2);
        player.Shot("chivalry-helmet");
        player.Press(Key.Escape);
        player.WaitUntilGone<ChivalryUI>();
        player.Expect(saves == 1 && Me.Display.equipment_head == 1 - helmet, "one save of the helmet's change");

        OpenChivalry(player);
        player.Press(Key.Escape);
        player.WaitUntilGone<ChivalryUI>();
        player.Expect(saves == 1, "no save when nothing changed");
        player.Network.Interceptor = null;
        OpenChivalry(player);
        WaitForKnight(player, hall);
    }

    private static void PartWithCompanions(Player player, ChivalryUI hall)
    {
        Part(player, hall, Brannoc);
        player.Dismiss("This knight fights in your arena team");
        player.Expect(Me.FriendData.Exists(friend => friend.name == Brannoc), "Brannoc to stay");
        player.TapText("Close");

        Part(player, hall, Maribel);
        EscapeOverTheFarewell(player);
        player.WaitUntil(() => Entries().Count() == 2, "Maribel's entry to go");
        player.Expect(!Me.FriendData.Exists(friend => friend.name == Maribel), "Maribel to be gone");
        WaitForKnight(player, hall);
        player.Shot("chivalry-parted");
    }

    /// <summary>
    /// The back key let go just as the message of a parting comes in, while taps wait for it, leaves the hall as it
    /// is; pressed while the message stands, it leads back at most as far as the hall's own return, once that can be
    /// reached. Neither asks whether to leave the game.
    /// </summary>
    private static void EscapeOverTheFarewell(Player player)
    {
        Input.SetKey(Key.Escape, true);
        player.WaitUntil(() => !Input.UIEnabled, "the message to come in");
        Input.SetKey(Key.Escape, false);
        player.Step();
        player.Wait(1);
        player.Expect(player.Visible<MsgBox>() is null, "no question of leaving the game as the message comes in");
        player.Expect(player.Visible<ChivalryUI>() is not null, "the hall as it was");

        player.WaitFor<RewardTipUI>();
        player.Press(Key.Escape);
        player.Shot("chivalry-escape-farewell");
        ExpectTheWaitClearOfTheMessage(player);
        player.Wait(1);
        player.Expect(player.Visible<MsgBox>() is null, "no question of leaving the game over the message");
        player.WaitUntilGone<RewardTipUI>();
        if (player.Visible<ChivalryUI>() is null)
        {
            OpenChivalry(player);
        }
    }

    /// <summary>The sign of a reply on its way stands clear of a message band shown at the same time.</summary>
    private static void ExpectTheWaitClearOfTheMessage(Player player)
    {
        var bands = World.FindAll<RewardTipMsgItemUI>().Where(band => Sight.IsVisible(band.Node))
            .Select(band => band.RectNode.ScreenArea).ToList();
        var over = Sight.Find("uiConnecting/Plate").OfType<RectNode>().Where(Sight.IsVisible)
            .Where(plate => bands.Exists(band => band.Intersect(plate.ScreenArea) is { Width: > 0, Height: > 0 }));
        player.Expect(!over.Any(), "the connecting sign clear of the message band");
    }

    private static void Part(Player player, ChivalryUI hall, string name)
    {
        Choose(player, hall, name);

        // The friendship panel stands beside every panel but the gear and the fashion.
        if (player.CanTap("btnFriendInfo"))
        {
            player.ReadingNewHelp(() => player.Tap("btnFriendInfo"));
        }

        player.Tap("btnFriendship");
        player.TapText("Remove friend");
        player.Dismiss("Remove this knight from your friends?");
    }

    /// <summary>A close and a reopening straight after it make no entry twice, with a long list to build.</summary>
    private static void CloseAndReopenQuickly(Player player)
    {
        player.Tap("MainUI/btnChivalry");
        player.WaitFor<ChivalryUI>();
        player.Tap("ChivalryUI/btnReturn");
        player.Tap("MainUI/btnChivalry", 5);
        player.WaitFor<ChivalryUI>();
        player.WaitUntil(() => player.CanTap("moreFriendBtn"), "the list built");
        player.Wait(1);
        var ids = Entries().Select(item => item.friendData.user_id).ToList();
        player.Expect(ids.Count == Me.FriendData.Count && ids.Distinct().Count() == ids.Count, "each friend once");
        player.Tap("ChivalryUI/btnReturn");
        player.WaitUntilGone<ChivalryUI>();
    }

    /// <summary>The back key pressed as the hall of chivalry comes in leads back, and never out of the game.</summary>
    private static void EscapeAsTheHallOpens(Player player)
    {
        player.Tap("Chivalry");
        player.Press(Key.Escape);
        player.Shot("chivalry-escape-opening");
        player.Expect(player.Visible<MsgBox>() is null, "no question of leaving the game");
        var chivalry = player.WaitFor<ChivalryUI>();
        WaitForKnight(player, chivalry);
        player.Press(Key.Escape);
        player.WaitUntilGone<ChivalryUI>();
        player.Expect(player.Visible<MsgBox>() is null, "no question of leaving the game once back");
    }

    /// <summary>
    /// The back key pressed while the camera flies to the smithy, whose screen, kept from a visit before, opens at once
    /// as the hub and its chat go away: the visit is called off and the camera comes back, never to be left at the door
    /// with nothing open. A second press, once the camera is home, may ask to leave the game, and is answered no.
    /// </summary>
    private static void EscapeWhileFlyingToTheSmithy(Player player)
    {
        foreach (int delay in (int[])[2, 3, 4])
        {
            player.Tap("Smithy");
            player.WaitFor<UISmithy>();
            player.Wait(1);
            player.Tap("UISmithy/Close");
            player.WaitUntil(() => player.CanTap("Smithy"), "the hall again");

            player.Tap("Smithy");
            player.Step(delay);
            player.Press(Key.Escape);
            player.Step(5);
            player.Press(Key.Escape);
            player.Wait(1);
            if (player.Visible<MsgBox>() is not null)
            {
                player.Tap("MsgBox/Window/Row/cancelButton");
                player.WaitUntilGone<MsgBox>();
            }

            player.WaitUntil(() => player.CanTap("Exit"), $"the hall's way out, the back key {delay} frames in");
            player.Expect(player.Visible<UISmithy>() is null, "no smithy once its visit was called off");
        }
    }

    private static void ChooseFilterAndOrder(Player player)
    {
        player.Tap("btnSortFriend");
        player.TapText("Light armour");
        player.TapText("Last seen");
        var stats = ((RectNode)Sight.Find("CombatPower").Single(Sight.IsVisible)).ScreenArea;
        var panel = ((RectNode)Sight.Find("SortingGroup").Single().Parent!).ScreenArea;
        player.Expect(panel.Max.Y <= stats.Y, $"the sort panel below the stat box, not {panel} over {stats}");
        player.Shot("chivalry-sort");
        player.Tap("SortingPanelBlocker");
        player.WaitUntil(() => Entries().Count() == 1, "only Sorrel");
    }
}
