using Orvanta.Client.Flow;
using Orvanta.Client.Network;
using Orvanta.Client.UI;

namespace Orvanta.Client.Battle;

// Moving along the chain: the next stage of a quest, or the next quest with the same party.
public partial class ChallengeBattle
{
    private const float FlightSeconds = 1;
    private const float OverviewSeconds = 2.5f;
    private const float CurtainPollSeconds = 0.2f;

    public override Routine TransferBattleStage()
    {
        UnloadCurrentSceneResource();
        Run(base.TransferBattleStage());
        yield return Wait.Frame;
    }

    public override BattleMainArgs GetTranferStageArgs()
    {
        BattleMainArgs next = base.GetTranferStageArgs();
        next.cmdCountLeft = CommandCountLeft;
        next.initDone = args.initDone;
        return next;
    }

    /// <summary>A cleared quest leads into the next of the chain, or ends the climb as completed after the last.</summary>
    public void CheckChallengeListAndMoveOn()
    {
        CurChallengeIdx++;
        if (CurChallengeIdx < ChallengeList.Count)
        {
            UnloadCurrentSceneResource();
            Run(GoToNextQuest());
            return;
        }

        CurChallengeIdx--;
        Run(ChallengeResult(true));
    }

    public Routine GoToNextQuest()
    {
        bool hasFlown = false;
        GoToAerialViewCamera(true, FlightSeconds, () => hasFlown = true);
        yield return Wait.Seconds(OverviewSeconds);
        yield return Wait.Until(() => hasFlown);
        if (TellsStory)
        {
            yield return Wait.For(SetStoryDialog(false));
        }

        bool isCurtainDrawn = false;
        OrvantaUIRoot.instance.SetLoadingUI(true, true, () => isCurtainDrawn = true);
        while (!isCurtainDrawn)
        {
            yield return Wait.Seconds(CurtainPollSeconds);
        }

        Entity_Quest.Param quest = ChallengeList[CurChallengeIdx];
        DStartChallenge? reply = null;
        OrvantaMessageMgr.RequestStartChallenge(NextQuestRequest(), started => reply = started);
        yield return Wait.Until(() => reply is not null);
        if (!reply!.Succeeded)
        {
            RefuseToGoOn(reply.ReturnCode);
            yield break;
        }

        FillDropItem(reply.DropList);
        BattleMainArgs next = NextQuestArgs(quest);
        TipUI.instance.DisableTipBoard();
        DestroyCutIn();
        foreach (var screen in (UICanvasBase?[])[selectionUIRef, dmgUIRef, talkUIRef, resultUIRef])
        {
            yield return CloseAndUnload(screen);
        }

        OrvantaSceneManager.instance.LoadScene(sceneTable[quest.scene_id_01].scene_name, next);
    }

    /// <summary>Counts the chests decided for the quest about to start, which the next stage shows as they fall.</summary>
    public void FillDropItem(Dictionary<int, int> items)
    {
        args.previousDropInfo.Clear();
        ChallengeDrops.Count(items, dropInfo, args.previousDropInfo);
    }

    /// <summary>Lets go of the monsters of the scene just cleared, which no later quest needs.</summary>
    public void UnloadCurrentSceneResource()
    {
        var scene = sceneTable.Get(sceneID);
        if (scene is null)
        {
            return;
        }

        foreach (int id in scene.ObjectIds.Concat(scene.MonsterIds.Take(BossSlot)))
        {
            UnloadMonsterResource(id, false);
        }

        UnloadMonsterResource(scene.monster_id_boss, true);
    }

    /// <summary>
    /// The model and a boss's two effects. Skill effects stay, since the next quest finds them in the effects already
    /// loaded and would not load them again.
    /// </summary>
    public void UnloadMonsterResource(int monsterId, bool isBoss)
    {
        if (monsterId == 0 || monsterTable.Get(monsterId) is not { } row)
        {
            return;
        }

        bool isObject = scenesObjectIds.Contains(monsterId);
        Stage.UnloadCertainAsset(isObject ? BattleAsset.SceneObjects : BattleAsset.Monsters, row.tex_id);
        if (isBoss)
        {
            Stage.UnloadCertainAsset(BattleAsset.Effects, BattleAsset.BossEntrance(row.tex_id));
            Stage.UnloadCertainAsset(BattleAsset.Effects, BattleAsset.BossDeath(row.tex_id));
        }
    }

    private IReadOnlyList<int> scenesObjectIds => sceneTable.Get(sceneID)?.ObjectIds ?? [];

    private UStartChallenge NextQuestRequest() => new()
    {
        QuestId = ChallengeList[CurChallengeIdx].id,
        Data = Json.Write(new Dictionary<string, int>
        {
            ["quest_id"] = ChallengeList[CurChallengeIdx - 1].id,
            ["monster_num"] = enemyDeadCount,
        }),
    };

    /// <summary>The party, its tallies and its chests go on; rounds and commands used are counted afresh.</summary>
    private BattleMainArgs NextQuestArgs(Entity_Quest.Param quest)
    {
        BattleMainArgs next = GetTranferStageArgs();
        next.questId = quest.id;
        next.sceneId = quest.GetSceneIds();
        next.stageNum = 0;
        next.dropList = args.dropList;
        next.previousDropInfo = args.previousDropInfo;
        next.curRound = next.cmdUsedCount = 0;
        return next;
    }

    /// <summary>
    /// The server would not start the next quest; its own box has said why. The climb stays open on the server, which
    /// offers it again at the next sign-in, so the battle is left without a result.
    /// </summary>
    private void RefuseToGoOn(EReturnCode code)
    {
        OrvantaUIRoot.instance.SetLoadingUI(false, false);
        OrvantaUIRoot.instance.ShowMsgBox(false, LeaveBattle, null, RefusedMessage, (int)code);
    }
}
