/*
 * Holds the state of the battle overlay, such as the chosen skill, the staff and the owning
 * battle, next to the calls by which a battle would refresh it. The calls have empty bodies and
 * Init ends without a wait, so what a caller can rely on here is the public state.
 */
namespace Orvanta.Client;

public sealed partial class BattleUI : UICanvasBase
{
    public void SetStaffAndSkillCounterOverride(bool isOn)
    {
    }

    /// <summary>
    /// Starts null despite its type, so it has to be assigned before use.
    /// </summary>
    public QuestBattle battleMainRef = null!;

    public int battleType, skillIdx, staffIndex;

    public Dictionary<int, HeroData> staffSeqDic = [];

    public Toggle AutoBtn { get; } = null!;

    /// <summary>
    /// The list cannot be replaced from outside, but its entries can be changed.
    /// </summary>
    public List<Component> GetSkillItemList { get; } = [];

    public Routine Init()
    {
        yield break;
    }

    public void ImplementSkill(Component itemRef)
    {
    }

    public void OnClickLeaveBattleBtn()
    {
    }

    public void UpdateStageInfo()
    {
    }

    public void HalfHideUI(bool isHide)
    {
    }

    public void InitBtns()
    {
    }

    public void InitQuestInfo()
    {
    }

    public void InitAutoStartBtn(bool isAutoStart)
    {
    }

    public void InitAutoButton()
    {
    }

    public void ResetSatffAndCounterState()
    {
    }

    public void UpdateSkillCount(bool resetStaffCounter)
    {
    }

    public void UpdateBattleInfo(bool isStaffUpdate)
    {
    }

    public void UpdateOrderHint()
    {
    }

    public void ResetPlayerStatus()
    {
    }

    public void UpdatePlayerStatus(CharacterMain unit, bool isTurnReset)
    {
    }

    public void SetDialogBubble(CharacterMain unit, string msgText)
    {
    }

    public void UpdateDropInfo(int dropIndex, Node? treasueCaseObj)
    {
    }

    public void SetChallengeInfo(bool isActive, bool isHideKillCount)
    {
    }

    public void ResetSpeedUpBtn()
    {
    }

    public void ResetAll()
    {
    }
}
