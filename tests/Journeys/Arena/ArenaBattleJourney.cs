using Orvanta.Client.Battle;
using Orvanta.Client.Scenes;

namespace Orvanta.Journeys;

/// <summary>
/// A ranked fight in the arena, through the screens and against the local server: the film and the versus intro,
/// thirty actions with the arena's two shows, and the result, which the server has scored; the fight is started from
/// the arena's lobby, which comes back after it.
/// </summary>
public static class ArenaBattleJourney
{
    private const float FightSeconds = 900;
    private const int GiveUpMessage = 1416;
    private const int RefusedMessage = 345;

    /// <summary>The room a skill card's words keep from its rim and from its cost.</summary>
    private const float RimRoom = 8;

    [Journey("arena-battle")]
    public static void FightRanked(Player player)
    {
        player.StartInTown();
        SavedKnight.Rewrite(player, knight =>
            knight.StartOver(EJob.warrior).AtLevel(12).Cleared(ProgressLock.instance.Ids[ProgressLockType.PvpBtn])
                .WithWholeDefenceTeam());
        UICanvasBase.GetUI<MainUI>()?.UpdateBtnLockState();
        int before = PlayerData.instance.PvpQuestCount.GetValueOrDefault(QuestRules.ArenaQuestId);

        player.Tap("MainUI/btnPvp");
        var lobby = player.WaitFor<UIPVP>();
        player.WaitUntil(() => lobby.IsReady, "the arena's data");
        player.WaitFor<UIHint>();
        player.Press(Key.Escape);
        player.WaitUntil(() => player.Visible<UIHint>() is null, "the arena's help to close");
        player.Tap("Btn_Fight");
        player.Tap("confirmButton");
        player.WaitUntil(() => BattleManager.RunningBattle is PVPBattle, "the arena", 60);
        var battle = (PVPBattle)BattleManager.RunningBattle!;
        player.WaitUntil(() => battle.pvpBattleStartRef?.Node.ActiveInHierarchy == true, "the versus intro", 120);
        player.Shot("arena-intro", 0.8f);
        player.WaitUntil(() => battle is { IsBattleStart: true, TotalActionCounts: >= 3 }, "the fight", 120);
        player.Shot("arena-mid-fight");
        player.ExpectBuffsClearOfTheCards(battle);
        player.ExpectChatClearOfPanels();
        player.ExpectTurnRingClearOfTheTotals(battle);
        player.Expect(battle.characList.Exists(unit => unit.IsMonster && unit is CharacterKnight),
            "the opponents to be knights");
        if (!battle.PVPEnd && battle.TotalActionCounts < PVPBattle.PVP_STAGE_ROUND_1)
        {
            player.WaitUntil(() => battle.PVPEnd || battle.TotalActionCounts >= PVPBattle.PVP_STAGE_ROUND_1,
                "the first show", FightSeconds);
            player.Shot("arena-show", 1);
            player.ExpectBuffsClearOfTheCards(battle);
            player.ExpectTurnRingClearOfTheTotals(battle);
            player.Expect(battle.mainCameraTrans.Parent == battle.TransCutCamAnimator?.Node,
                "the show to be seen through the arena's own cameras");
            player.Expect(battle.battleUIRef.Node.ActiveInHierarchy && battle.pvpBattleUIRef?.Node.ActiveInHierarchy == true,
                "both sides' bars and the actions left to stay on screen through the show");
            player.Expect(battle.battleUIRef.Node.FindDeep("staffEffectAnchor")?.ActiveInHierarchy != true,
                "no hero's gauge in the arena, which has no heroes");
        }

        var result = player.WaitForResult();
        ArenaJourney.WaitForTheScoreCounted(player, result, battle.args.pvpOriScore);
        player.Shot("arena-result", 3);
        ArenaJourney.ExpectTheScoreCounted(player, result, battle.args.pvpOriScore);
        var panel = ((RectNode)result.Node.FindDeep("BGRectTrans")!).ScreenArea;
        var chat = ((RectNode)UICanvasBase.GetUI<ChatUI>()!.Node.FindDeep("layoutSmallBtn")!).ScreenArea;
        player.Expect(chat.Intersect(panel).Height <= 0, $"the chat's button clear of the result's panel, not {chat.Intersect(panel).Height:0} into it");
        player.Expect(FightsToday() == before + 1, "the fight to use one of the day's free fights");

        // Again, from the result: a free fight while there are any, fought by hand and given up by the back key on
        // the knights' first turn, which asks as the give-up button does and which the server hears of.
        var second = FightAgain(player, battle);
        player.Expect(FightsToday() == before + 2, "the rematch to use a free fight");
        player.Tap("BattleUI/AutoToggleBtn");
        player.WaitUntil(() => !second.IsAutoBattle && second.Actor.IsKnight && !second.AutoBattleProcessing
            && !second.BattleProcessing, "the knights' turn by hand", 120);
        int begun = second.TotalActionCounts;
        player.Shot("arena-by-hand", 1);
        player.ExpectSkillLevelsLegible(second);
        player.ExpectBuffsClearOfTheCards(second);
        SeeTheSkillsWhole(player, second);
        SeeEveryoneWhole(player, second);
        player.Press(Key.Escape);
        player.WaitForText(OrvantaTable.Message.GetString(GiveUpMessage)!);
        player.Tap("confirmButton");
        SeeTheDefeat(player, second, begun);

        // Then, with the day's free fights used, a ticket pays.
        int allowed = OrvantaTable.Quest[QuestRules.ArenaQuestId].count;
        SavedKnight.Rewrite(player, knight => knight.Played(QuestRules.ArenaQuestId, allowed).Stock(QuestRules.ArenaTicketId, 1));
        var third = FightAgain(player, second);
        player.Expect(PlayerData.instance.ListArenaTickets.Sum(ticket => ticket.amount) == 0, "the rematch to take the ticket");

        // A report that the server refuses ends on a box that says so, which leaves the fight, never on a resend.
        player.WithRefusal(MessageMode.U_PVP_RESULT, EReturnCode.PARMETER_ERROR, () =>
        {
            player.Tap("BattleUI/PVPQuitBtn");
            player.Tap("confirmButton");
            player.WaitForText(OrvantaTable.Message[RefusedMessage].message);
            player.Shot("arena-refused");
            player.Tap("confirmButton");
        });
        player.WaitFor<UIPVP>(60);
        player.WaitUntil(() => World.Find<TownScene>() is not null && !OrvantaUIRoot.instance.IsOpenLoading, "the town");
    }

