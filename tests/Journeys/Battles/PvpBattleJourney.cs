/*
 * Takes a rewritten level 12 warrior from the town into the arena's lobby, through one ranked
 * fight and back. Each step waits for a screen or a battle state before it acts, because loading,
 * the intro and the fight take varying times. The count of arena fights is read before the start
 * and compared after the result, which shows that the fight was booked.
 */
using Orvanta.Client.Battle;
using Orvanta.Client.Scenes;

namespace Orvanta.Journeys;

/// <summary>
/// A ranked fight in the arena, through the screens and against the local server: the film and the versus intro,
/// thirty actions with the arena's two shows, and the result, which the server has scored; the fight is started from
/// the arena's lobby, which comes back after it.
/// </summary>
public static class PvpBattleJourney
{
    private const float FightSeconds = 900;

    [Journey("pvp-battle")]
    public static void FightRanked(Player player)
    {
        player.StartInTown();
        SavedKnight.Rewrite(player, knight =>
            knight.StartOver(EJob.warrior).AtLevel(12).Cleared(ProgressLock.instance.Ids[ProgressLockType.PvpBtn])
                .WithWholeArenaTeam());
        // The save was rewritten with the town already open, so the arena's button needs its lock
        // worked out again.
        UICanvasBase.GetUI<MainUI>()?.UpdateBtnLockState();
        // A player who has not fought yet may have no entry, which counts as 0.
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
        player.Shot("pvp-intro", 0.8f);
        player.WaitUntil(() => battle is { IsBattleStart: true, TotalActionCounts: >= 3 }, "the fight", 120);
        player.Shot("pvp-mid-fight");
        player.Expect(battle.characList.Exists(unit => unit.IsMonster && unit is CharacterKnight),
            "the opponents to be knights");
        // A short fight may already be over, or past this mark, by the time the earlier picture is
        // taken; waiting for the first show would then be pointless.
        if (!battle.PVPEnd && battle.TotalActionCounts < PVPBattle.PVP_STAGE_ROUND_1)
        {
            player.WaitUntil(() => battle.PVPEnd || battle.TotalActionCounts >= PVPBattle.PVP_STAGE_ROUND_1,
                "the first show", FightSeconds);
            player.Shot("pvp-show", 1);
            player.Expect(battle.mainCameraTrans.Parent == battle.TransCutCamAnimator?.Node,
                "the show to be seen through the arena's own cameras");
        }

        player.WaitForResult();
        player.Shot("pvp-result", 3);
        player.Expect(PlayerData.instance.PvpQuestCount.GetValueOrDefault(QuestRules.ArenaQuestId) == before + 1,
            "the fight to use one of the day's free fights");
        player.LeaveResult();
        player.WaitFor<UIPVP>(60);
        // The lobby may be visible before the town behind it has loaded, so both the scene and the
        // loading screen are checked.
        player.WaitUntil(() => World.Find<TownScene>() is not null && !OrvantaUIRoot.instance.IsOpenLoading, "the town");
    }
}
