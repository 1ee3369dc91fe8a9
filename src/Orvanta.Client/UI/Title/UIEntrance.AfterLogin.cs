using Orvanta.Client.Battle;
using Orvanta.Client.Flow;
using Orvanta.Client.Network;
using Orvanta.Client.Scenes;
using Orvanta.Client.Services;

namespace Orvanta.Client.UI;

public sealed partial class UIEntrance
{
    private const int FightLostMessage = 679;
    private const int ResumeChallengeMessage = 6015;
    private const int LostFight = 0;
    private const float FadeOutSeconds = 2;
    private const string HomeTown = nameof(SceneName.s012);

    private bool isReleasing;

    private void ProcessAfterLogin(bool hasUser, bool allowInput)
    {
        Log.Info($"====After Login Proccessing=== --> HasUser: {hasUser}");
        if (hasUser)
        {
            uiCanvasGroup.Interactable = allowInput;
            FetchState();
        }
        else
        {
            GotoCreateCharacterScene();
        }

        AppEventsManager.instance.OnLogin(LoginManager.LoginType);
    }

    private void GotoCreateCharacterScene()
    {
        Unload();
        OrvantaSceneManager.instance.ShowLoadingUiAndLoadScene(
            SceneName.createcharacter, false, new CreateCharacterSceneArgs(false));
    }

    // Not bound to the screen: the checks go on after it has been unloaded.
    private void FetchState() => LoginManager.GetAllKnightData(isSuccess => Tasks.Run(GetAllUserDataFinish(isSuccess)));

    internal Routine GetAllUserDataFinish(bool isSuccess)
    {
        if (!isSuccess)
        {
            Screens.ShowNetworkBox(
                OrvantaLocalString.Get("NETWORK_ERROR") ?? "", FetchState, OrvantaMessageMgr.ReturnToTitle);
            yield break;
        }

        LoginManager.SetupAutoUpdateUserData();
        yield return Wait.For(CheckUnfinishedChallenge());
        yield return Wait.For(CheckUnfinishedPVP());
    }

    private Routine CheckUnfinishedChallenge()
    {
        DChkChallenge? reply = null;
        OrvantaMessageMgr.RequestChkChallenge(new UChkChallenge(), arrived => reply = arrived);
        yield return Wait.Until(() => reply != null);
        if (reply!.Succeeded)
        {
            Screens.ShowMessage(ResumeChallengeMessage, () => ResumeChallenge(reply));
        }
        else
        {
            ReleaseTown();
        }
    }

    private void ResumeChallenge(DChkChallenge unfinished)
    {
        int questId = ChallengeResume.QuestToStart(unfinished.ChallengeList);
        OrvantaMessageMgr.RequestStartChallenge(new UStartChallenge { QuestId = questId, Data = "{}" }, start =>
        {
            if (!start.Succeeded)
            {
                // The request has shown its own message; the town is where the player can go on.
                ReleaseTown();
                return;
            }

            Entity_Quest.Param quest = OrvantaTable.Quest[questId];
            BattleMainArgs args = ChallengeResume.BattleArgs(quest, start);
            Unload();
            OrvantaSceneManager.instance.LoadScene(OrvantaTable.Scene[quest.scene_id_01].scene_name, args);
        });
    }

    private Routine CheckUnfinishedPVP()
    {
        DChkPvp? reply = null;
        OrvantaMessageMgr.RequestChkPvp(new UChkPvp(), arrived => reply = arrived);
        yield return Wait.Until(() => reply != null);
        if (!reply!.Succeeded)
        {
            ReleaseTown();
            yield break;
        }

        SettleUnfinishedFight(tip => OrvantaUIRoot.instance.ShowRewardTipUI(tip));
    }

    /// <summary>Reports the fight that was left unfinished as lost, and tells the player so.</summary>
    internal static void SettleUnfinishedFight(Action<string> showTip) =>
        OrvantaMessageMgr.RequestPvpResult(
            new UPvpResult { Status = LostFight },
            reply =>
            {
                // A refused result, handed over for the arena's sake, settled nothing.
                if (reply.Succeeded)
                {
                    showTip(OrvantaTable.Message[FightLostMessage].message);
                }
            });

    /// <summary>Both checks may come here; the second finds nothing left to do.</summary>
    private void ReleaseTown()
    {
        if (!uiSceneArgs.IsWaitLogin || IsDestroyed || isReleasing)
        {
            return;
        }

        isReleasing = true;
        Tasks.Run(ReleaseIntoChartedTown());
    }

    /// <summary>
    /// The device keeps the town that it last stood in, whichever knight that was, so the town behind the title may be
    /// one that this knight has never charted. The knight then wakes in the first town, loaded behind the title in its
    /// place, and the device keeps that one.
    /// </summary>
    private Routine ReleaseIntoChartedTown()
    {
        string stored = Prefs.GetString(Entrance.ORVANTA_CURRENT_TOWN, HomeTown);
        if (!PlayerData.instance.HasCharted(stored))
        {
            Log.Warning($"{stored} is not charted by this knight: waking in {HomeTown}");
            Prefs.SetString(Entrance.ORVANTA_CURRENT_TOWN, HomeTown);
            var scenes = OrvantaSceneManager.instance;
            yield return Wait.While(() => scenes.IsLoadingScene);
            scenes.LoadScene(HomeTown, uiSceneArgs);
            yield return Wait.Until(() => IsDestroyed ||
                (scenes.CurrentSceneName == HomeTown && scenes.CurScene is OrvantaNpcSceneBase { IsFromLoginScene: true }));
        }

        if (IsDestroyed)
        {
            yield break;
        }

        uiCanvasGroup.TweenAlpha(0, FadeOutSeconds).OnComplete(Unload);
        Log.Info("玩家資料都讀取完後，設定flag讓其他場景執行Enter流程");
        uiSceneArgs.IsWaitLogin = false;
    }
}
