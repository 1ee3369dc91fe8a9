/*
 * Takes a tap on a stage to its battle or its scene. OnClickStage replays a cleared dialogue at
 * once and opens the info panel for the rest; from there a dialogue is reported to the server by
 * StartDialogue and played by ShowScenarioUI. Both ways switch off uiCanvasGroup, and
 * CloseStagePanel switches it on again, so each path out must end there.
 */
using Orvanta.Client.Network;

namespace Orvanta.Client.UI;

// Entering a stage. The map takes no input from the tap until the panel or the scene has ended.
public sealed partial class UIStory
{
    private const float CurtainSeconds = 1;

    [Authored] private Node _questInfoPanel = null!;
    [Authored] private UIStoryQuestInfo _questInfo = null!;

    /// <summary>Plays a stage's scene. However that ends, it calls back if the map is still there.</summary>
    public Routine ShowScenarioUI(Entity_Quest.Param quest, Action? onComplete)
    {
        Log.Info("ShowScenarioUI StartCheckMainStoryDialog");
        bool hasVoices = false;
        // The callback sets hasVoices during this wait, so it may be read only afterwards.
        yield return Wait.For(DialogAudioManager.instance.StartCheckMainStoryDialog(quest.id, has => hasVoices = has));

        Log.Info("ShowScenarioUI UIScenario");
        OrvantaUIRoot.instance.SetLoadingUI(true);
        yield return Wait.Seconds(CurtainSeconds);
        UIScenario? scenario = null;
        yield return Wait.For(Load<UIScenario>(UIScenario.ASSET_NAME, loaded => scenario = loaded));
        if (scenario is not null)
        {
            Log.Info("ShowScenarioUI uiScenario.Preset");
            // The scene is prepared behind the loading screen before it opens; without voices it
            // gets null for the bundle's name.
            yield return Wait.For(scenario.Preset(quest, hasVoices ? VoicesOf(quest) : null));
            scenario.Open();
        }

        if (scenario is { HasFailed: false })
        {
            bool isOver = false;
            // Subscribed before the curtain wait, so a scene that ends during that second is not
            // missed.
            scenario.OnComplete += () => isOver = true;
            yield return Wait.Seconds(CurtainSeconds);
            OrvantaUIRoot.instance.SetLoadingUI(false, false, scenario.OnPush);
            // A scene destroyed without completing ends the wait as well, or the map would stay
            // without input.
            yield return Wait.Until(() => isOver || scenario.IsDestroyed);
        }
        else
        {
            OrvantaUIRoot.instance.SetLoadingUI(false);
            OrvantaUIRoot.instance.ShowMsgBox(false, StoryMessage.SceneUnavailable);
        }

        // The callbacks touch the map's widgets, which may have gone while the scene played.
        if (!IsDestroyed)
        {
            onComplete?.Invoke();
        }
    }

    private static string? VoicesOf(Entity_Quest.Param quest) =>
        OrvantaTable.MainStory.GetByQuestId(quest.id) is { } chapter
            ? DialogAudioManager.GetMainStoryDialogAssetbundleName(chapter.id)
            : null;

    private void OnClickStage(Entity_Quest.Param quest, int completion)
    {
        if (quest.IsDialogueStage() && completion >= 1)
        {
            uiCanvasGroup.Interactable = false;
            Tasks.Run(ShowScenarioUI(quest, CloseStagePanel));
        }
        else
        {
            OpenStagePanel(quest, CheckNewChapter);
        }
    }

    private void OpenStagePanel(Entity_Quest.Param quest, Action? afterScene)
    {
        _questInfoPanel.Active = true;
        uiCanvasGroup.Interactable = false;
        if (quest.IsDialogueStage())
        {
            _questInfo.Set(
                quest.id, UIStoryQuestInfo.Uncounted, () => StartDialogue(quest, afterScene), CloseStagePanel);
        }
        else
        {
            // The combined action runs in order: the panel closes and input returns, then the map
            // itself closes.
            _questInfo.Set(quest.id, StoryStages.PlaysUsed(quest.id), (Action)CloseStagePanel + Close, CloseStagePanel);
        }
    }

    private void CloseStagePanel()
    {
        uiCanvasGroup.Interactable = true;
        _questInfoPanel.Active = false;
    }

    private void StartDialogue(Entity_Quest.Param quest, Action? afterScene) =>
        OrvantaMessageMgr.RequestStartBattle(new UStartBattle { QuestId = quest.id, MinusCount = false }, reply =>
        {
            // A refused request leaves the panel open, so the player can try again or close it.
            if (reply.Succeeded)
            {
                _questInfoPanel.Active = false;
                // The order matters: input returns, UpdateUI works out the highest chapter anew,
                // and only then can afterScene compare it with the last one announced. A null
                // afterScene simply drops out of the combination.
                Tasks.Run(ShowScenarioUI(quest, (Action)CloseStagePanel + UpdateUI + afterScene));
            }
        });
}
