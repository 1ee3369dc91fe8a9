using Orvanta.Client.Network;
using Orvanta.Client.UI;

namespace Orvanta.Client.Battle;

// The one report of a climb, however it ends.
public partial class ChallengeBattle
{
    private const int RefusedMessage = 341;

    /// <summary>Ends the climb: the victory scene when it is completed, then one result request and its screen.</summary>
    public Routine ChallengeResult(bool isCompleted)
    {
        if (ChallengeEnd)
        {
            yield break;
        }

        IsBattleEnd = ChallengeEnd = true;
        if (dmgUIRef.IsAlive())
        {
            dmgUIRef.ForceSetActiveHpBar(false);
        }

        yield return Wait.While(() => deathAnimationLock.Count > 0);
        if (isCompleted)
        {
            yield return Wait.For(Celebrate());
        }

        if (_resultSent)
        {
            yield break;
        }

        _resultSent = true;
        TempLevelCache = Player.Level;
        OrvantaMessageMgr.RequestChallengeResult(BuildChallengeResult(isCompleted), OnChallengeResult);
    }

    /// <summary>The battle log, then the monsters felled and whether the whole chain fell.</summary>
    public UChallengeResult BuildChallengeResult(bool isCompleted)
    {
        var log = GetGameLogData();
        log["monster_num"] = enemyDeadCount;
        log["win"] = isCompleted ? 1 : 0;
        return new UChallengeResult
        {
            QuestId = ChallengeList[CurChallengeIdx].id,
            Data = Json.Write(log),
            MemberList = Json.Write(args.stageNum > 0 ? args.groupList : groupList),
        };
    }

    private void OnChallengeResult(DChallengeResult reply)
    {
        if (IsDestroyed)
        {
            return;
        }

        if (reply.ReturnCode == EReturnCode.DAILY_CHALLENGE_RESULT_ERROR)
        {
            LeaveBattle();
        }
        else if (!reply.Succeeded)
        {
            // Nothing was recorded; the climb can only be left.
            OrvantaUIRoot.instance.ShowMsgBox(false, LeaveBattle, null, RefusedMessage, (int)reply.ReturnCode);
        }
        else if (resultUIRef.IsAlive())
        {
            SetActive(bossInstance, false);
            resultUIRef.Appear(BattleOutcome.Won, reply, LeaveBattle);
        }
        else
        {
            LeaveBattle();
        }
    }
}
