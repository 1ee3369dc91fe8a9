using Orvanta.Client.Battle;

namespace Orvanta.Journeys;

public sealed partial class Tour
{
    /// <summary>A ranked fight from the hub's arena door: the versus intro, the fight and its counter, a show, the result.</summary>
    private void FightInTheArena()
    {
        SavedKnight.Rewrite(player, knight => knight.Cleared(ProgressLock.instance.Ids[ProgressLockType.PvpBtn]));
        UICanvasBase.GetUI<MainUI>()!.Open();
        player.Tap("MainUI/btnPvp");
        player.WaitUntil(() => BattleManager.RunningBattle is PVPBattle, "the arena", 60);
        var duel = (PVPBattle)BattleManager.RunningBattle!;
        player.WaitUntil(() => duel.pvpBattleStartRef?.Node.ActiveInHierarchy == true, "the versus intro", 120);
        Stop("arena-intro", 0.8f);
        player.WaitUntil(() => duel is { IsBattleStart: true, TotalActionCounts: >= 3, IsSkillEffectPlaying: false },
            "the fight", 120);
        Stop("arena-fight");
        player.WaitUntil(() => duel.PVPEnd || duel.TotalActionCounts >= PVPBattle.PVP_STAGE_ROUND_1, "the first show", 600);
        if (!duel.PVPEnd)
        {
            Stop("arena-show", 1);
        }

        player.WaitForResult();
        Stop("arena-result", 3);
        player.LeaveResult();
        player.WaitUntil(() => World.Find<Orvanta.Client.Scenes.TownScene>() is not null
            && !OrvantaUIRoot.instance.IsOpenLoading, "the town", 60);
    }
}
