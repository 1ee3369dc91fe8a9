/*
 * Breaks requests on a fixed cycle and checks that the retries this forces neither strand the
 * player nor pay twice. TravelOnABadLine sets the network interceptor, the tolerated errors and
 * the reflex before Travel starts, so the whole trip runs under them. The reflex, TryAgainIfTold,
 * answers the boxes that those failures raise, while Travel follows the plain steps of the story
 * and ends by comparing balances.
 */
using System.Collections.Concurrent;
using Orvanta.Client.Battle;

namespace Orvanta.Journeys;

/// <summary>
/// The road from the download to the first chest, over a line that fails at every request. The player does only what
/// the messages say, and must end with each reward exactly once.
/// </summary>
public static class BadLineJourney
{
    private const string BrokenLine = "The line broke";

    private static readonly TimeSpan Lag = TimeSpan.FromSeconds(3);

    private static PlayerData Me => PlayerData.instance;

    /// <summary>By turns, a request of each kind is lost, its reply is lost, and its reply is late.</summary>
    [Journey("bad-line")]
    public static void TravelOnABadLine(Player player)
    {
        var tries = new ConcurrentDictionary<string, int>();
        player.Network.Interceptor = async (request, send) =>
        {
            // Bundle downloads go straight through and take no part in the cycle.
            if (WatchedNetwork.IsBundle(request))
            {
                return await send();
            }

            // The counter is kept per kind: a kind's first request gets 0, then 1, 2 and 0 again,
            // so its fourth request is lost like its first.
            int turn = tries.AddOrUpdate(await WatchedNetwork.KindOf(request), 0, (_, last) => (last + 1) % 3);
            var reply = turn == 0 ? null : await send();
            // Turn 0 throws with nothing sent, turn 1 throws after the send has completed, and
            // turn 2 waits out the lag; the null reply of turn 0 is therefore not returned.
            await (turn == 2 ? player.Clock.Sleep(Lag) : throw new HttpRequestException(BrokenLine));
            return reply!;
        };
        player.AllowErrors(BrokenLine, "NETWORK_ERROR", "Retry: ");
        player.Reflex = () => TryAgainIfTold(player);
        Travel(player);
    }

    private static void TryAgainIfTold(Player player)
    {
        if (player.CanTap("resendBtn"))
        {
            player.Expect(player.Sees("Check your connection") || player.Sees("download"), "advice in plain words");
            player.Tap("resendBtn");
        }
        else if (IsTold(player, "did not go through"))
        {
            player.Tap("confirmButton");
            player.Tap("btnCreateCharacter");
        }
        else if (IsTold(player, "could not be counted"))
        {
            player.Tap("confirmButton");
            player.Tap("RoleSelectionUI/confirmBtn");
        }
        else if (IsTold(player, "fewer than five"))
        {
            player.Tap("confirmButton");
            player.WaitUntil(() => !player.Sees("fewer than five"), "the question to go");
        }
    }

    private static bool IsTold(Player player, string text) => player.CanTap("confirmButton") && player.Sees(text);

    private static void Travel(Player player)
    {
        player.BootToTitle();
        player.CreateKnight();
        // Read after creation and before the first battle, so that the sums below have to account
        // for the rewards of three quests.
        var (diamonds, gold) = (Me.DiamondAll, Me.Money);
        player.WinFirstBattle();
        player.FollowIntroduction();
        player.Tap("UIStory/_cancelBtn");
        player.BeginStage(1);
        player.SkipScene();
        player.LeaveSceneResult();
        player.BeginStage(2);
        player.ConfirmTeam();
        player.FightToResult();
        player.LeaveResult();
        player.WaitForStage(3);

        var chapter = OrvantaTable.MainStory[1];
        player.OpenChest("bronze", chapter.reward_item_id_01, chapter.reward_quantity_01);
        // The opening battle plus stages 1 and 2; the list's last entry is therefore stage 2,
        // whose single play is checked below.
        var won = chapter.StageIds().Take(2).Prepend(QuestBattle.OpeningQuestId)
            .Select(id => OrvantaTable.Quest[id]).ToList();
        player.Expect(Me.DiamondAll == diamonds + won.Sum(quest => quest.first_reward_diamondfree));
        player.Expect(Me.Money == gold + won.Sum(quest => quest.reward_coin_count));
        player.Expect(StoryStages.PlaysUsed(won[^1].id) == 1 && StoryStages.PerfectClears(won[^1].id) == 1);
    }
}
