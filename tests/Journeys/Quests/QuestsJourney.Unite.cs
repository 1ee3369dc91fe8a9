/*
 * Plays a knight's way through the shared rooms of one quest, from the main screen to a claimed
 * reward. The entry method opens the quest's screen, then runs two stages on it: hosting a room
 * and leaving it, and joining another's room and claiming. The first must end with the knight in
 * no room, since the second watches the same current room number change. Time is moved on through
 * the player's clock instead of being waited out.
 */
using System.Globalization;

namespace Orvanta.Journeys;

/// <summary>
/// The unite quest's rooms: the knight sets out in a room of its own, which a knight of the bar comes to and is sent
/// away from, and leaves it; then joins a room with one seat left, which fills and counts down, and claims its reward
/// once the fight is over, which spends the day's try.
/// </summary>
public static partial class QuestsJourney
{
    /// <summary>
    /// The number here is the same one that the hosting check compares with as 500001L; change both
    /// together.
    /// </summary>
    private const string OwnRoom = "Room 500001";
    private const string FirstJoiner = "Wren";
    /// <summary>
    /// Kept as text because it names the room's row in tap paths; it is parsed where the knight's
    /// current room is compared.
    /// </summary>
    private const string RoomOfFour = "190102";
    private const int FightSeconds = 180;

    [Journey("quests", Act = 5)]
    public static void SetOutJoinAndClaimAUniteRoom(Player player)
    {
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
        // SequenceEqual asks for this one room and no other.
        player.Expect(Me.CoopData.own.SequenceEqual([500001L]), "the knight to host its own room");
        // Moves the clock on by 45 seconds, after which the joiner is expected in the room.
        player.Clock.Advance(TimeSpan.FromSeconds(45));
        player.WaitForText(FirstJoiner);
        player.Shot("unite-own-room", settleSeconds: 1);
        player.Tap("kickBtn");
        player.WaitUntil(() => !player.Sees(FirstJoiner), "the knight to be sent away");
        player.TapText("Leave room");
        // A current room of 0 means none.
        player.WaitUntil(() => Me.CoopData.current == 0, "the room to be left");
        player.WaitForText("You are in no room.");
    }

    private static void JoinARoomAndClaimIt(Player player)
    {
        player.Tap("RoomsTab0");
        player.Tap($"{RoomOfFour}/joinRoomBtn");
        player.WaitUntil(() => Me.CoopData.current == long.Parse(RoomOfFour, CultureInfo.InvariantCulture), "the room joined");
        player.WaitForText($"Room {RoomOfFour}");
        player.Shot("unite-full-room", settleSeconds: 1);
        // Back to the list, because the countdown and later the reward button are looked for in
        // the room's own row there.
        player.Tap("RoomsTab0");
        player.WaitUntil(() => Sight.Find($"{RoomOfFour}/countdownText").Any(Sight.IsVisible), "the countdown");
        player.Shot("unite-countdown", settleSeconds: 1);

        // Skips the whole fight, so that the reward can be claimed.
        player.Clock.Advance(TimeSpan.FromSeconds(FightSeconds));
        player.WaitUntil(() => player.CanTap($"{RoomOfFour}/getRewardBtn"), "the room's reward");
        player.Shot("unite-claim", settleSeconds: 1);
        // Both figures are read before the tap; afterwards there would be nothing to compare with.
        int money = Me.Money;
        int tries = Me.BoardQuestCount.GetValueOrDefault(ThreeGates);
        player.Tap($"{RoomOfFour}/getRewardBtn");
        player.WaitUntil(() => Me.CoopData.current == 0 && Me.Money > money, "the reward");
        // Leaves time for a late second count to arrive, which the equality below would catch.
        player.Wait(2);
        player.Expect(Me.BoardQuestCount.GetValueOrDefault(ThreeGates) == tries + 1, "the day's try spent once");
        player.Expect(!player.CanTap($"{RoomOfFour}/getRewardBtn"), "nothing more to claim");
        player.Tap("UniteTab2");
        player.Wait(1);
        player.Expect(!player.CanTap("UniteCoopInfoUI/_confirmBtn"), "no setting out without a try left");
        player.Shot("unite-after-claim", settleSeconds: 1);
    }
}
