/*
 * Keeps the skill list in step with the selected knight, CurMemberIdx, and the round selected in
 * that knight's row. Selecting another knight rebuilds the entries, while a change of round or
 * skill only repaints them. A picked skill goes through the row into the plan, then into the
 * energy costs, and last into the marks on the list.
 */
namespace Orvanta.Client.UI;

// The skill list of the selected knight and round.
public partial class StrategyBook
{
    private const int RoundMessage = 97101;
    private const int TooCostlyMessage = 436;

    protected readonly List<StrategySkillObj> _skillObjCache = [];

    [Authored] protected Label SkillPanelTitleText = null!;
    [Authored] protected Label SkillPanelRoundText = null!;
    [Authored] protected ScrollView ScrollView = null!;
    [Authored] protected StrategySkillObj ScrollObjRef = null!;

    /// <summary>
    /// Is -1 until a row is selected. FillRows sets it back, so that selecting row 0 again counts
    /// as a change and rebuilds the list.
    /// </summary>
    protected int CurMemberIdx = -1;

    private StrategyCharObj SelectedRow => FightMemberObjs[CurMemberIdx];

    /// <param name="reset">Whether the knight's first round is selected too.</param>
    public void OnMemberSelected(int idx, bool reset)
    {
        // The same knight means that at most the round has changed, so the entries can stay.
        if (idx == CurMemberIdx)
        {
            RefreshSkillStatusOnly();
            return;
        }

        CurMemberIdx = idx;
        foreach (StrategyCharObj other in FightMemberObjs.Take(FightMembers.Count).Where(row => row != SelectedRow))
        {
            // Only the other rows lose their slot: this one may have just had a slot picked, which
            // the list below reads.
            other.SetToggle(false);
            other.ResetSkillFields();
        }

        SelectedRow.SetToggle(true);
        if (reset)
        {
            // Passing true keeps the row from calling back into this method.
            SelectedRow.OnSkillFieldSelected(0, true);
        }

        RefreshSkillPanel();
    }

    public void OnSkillChanged(StrategySkillObj btn)
    {
        if (btn is not { IsAvailable: true, SkillData: { } skill })
        {
            OrvantaUIRoot.instance.ShowMsgBox(false, TooCostlyMessage);
            return;
        }

        // The row needs the new skill before the last call, which highlights by the row's list.
        // The cost goes in between, so that availability is judged on the new plan.
        SelectedRow.OnSkillChanged(skill, btn.SkillLevel);
        UseCostLight(SelectedRow.CurSkillIdx, skill.energy, true);
        RefreshSkillStatusOnly();
    }

    public void RefreshInfo(int curSkillIdx) =>
        SkillPanelRoundText.Text = $"{OrvantaTable.Message.GetString(RoundMessage)}{curSkillIdx + 1}";

    protected virtual void RefreshSkillPanel()
    {
        RoleData knight = FightMembers[CurMemberIdx];
        SkillPanelTitleText.Text = knight.Member.Name;
        OrvantaUtility.RemoveAllChild(ScrollView.Content);
        // Must go along with the removed copies, or the refresh below would still touch them.
        _skillObjCache.Clear();
        foreach (SkillData skill in knight.BattleSkills)
        {
            StrategySkillObj entry = ScrollObjRef.ShowCopy(ScrollView.Content);
            entry.Set(OrvantaTable.Skill[skill.id], skill.level);
            entry.SetButton(() => OnSkillChanged(entry));
            _skillObjCache.Add(entry);
        }

        RefreshSkillStatusOnly();
    }

    protected virtual void RefreshSkillStatusOnly()
    {
        int slot = SelectedRow.CurSkillIdx;
        foreach (StrategySkillObj entry in _skillObjCache)
        {
            entry.SetEnable(IsCostAvailable(slot, entry.SkillData?.energy ?? 0));
            // A locked round, or no selected round (-1), yields a null id, which matches no entry
            // that has a skill.
            entry.SetHighlight(entry.SkillData?.id == SelectedRow.SelectedSkillList.ElementAtOrDefault(slot)?.id);
        }
    }
}
