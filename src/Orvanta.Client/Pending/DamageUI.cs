/*
 * Takes the damage numbers, dialogs and HP bars of a battle. Its calls return at once and leave
 * the fields as they are.
 */
namespace Orvanta.Client;

public sealed partial class DamageUI : UICanvasBase
{
    /// <summary>
    /// Starts null despite its type, so it has to be assigned before use.
    /// </summary>
    public QuestBattle battleMainRef = null!;

    public bool isStartDialogEnd;

    /// <summary>
    /// Ends without yielding, so a caller that waits on it goes on without delay.
    /// </summary>
    public Routine ShowDmgNum(CharacterMain unit, int amount, bool isHeal, bool isDodged, bool isBlocked, bool isCrit, SkillAttributeType attribute, int seqNum)
    {
        yield break;
    }

    public void PlayBuffInfoHUD(int characterIdx, string name, BuffType type, bool instant)
    {
    }

    public void SetBattleStart(bool isStart)
    {
    }

    /// <summary>
    /// Returns without invoking onFinished, so the callback does not mark an end here.
    /// </summary>
    public void SetDialog(bool isStart, int questId, int stageNum, int dialogId, Action? onFinished)
    {
    }

    public void SetDialogPanel(string name, string content, Sprite? sprite)
    {
    }

    public void SetMonsterDialog(int monsterId, float oldHpPercent, float newHpPercent)
    {
    }

    public void SetMultiLayerHpBar(bool active, CharacterMain unit, float hpPercentOld, float hpPercentNew, float autoDisableTime, bool needTween, bool showJob, string forceName, Sprite? nameIcon)
    {
    }

    public void ForceSetActiveHpBar(bool active)
    {
    }
}
