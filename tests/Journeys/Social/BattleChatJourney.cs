using Orvanta.Client.Scenes;

namespace Orvanta.Journeys;

/// <summary>Another player talks during a battle; the knight answers in the whole chat, and fights on.</summary>
public static class BattleChatJourney
{
    private const int OneStage = 2003;

    private static PlayerData Me => PlayerData.instance;

    [Journey("battle-chat")]
    public static void TalkInBattle(Player player)
    {
        player.StartInTown();
        SavedKnight.Rewrite(player, knight => knight.StartOver(EJob.warrior).AtLevel(ChatLimits.LeastLevel).Open(OneStage));

        // Once won, the quest opens with no story to read.
        player.SkipQuest(OneStage);
        player.WaitUntil(() => Me.LatestSocketData is not null, "the push channel");
        using var bo = new Neighbour(player, "Bo", EJob.mage, Me.SocketWorld);

        var battle = new RiggedBattle(player, OneStage);
        bo.Say("Mind the boar!");
        player.WaitForText("Mind the boar!");
        player.Shot("battle-chat-preview");
        player.Tap("layoutSmallBtn");
        player.WaitUntil(() => player.CanTap("btnSend"), "the whole chat over the battle");
        player.Expect(!player.CanTap("Row/AutoToggleBtn"), "the battle to take no taps under the chat");

        player.Tap("inputfiledMsg");
        player.Type("On it.");
        player.Tap("btnSend");
        player.WaitUntil(() => bo.Heard.Contains("Maren: On it."), "the line to reach the other player");
        player.WaitForText("On it.");
        player.Shot("battle-chat");

        // The back key closes the knight's card first, and then the chat.
        player.TapText("Bo");
        player.WaitUntil(() => player.CanTap("btnInviteFriend"), "the other player's card");
        player.Shot("battle-chat-card");
        player.Press(Key.Escape);
        player.WaitUntil(() => !player.CanTap("btnInviteFriend") && player.CanTap("btnSend"), "the card to close");
        player.Press(Key.Escape);
        player.WaitUntil(() => !player.CanTap("btnSend"), "the chat to close");
        player.WaitUntil(() => player.CanTap("Row/AutoToggleBtn"), "the battle to take taps again");
        player.Shot("battle-after-chat");

        var foes = battle.Monsters;
        foes.ForEach(monster => monster.HP = 0);
        battle.Order(target: foes[0]);
        player.LeaveResult();

        // The chat outlives the battle, and keeps the icons of the card that it showed there.
        player.WaitUntil(
            () => World.Find<TownScene>() is not null && !OrvantaUIRoot.instance.IsOpenLoading, "the town");
    }
}
