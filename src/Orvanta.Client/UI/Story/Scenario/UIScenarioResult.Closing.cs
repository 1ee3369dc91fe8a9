/*
 * Runs what lies between the closing tap and OnClose. StartClose waits for each pop-up in turn, so
 * that they never overlap, and ShowPopUp does the loading and waiting for those that are UI
 * canvases. The level-up and notice checks rely on the level and record that Set received before
 * the clear. A guide that is due ends the chain early and takes over with its own scene.
 */
using Orvanta.Client.Flow;

namespace Orvanta.Client.UI;

// The pop-ups that follow the result, one after the other.
public sealed partial class UIScenarioResult
{
    /// <summary>Opens a screen and waits until it reports its end or is gone.</summary>
    private static Routine ShowPopUp<T>(string assetName, Action<T, Action> open)
        where T : UICanvasBase
    {
        T? popUp = null;
        // Input is off only while the screen loads. It comes back on even if nothing was loaded,
        // in which case the routine simply ends.
        OrvantaUIRoot.instance.SetEventSystem(false);
        yield return Wait.For(UICanvasBase.Load<T>(assetName, loaded => popUp = loaded));
        OrvantaUIRoot.instance.SetEventSystem(true);
        if (popUp is not null)
        {
            bool isDone = false;
            open(popUp, () => isDone = true);
            // The second condition covers a screen that is destroyed without calling back, which
            // would otherwise hold up the closing for good.
            yield return Wait.Until(() => isDone || popUp.IsDestroyed);
        }
    }

    private static void StartGuide(Entity_Guide.Param guide)
    {
        UICanvasBase.GetUI<UIStory>()?.Unload();
        UICanvasBase.GetUI<UIScenario>()?.Unload();
        UICanvasBase.LoadDetached<GuideUI>(GuideUI.ASSET_NAME, screen =>
        {
            Tasks.Run(screen.StartGuide(guide.id));
            // The guide's screen has to outlive the scene change on the next line.
            World.KeepAcrossScenes(screen.Node);
            OrvantaSceneManager.instance.LoadScene(guide.target_scene_1);
        });
    }

    private Routine StartClose()
    {
        PlayerData player = PlayerData.instance;
        if (_level < player.Level)
        {
            yield return Wait.For(ShowPopUp<UIBanner>(UIBanner.ASSET_NAME, LevelUpBanner.Show));
        }

        if (player.IsVipUpgrade)
        {
            yield return Wait.For(
                ShowPopUp<UIVipUpgrade>(UIVipUpgrade.ASSET_NAME, static (popUp, done) => popUp.Open(done)));
        }

        if (player.Level == LevelUpBanner.RatingLevel)
        {
            bool isRated = false;
            Rate.ShowRate(() => isRated = true);
            yield return Wait.Until(() => isRated);
        }

        int noticeId = OrvantaTable.Quest[_questId].reward_dialog_id;
        // A quest already in the earlier record is a repeat, so its notice is not shown again.
        if (noticeId > 0 && !_record.QuestList.Contains(_questId))
        {
            yield return Wait.For(ShowPopUp<FullScreenInfoUI>(
                FullScreenInfoUI.ASSET_NAME, (notice, done) => notice.Setup(noticeId, "UITop", 0, done, 0)));
        }

        if (OrvantaTable.Guide.OfQuest(_questId) is { time: 0 } guide
            && !player.GuideRecord.Contains(guide.id))
        {
            OrvantaUIRoot.instance.SetLoadingUI(true, false, () => StartGuide(guide));
            // OnClose is not invoked on this path: StartGuide unloads the story and scenario
            // screens itself.
            yield break;
        }

        DecorationVFX?.StopAndClear();
        LoopVFX?.StopAndClear();
        OnClose?.Invoke();
    }
}
