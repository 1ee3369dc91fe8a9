/*
 * Offers a quest when a scene event names it, and unloads itself when that event asks for a
 * different UI. OnCreated leaves the canvas transparent and inert and subscribes; the event then
 * stores the quest id and runs StartOpen, which fills the panel, plays the opening and accepts
 * input only at its end. StartClose blocks input first and closes after the animation.
 */
namespace Orvanta.Client.UI;

/// <summary>The pop-up in which someone in a town offers a quest.</summary>
public sealed class UIQuest : UICanvasBase
{
    public const string ASSET_NAME = "UIQuest";

    private const float OpeningSeconds = 1;
    private const float ClosingDelay = 0.3f;

    [Authored] private UI_NPC_QuestInfo _info = null!;
    [Authored] private OrvantaButton confirm = null!;

    private int _questId;

    public override Routine StartOpen()
    {
        // An opening that starts before the event has brought an id waits here, since 0 stands for
        // no quest yet.
        yield return Wait.While(() => _questId == 0);
        SetQuestInfo(_questId);
        Animate(ANIM_OPEN);
        UITweener.Play();
        yield return Wait.Seconds(OpeningSeconds);
        uiAnimator?.Enabled = false;
        (uiCanvasGroup.Alpha, uiCanvasGroup.Interactable) = (1, true);
    }

    public override Routine StartClose()
    {
        bool isWaiting = true;
        uiCanvasGroup.Interactable = false;
        UITweener.Play(false, () => isWaiting = false);
        yield return Wait.Seconds(ClosingDelay);
        Animate(ANIM_CLOSE);
        // The tweener's callback normally ends this wait; the second test ends it for a canvas
        // destroyed in the meantime.
        yield return Wait.While(() => isWaiting && !IsDestroyed);
        uiAnimator?.Enabled = false;
        Close();
    }

    public void SetQuestInfo(int questId)
    {
        Open();
        _info.Set(questId, Unload, OnClickReturn);
        // With a limit of 3, the third try used disables the button. Quests of other types, or
        // with a limit below 1, leave it as it was.
        if (OrvantaTable.Quest[questId] is { type: (int)QuestType.NPC, count: >= 1 } quest)
        {
            confirm.Interactable = PlayerData.instance.NpcQuestCount.GetValueOrDefault(questId) < quest.count;
        }
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        (uiCanvasGroup.Alpha, uiCanvasGroup.Interactable) = (0, false);
        SubscribeEvent(EventID.SetSceneUI, OnSetLoungeBarSceneUI);
    }

    private void OnSetLoungeBarSceneUI(object[] args)
    {
        if ((SceneUI)args[0] != SceneUI.QuestUI)
        {
            Tasks.Run(StartCloseAndUnload());
            return;
        }

        _questId = (int)args[1];
        Tasks.Run(StartOpen());
    }

    private void Animate(int state)
    {
        uiAnimator?.Enabled = true;
        uiAnimator?.Play(state);
    }
}
