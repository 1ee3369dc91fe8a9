/*
 * Plays two kinds of speech over the battle: the tapped-through scene that opens or closes a
 * stage, and the slide-in lines of monsters. SetDialog drives the scene as a loop through
 * callbacks: it clears the old bubble, looks up a line, loads the portrait, and ShowBubble arms
 * the touch button with a call to SetDialog for the next line. A negative id breaks the loop,
 * folds the backdrop away and runs the callback. SetMonsterDialog stands apart from that state and
 * only picks a line for slideInDialog.
 */
namespace Orvanta.Client.UI;

public sealed partial class DamageUI
{
    /// <summary>
    /// Must differ from 0, which SetDialog takes as a request for the scene's first line.
    /// </summary>
    private const int EndOfScene = -1;
    private const float VoiceUnloadDelay = 3;

    [Authored] private Button touchBtn = null!;
    [Authored] private UIScenarioBubble scenarioBubble = null!;
    [Authored] private Node scenarioDialogAnchor = null!;
    [Authored] private Image scenarioDialogBg = null!;
    [Authored] private BattleSlideInDialog slideInDialog = null!;

    /// <summary>
    /// The bubble now on screen, or null. The next SetDialog call destroys it.
    /// </summary>
    private Node? dialogCache;

    /// <summary>Whether a scene's lines stand over the battle, from its first bubble until its last is tapped away.</summary>
    public bool IsSceneShown => Node.ActiveInHierarchy && scenarioDialogBg.Node.LocalScale.Y > 0;

    /// <summary>Shows a bubble of the scene that opens or closes a stage. Each tap brings the next.</summary>
    /// <param name="dialogId">0 for the scene's first line; a negative one ends the scene.</param>
    /// <param name="onFinished">Runs only if there is no line to show.</param>
    public void SetDialog(bool isStart, int questId, int stageNum, int dialogId, Action? onFinished)
    {
        // Taps stay off until ShowBubble has the next bubble up, so a second tap while the
        // portrait loads can't advance the scene twice.
        SetTouchBtn(false);
        dialogCache?.Destroy();
        dialogCache = null;
        if (dialogId < 0)
        {
            // The opening tween may still be running after a quick tap; left alive, it would
            // unfold the backdrop again.
            Tweens.Kill(scenarioDialogBg.Node);
            scenarioDialogBg.Node.LocalScale = new Vector3(1, 0, 1);
            onFinished?.Invoke();
            return;
        }

        int id = dialogId != 0 ? dialogId : FirstLineOf(OrvantaTable.Quest[questId], stageNum, isStart);
        // The "or" joins the two patterns, so id == 0 is required in both cases.
        _dirStart = id == 0 && battleMainRef.args is { stageNum: > 0 } or { initDone: true };
        if (id == 0)
        {
            onFinished?.Invoke();
            return;
        }

        if (!OrvantaTable.Dialog.dicParam.TryGetValue(id, out var line))
        {
            Log.Error("對話表找不到對話編號 = " + id);
            line = new Entity_Dialog.Param();
        }

        // The table marks the last line with 0. Passed on as it is, that 0 would start the scene
        // over.
        int nextId = line.next_a_id == 0 ? EndOfScene : line.next_a_id;
        BattleIcons.LoadPortrait(line, portrait => ShowBubble(line, portrait, onTap: () => SetDialog(
            isStart, questId, stageNum, nextId, () => battleMainRef.Run(battleMainRef.ShowStartBattleInfo(isStart)))));
    }

    /// <summary>A monster says its first line after every hit below that threshold, the others only once.</summary>
    public void SetMonsterDialog(int monsterId, float oldHpPercent, float newHpPercent)
    {
        if (OrvantaTable.Monster.Get(monsterId) is not { } monster)
        {
            return;
        }

        // True just for the hit that passes the threshold: with 0.5, a drop from 0.6 to 0.5
        // counts, and the next from 0.5 to 0.4 does not.
        bool Crossed(float threshold) => newHpPercent <= threshold && threshold < oldHpPercent;
        int lineId = monster switch
        {
            { ai_dialog_id_03: not 0 } when Crossed(monster.ai_hp_03) => monster.ai_dialog_id_03,
            { ai_dialog_id_02: not 0 } when Crossed(monster.ai_hp_02) => monster.ai_dialog_id_02,
            _ => newHpPercent <= monster.ai_hp_01 ? monster.ai_dialog_id_01 : 0,
        };
        if (lineId != 0)
        {
            slideInDialog.SetMonsterDialogDetail(monsterId, lineId);
        }
    }

    public void SetDialogPanel(string name, string content, Sprite? sprite) =>
        slideInDialog.SetDialogPanel(name, content, sprite, needResetPosition: true, showPanel: true);

    private static int FirstLineOf(Entity_Quest.Param quest, int stageNum, bool isStart) => stageNum switch
    {
        0 => isStart ? quest.dialog_id_battle_01_0 : quest.dialog_id_win_01_0,
        1 => isStart ? quest.dialog_id_battle_02_0 : quest.dialog_id_win_02_0,
        2 => isStart ? quest.dialog_id_battle_03_0 : quest.dialog_id_win_03_0,
        _ => 0,
    };

    private void SetTouchBtn(bool active) => touchBtnImg.TakesTaps = touchBtn.Interactable = active;

    private void ShowBubble(Entity_Dialog.Param line, Sprite? portrait, Action onTap)
    {
        // The portrait arrives through a callback, by which time the overlay may be gone.
        if (IsDestroyed)
        {
            return;
        }

        dialogCache = scenarioBubble.Node.Instantiate(scenarioDialogAnchor);
        dialogCache.ShowAt(scenarioDialogAnchor);
        dialogCache.Require<UIScenarioBubble>().Set(line, portrait, null);
        Node marker = dialogCache.FindDeep("DialogSign")!;
        marker.Active = line.next_a_id != 0;
        ((RectNode)marker).TweenAnchoredPosition(Coordinate.Y, 20, 0.5f).Relative()
            .WithEase(Ease.InOutCubic).WithLoops(Tween.Endless, LoopType.Yoyo);
        if (line.dub_id != "")
        {
            AudioManager.instance.PlaySoundDialog(AudioManager.AB_SOUNDFX_BATTLE, line.dub_id, 1, VoiceUnloadDelay);
        }

        touchBtn.Click.SetListener(onTap);
        SetTouchBtn(true);
        // Just the first bubble finds the backdrop folded; later ones leave it, or its running
        // tween, alone.
        if (scenarioDialogBg.Node.LocalScale.Y == 0)
        {
            scenarioDialogBg.Node.TweenScale(Coordinate.Y, 1, 0.5f);
        }
    }
}