    /// <summary>
    /// A knight's four skills show three and a half high above the skill points, the half a sign that the list scrolls
    /// to the fourth; none of them under the bar.
    /// </summary>
    private static void SeeTheSkillsWhole(Player player, PVPBattle battle)
    {
        var skills = battle.battleUIRef.GetSkillItemList;
        player.Expect(skills.Count == 4, $"a knight of four skills to act first by hand, not one of {skills.Count}");
        var points = ((RectNode)battle.battleUIRef.Node.FindDeep("skillCounterObj")!).ScreenArea;
        var scroll = (RectNode)battle.battleUIRef.Node.FindDeep("skillScroll")!;
        var view = scroll.ScreenArea;
        float row = ((RectNode)skills[0].Node).ScreenArea.Height;
        player.Expect(view.Y >= points.Max.Y - 1 && Math.Abs(view.Height - (3.5f * row)) <= 1,
            $"a list three and a half skills high above the skill points, not {view} over {points}");

        // The half skill fades out over the list's own foot, where the list scrolls on, rather than stopping short
        // at the skill points as if they covered it.
        var shade = (RectNode)battle.battleUIRef.Node.FindDeep("skillMoreShade")!;
        player.Expect(shade?.ActiveInHierarchy == true && Math.Abs(shade.ScreenArea.Y - view.Y) <= 1 && shade.ScreenArea.Height < row,
            $"the list's foot fading over its half skill, not {shade?.ScreenArea} under {view}");

        // A description wraps or shrinks within its card, clear of the card's rim and of the cost beside it.
        foreach (var skill in skills)
        {
            var card = ((RectNode)skill.Node.FindDeep("BgImage")!).ScreenArea;
            var cost = ((RectNode)skill.Node.FindDeep("CostImage")!).ScreenArea;
            var words = skill.Node.FindDeep("SkillContentText")!.Require<Label>();
            // The lines keep to the label's height, their last line's leading aside, once they have shrunk to fit.
            var (text, box) = (words.ScreenTextArea, ((RectNode)words.Node).ScreenArea);
            player.Expect(text.X >= card.X + RimRoom && text.Max.X <= cost.X - RimRoom && box.Y >= card.Y + RimRoom
                    && box.Max.Y <= card.Max.Y - RimRoom && !words.Overflows && words.FittedFontSize >= Proofreader.SmallestType,
                $"the words of {skill.Node.FindDeep("SkillName")!.Require<Label>().Text} within their card at " +
                $"{words.FittedFontSize:0} px or more than 24, not {text} in {box} in {card} beside {cost}");
        }
    }

    /// <summary>
    /// Each view of a knight's turn frames both teams: nobody's body runs off the edge of the picture, whichever of
    /// its slot's views the turn takes.
    /// </summary>
    private static void SeeEveryoneWhole(Player player, PVPBattle battle)
    {
        var cut = BattleViews.CutInTurnViews(battle);
        player.Expect(cut.Count == 0, $"both teams whole in each view of a knight's turn, not cut: {string.Join(", ", cut)}");
        float cards = battle.battleUIRef.Node.GetAllInChildren<BattlePlayerStatus>().Where(card => Sight.IsVisible(card.Node))
            .Max(card => ((RectNode)card.Node).ScreenArea.Max.Y);
        var low = BattleViews.LowInAttackViews(battle, cards);
        player.Expect(low.Count == 0, $"the knights above their cards in each view of an attack, not: {string.Join(", ", low)}");
    }

    private static int FightsToday() => PlayerData.instance.PvpQuestCount.GetValueOrDefault(QuestRules.ArenaQuestId);

    private static PVPBattle FightAgain(Player player, PVPBattle finished)
    {
        player.WaitForResult();
        player.Tap("PvpPlayAgainBtn");
        player.Tap("confirmButton");
        player.WaitUntil(() => BattleManager.RunningBattle is PVPBattle { IsBattleStart: true } next && next != finished,
            "the next fight", 120);
        return (PVPBattle)BattleManager.RunningBattle!;
    }

    /// <summary>A fight given up is lost: the result screen opens only on the server's answer to the report.</summary>
    private static void GiveUp(Player player, PVPBattle battle)
    {
        player.Tap("BattleUI/PVPQuitBtn");
        player.WaitForText(OrvantaTable.Message.GetString(GiveUpMessage)!);
        player.Tap("confirmButton");
        SeeTheDefeat(player, battle, 2);
    }

    private static void SeeTheDefeat(Player player, PVPBattle battle, int actions)
    {
        player.WaitForResult();
        player.Expect(battle is { PVPEnd: true } && battle.TotalActionCounts <= actions, "the fight to end where it was given up");
        player.WaitUntil(() => player.Sees("Defeat"), "the defeat");
    }
}
