using Orvanta.Client.Flow;
using Orvanta.Client.Network;
using Orvanta.Client.UI;

namespace Orvanta.Client.Battle;

// Leaving the battle, or playing it again.
public partial class QuestBattle
{
    private const int PlayAgainMessage = 1431;
    private const int LoadFailedMessage = 14001;

    /// <summary>The screens that each stage loads for itself.</summary>
    private UICanvasBase?[] StageScreens =>
        [selectionUIRef, dmgUIRef, resultUIRef, danmakuInputRef, strategyBookRef, guideUIRef];

    /// <summary>Whether starting again uses up one of the day's plays at once.</summary>
    protected virtual bool RematchSpendsCount => false;

    public static void ReturnToPreviousScene(BattleMainArgs args) =>
        OrvantaUIRoot.instance.SetLoadingUI(true, true, () => LoadPreviousScene(args));

    /// <summary>Closes a screen that may be gone already. The closing goes on after the battle has been left.</summary>
    public static TaskHandle? CloseAndUnload(UICanvasBase? screen)
    {
        if (screen.IsAlive() && screen.Node.ActiveInHierarchy)
        {
            return Tasks.Run(screen.StartCloseAndUnload());
        }

        screen?.Unload();
        return null;
    }

    public virtual void PlayAgainLaGan() =>
        OrvantaUIRoot.instance.ShowMsgBox(true, PlayAgainMessage, () => Run(ConfirmStartBattle()));

    public virtual Routine ConfirmStartBattle()
    {
        OrvantaMessageMgr.RequestStartBattle(
            new UStartBattle { QuestId = args.questId, MinusCount = RematchSpendsCount }, OnRematchReply);
        yield break;
    }

    /// <summary>For the modes that have something to report when the player gives up.</summary>
    public virtual void ProcessBeforeLeave()
    {
    }

    public virtual void LeaveBattleWin() => LeaveBattle();

    public virtual void LeaveBattle()
    {
        if (hasLeft)
        {
            return;
        }

        if (dmgUIRef.IsAlive())
        {
            dmgUIRef.ForceSetActiveHpBar(false);
        }

        UnloadAndLeave();
        Stage.SendDanmukuToServer();
        ReturnToPreviousScene(args);
    }

    /// <summary>Stops everything that is still going on, and releases all that the battle loaded.</summary>
    public void UnloadAndLeave()
    {
        hasLeft = IsBattleEnd = true;
        BattlePrefetch.Release();
        Tasks.Stop(TaskTag);
        if (battleUIRef.IsAlive())
        {
            battleUIRef.ResetSpeedUpBtn();
        }

        Time.Scale = 1;
        Effects.UnloadAllEffect();
        Stage.UnloadAllAsset();
        Array.ForEach(StageScreens, screen => CloseAndUnload(screen));
        PutHudAway();
        DestroyCutIn();
        args.transferPoolRef?.Destroy();
    }

    /// <summary>Goes on to the introduction or to the quest's tutorial if one is due, and else back.</summary>
    public void CheckGuide()
    {
        int questId = args.questId;
        BattleMainArgs returnArgs = args;
        var guide = _guideData;
        bool isDue = (IsUnfinished(guide) && guide?.time == GuideAfterBattle) || Stage.IsForceGuide();

        // These outlive the battle's scene, so they are not its tasks.
        OrvantaUIRoot.instance.SetLoadingUI(true, true, () =>
        {
            if (questId == OpeningQuestId)
            {
                Tasks.Run(BeginIntroduction());
            }
            else if (isDue && guide is not null)
            {
                Tasks.Run(BeginGuide(guide));
            }
            else
            {
                LoadPreviousScene(returnArgs);
            }
        });
    }

    /// <summary>A stage that lacks a screen or a monster cannot be played.</summary>
    internal void AbandonLoading()
    {
        Tasks.Stop(TaskTag);
        OrvantaUIRoot.instance.SetLoadingUI(false, false);
        OrvantaUIRoot.instance.ShowMsgBox(false, LoadFailedMessage, LeaveBattle);
    }

    internal void PutHudAway()
    {
        if (battleUIRef.IsAlive())
        {
            battleUIRef.ResetAll();
            battleUIRef.Node.Active = false;
        }
    }

    internal void DestroyCutIn()
    {
        if (talkUIRef.IsAlive())
        {
            talkUIRef.DestroyExtraObj();
        }

        talkUIRootTrans?.Destroy();
    }

    /// <summary>How the modes of the story and of the towns' quests leave after a win.</summary>
    protected void LeaveThroughGuide()
    {
        if (!hasLeft)
        {
            UnloadAndLeave();
            Stage.SendDanmukuToServer();
            CheckGuide();
        }
    }

    private static void LoadPreviousScene(BattleMainArgs args)
    {
        if (string.IsNullOrEmpty(args.previousSceneName))
        {
            OrvantaSceneManager.instance.LoadScene(SceneName.s022);
            return;
        }

        string screen = args.previousSceneSetting;
        OrvantaSceneManager.instance.LoadScene(
            args.previousSceneName, string.IsNullOrEmpty(screen) ? null : new UISceneArgs { UiName = screen });
    }

    private static Routine BeginIntroduction()
    {
        MainUI? hub = UICanvasBase.GetUI<MainUI>();
        if (hub is null)
        {
            yield return Wait.For(UICanvasBase.Load<MainUI>(MainUI.ASSET_NAME, loaded => hub = loaded));
        }

        hub?.InitMainUITip();
        hub?.ShowMainUITip();
        hub?.Close();
        OrvantaSceneManager.instance.LoadScene(SceneName.s012);
        yield return Wait.For(LoadGuide(screen => screen.SpecialInit()));
    }

    private static Routine BeginGuide(Entity_Guide.Param guide)
    {
        yield return Wait.For(LoadGuide(screen => screen.StartGuide(guide.id)));
        OrvantaSceneManager.instance.LoadScene(guide.target_scene_1);
    }

    private static Routine LoadGuide(Func<GuideUI, Routine> start) =>
        UICanvasBase.Load<GuideUI>(GuideUI.ASSET_NAME, screen =>
        {
            World.KeepAcrossScenes(screen.Node);
            Tasks.Run(start(screen));
        });

    private void OnRematchReply(DStartBattle reply)
    {
        if (!reply.Succeeded)
        {
            LeaveBattle();
            return;
        }

        OrvantaUIRoot.instance.SetLoadingUI(true, true, () =>
        {
            Stage.UnloadAllStuff();
            BattleMainArgs again = args.ForSameQuest(reply.DropDic ?? []);
            OrvantaSceneManager.instance.LoadScene(sceneTable[again.sceneId[0]].scene_name, again);
        });
    }
}
