using Orvanta.Client.Flow;
using Orvanta.Client.Network;
using Orvanta.Client.UI;

namespace Orvanta.Client.Battle;

/// <summary>
/// The way into an arena fight, from the arena's buttons and from a result screen's "again": a ranked fight asks the
/// server for an opponent, paid by one of the day's free fights or else by an arena ticket; a friendly fight takes the
/// opponent already found. Either fills the battle's arguments and enters the arena's battle scene behind the curtain.
/// </summary>
public static class ArenaFightDoor
{
    public const int NoTicketMessage = 443;
    public const int NotOpenMessage = 2008;
    public const int NoMatchMessage = 1411;
    public const int TeamShortMessage = 440;
    private const int SharedSuitMessage = 1296;

    private static readonly Dictionary<EReturnCode, int> Refusals = new()
    {
        [EReturnCode.PVP_NOTOPENED] = NotOpenMessage,
        [EReturnCode.PVP_MATCH_NOT_AVAILABLE] = NoMatchMessage,
    };

    private static Entity_Quest.Param? Quest => OrvantaTable.Quest.Get(QuestRules.ArenaQuestId);

    /// <summary>The day's free fights, and how many of them are used.</summary>
    public static (int Used, int Allowed) FreeFights() =>
        (PlayerData.instance.PvpQuestCount.GetValueOrDefault(QuestRules.ArenaQuestId), Quest?.count ?? 0);

    /// <summary>Whether the next ranked fight is free; once the day's free fights are used, it costs a ticket.</summary>
    public static bool NextIsFree()
    {
        var (used, allowed) = FreeFights();
        return used < allowed;
    }

    /// <summary>Why the saved team cannot fight, by the rule that the server applies too.</summary>
    public static DefenceTeamFault TeamFault(PVPData standing) => ArenaRules.TeamFault(
        [.. standing.MemberList.Select(uid => uid == PlayerData.instance.Uid
            ? PlayerData.instance.Suit
            : PlayerData.instance.FriendData.Find(friend => friend.user_id == uid)?.suit ?? PlayerData.instance.Suit)]);

    /// <summary>Whether the team may fight; a team that may not says why.</summary>
    public static bool CheckTeam(PVPData standing, bool withSuits)
    {
        var fault = TeamFault(standing);
        if (fault == DefenceTeamFault.TooFew || (withSuits && fault == DefenceTeamFault.SharedSuit))
        {
            OrvantaUIRoot.instance.ShowMsgBox(false, fault == DefenceTeamFault.TooFew ? TeamShortMessage : SharedSuitMessage);
            return false;
        }

        return true;
    }

    /// <summary>
    /// Starts a ranked fight. A player with no free fight and no ticket is told so and stays. A refused start says why
    /// and stays too. <paramref name="onLeaving"/> runs once the fight is sure, just before the battle scene loads.
    /// </summary>
    public static void Ranked(ArenaFightTerms terms, Action? onLeaving = null)
    {
        var free = NextIsFree();
        if (!free && PlayerData.instance.ListArenaTickets.Count == 0)
        {
            OrvantaUIRoot.instance.ShowMsgBox(false, NoTicketMessage);
            return;
        }

        if (Quest is not { } quest)
        {
            return;
        }

        OrvantaUIRoot.instance.SetLoadingUI(true, true, () =>
            OrvantaMessageMgr.RequestStartPvp(new UStartPvp { QuestId = quest.id, MinusType = free }, reply =>
            {
                if (reply.Succeeded)
                {
                    Enter(quest, reply, terms, onLeaving);
                }
                else
                {
                    Refuse(reply.ReturnCode);
                }
            }));
    }

    /// <summary>
    /// A ranked fight from a door elsewhere than the arena: the player's arena standing is fetched when it is not held
    /// or has grown old, and the fight is started with it. A team that may not fight says why, as in the arena.
    /// </summary>
    public static Routine RankedFromStanding()
    {
        if (PlayerData.instance.PVPData is { ReadyToUpdate: false } held)
        {
            RankedWith(held);
            yield break;
        }

        bool isDone = false;
        OrvantaMessageMgr.RequestGetPvpData(new UGetPvpData(), reply =>
        {
            isDone = true;
            if (reply.Succeeded)
            {
                RankedWith(PlayerData.instance.PVPData = new PVPData(reply));
            }
        });
        yield return Wait.Until(() => isDone);
    }

    private static void RankedWith(PVPData standing)
    {
        if (CheckTeam(standing, withSuits: true))
        {
            Ranked(ArenaFightTerms.FromArena());
        }
    }

    /// <summary>Starts a friendly fight against the opponent that a search found. It costs nothing.</summary>
    public static void Friendly(DFriendlyPvp opponent, ArenaFightTerms terms, Action? onLeaving = null)
    {
        if (Quest is { } quest)
        {
            OrvantaUIRoot.instance.SetLoadingUI(true, true, () => Enter(quest, opponent, terms, onLeaving));
        }
    }

    /// <summary>The arguments of the battle scene for a fight against this opponent.</summary>
    public static BattleMainArgs ArgsFor(Entity_Quest.Param quest, DStartPvp opponent, ArenaFightTerms terms) => new()
    {
        questId = quest.id,
        sceneId = quest.GetSceneIds(),
        stageNum = 0,
        previousSceneName = terms.ReturnScene,
        previousSceneSetting = terms.ReturnScreen,
        pvpStrategyList = terms.Strategy,
        pvpData = opponent,
        pvpOriScore = terms.Score,
        skillFieldCount = terms.SkillFieldCount,
    };

    private static void Enter(Entity_Quest.Param quest, DStartPvp opponent, ArenaFightTerms terms, Action? onLeaving)
    {
        // The arena's standing changes with the fight, so it is fetched afresh on the way back.
        PlayerData.instance.PVPData?.ForceUpdate = true;
        onLeaving?.Invoke();
        OrvantaSceneManager.instance.LoadScene(OrvantaTable.Scene[quest.scene_id_01].scene_name,
            ArgsFor(quest, opponent, terms));
    }

    private static void Refuse(EReturnCode code)
    {
        var text = Refusals.TryGetValue(code, out var message) ? OrvantaTable.Message.Get(message)?.message : $"{code}";
        OrvantaUIRoot.instance.ShowMsgBox(false, text);
        OrvantaUIRoot.instance.SetLoadingUI(false, true);
    }
}
