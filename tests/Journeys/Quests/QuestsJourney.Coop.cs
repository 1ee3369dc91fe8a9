using System.Globalization;

namespace Orvanta.Journeys;

/// <summary>
/// The coop quest's rooms: the knight sets out in a room of its own, which a knight of the bar comes to and is sent
/// away from, and leaves it; then finds a room by its number and joins it for its last seat, which starts its
/// countdown, and claims its reward once the fight is over, over a lost reply, which pays once and spends the day's try.
/// </summary>
public static partial class QuestsJourney
{
    private const string OwnRoom = "Room 500001";
    private const string FirstJoiner = "Wren";
    private const string RoomOfFour = "190102";
    private const string NoRoom = "777777";
    private const int FightSeconds = 180;

    [Journey("quests", Act = 5)]
    public static void SetOutJoinAndClaimACoopRoom(Player player)
    {
        player.AllowErrors(LostReply, "NETWORK_ERROR", "處理連線失敗");
        player.ComeBack();
        player.Tap("MainUI/btnMenu");
        player.Tap("ShortCut/btnBoard");
        player.WaitFor<UIBoard>(120);
        player.WaitUntil(() => player.CanTap("BoardTab1") && !OrvantaUIRoot.instance.IsOpenLoading, "the board");
        player.Tap("BoardTab1");
        player.TapText(OrvantaTable.Quest[ThreeGates].name);
        player.WaitFor<UniteCoopInfoUI>();
        player.WaitForText("Unite at the gates!");
        player.Wait(1);
        player.Tap("startPopCanvas/Button");
        SetOutAndSendAKnightAway(player);
        JoinARoomAndClaimIt(player);
        player.Press(Key.Escape);
        player.WaitUntilGone<UniteCoopInfoUI>();
    }

    private static void SetOutAndSendAKnightAway(Player player)
    {
        player.Tap("UniteTab2");
        player.Tap("UniteCoopInfoUI/_confirmBtn");
        player.WaitForText(OwnRoom);
        player.Expect(Me.CoopData.own.SequenceEqual([500001L]), "the knight to host its own room");
        player.Tap("announceBtn");
        player.WaitForText("Your call has gone out");
        player.Tap("MsgBox/confirmButton");
        player.WaitUntilGone<MsgBox>();
        player.Clock.Advance(TimeSpan.FromSeconds(45));
        player.WaitForText(FirstJoiner);
        player.Shot("coop-own-room", settleSeconds: 1);
        player.Tap("kickBtn");
        player.WaitUntil(() => !player.Sees(FirstJoiner), "the knight to be sent away");
        player.TapText("Leave room");
        player.WaitUntil(() => Me.CoopData.current == 0, "the room to be left");
        player.WaitForText("You are in no room.");
    }

    /// <summary>
    /// A number that no room has says so; a room's number finds that room alone; emptying the field lists them all
    /// again.
    /// </summary>
    private static void SearchARoom(Player player)
    {
        player.Tap("RoomsTab0");
        player.Tap("roomNumInput");
        player.Type(NoRoom);
        player.Tap("SearchBtn");
        player.WaitForText("No room has that number.");
        player.Tap("MsgBox/confirmButton");
        player.WaitUntilGone<MsgBox>();
        player.Tap("ClearSearchBtn");
        player.WaitUntil(() => Rows().Count() == 4, "every room");
        player.Tap("roomNumInput");
        player.Type(RoomOfFour);
        player.Tap("SearchBtn");
        player.WaitUntil(() => Rows().SequenceEqual([RoomOfFour]), "the room of that number alone");
        player.Shot("coop-search", settleSeconds: 1);
        player.Tap("ClearSearchBtn");
        player.WaitUntil(() => Rows().Count() == 4, "every room again");
    }

    private static IEnumerable<string> Rows() =>
        Sight.Find("UniteCoopRoomListItem").Where(Sight.IsVisible).Select(row => row.Name);

    private static void JoinARoomAndClaimIt(Player player)
    {
        SearchARoom(player);
        player.Tap($"{RoomOfFour}/joinRoomBtn");
        player.WaitUntil(() => Me.CoopData.current == long.Parse(RoomOfFour, CultureInfo.InvariantCulture), "the room joined");
        player.WaitForText($"Room {RoomOfFour}");
        player.Shot("coop-full-room", settleSeconds: 1);
        player.Tap("RoomsTab0");
        player.WaitUntil(() => Sight.Find($"{RoomOfFour}/countdownText").Any(Sight.IsVisible), "the countdown");
        player.Shot("coop-countdown", settleSeconds: 1);

        player.Clock.Advance(TimeSpan.FromSeconds(FightSeconds));
        player.WaitUntil(() => player.CanTap($"{RoomOfFour}/getRewardBtn"), "the room's reward");
        player.Shot("coop-claim", settleSeconds: 1);
        int money = Me.Money;
        int tries = Me.BoardQuestCount.GetValueOrDefault(ThreeGates);
        ClaimOverALostReply(player);
        player.WaitUntil(() => Me.CoopData.current == 0 && Me.Money > money, "the reward");
        player.WaitUntil(() => Me.BoardQuestCount.GetValueOrDefault(ThreeGates) > tries, "the day's count");
        player.Wait(2);
        int paid = Me.Money - money;
        player.Expect(paid > 0 && paid < OrvantaTable.Quest[ThreeGates].reward_coin_count * 2, $"the room's gold once, not {paid}");
        player.Expect(Me.BoardQuestCount.GetValueOrDefault(ThreeGates) == tries + 1, "the day's try spent once");
        player.Expect(!player.CanTap($"{RoomOfFour}/getRewardBtn"), "nothing more to claim");
        player.Network.Interceptor = null;
        player.Tap("UniteTab2");
        player.WaitUntil(() => !player.CanTap("UniteCoopInfoUI/_confirmBtn"), "no setting out without a try left");
        player.Shot("coop-after-claim", settleSeconds: 1);
    }

    /// <summary>
    /// The claim's first reply is lost; the resend gets the first reply, and the gold comes once. The day's count that
    /// the claim then asks for comes back only after the room list, so that the page must show the spent try from the
    /// count, whichever of the two replies the line brings first.
    /// </summary>
    private static void ClaimOverALostReply(Player player)
    {
        bool lost = false;
        bool claimed = false;
        var roomsBack = new TaskCompletionSource();
        player.Network.Interceptor = async (request, send) =>
        {
            string form = request.Content is { } content ? await content.ReadAsStringAsync() : "";
            bool Is(int mode) => form.Split('&').Contains($"id={mode}");
            if (Is(MessageMode.U_GET_COOP_REWARD) && !lost)
            {
                await send();
                lost = true;
                throw new HttpRequestException(LostReply);
            }

            var reply = await send();
            if (Is(MessageMode.U_GET_COOP_REWARD))
            {
                claimed = true;
            }
            else if (claimed && Is(MessageMode.U_GET_COOP_LIST))
            {
                roomsBack.TrySetResult();
            }
            else if (claimed && Is(MessageMode.U_GET_QUEST_COUNT))
            {
                await roomsBack.Task.WaitAsync(TimeSpan.FromSeconds(10));
                await Task.Delay(TimeSpan.FromMilliseconds(300));
            }

            return reply;
        };
        player.Tap($"{RoomOfFour}/getRewardBtn");
        player.Tap("resendBtn");
        player.WaitUntil(() => lost, "the claim's reply to be lost");
    }
}
