/*
 * Shows one knight's part of the plan and passes the player's choices on to the book. Set ties the
 * row to a knight and turns the plan's numbers into skills, one per slot. Picking a slot moves the
 * highlight and then tells the book, which reads CurSkillIdx and SelectedSkillList back from here.
 * A skill chosen in the book's list returns through OnSkillChanged, which writes it to the plan,
 * the icon and SelectedSkillList together.
 */
using Orvanta.Client.Battle;

namespace Orvanta.Client.UI;

/// <summary>A knight's row in the strategy book, with a slot for each round.</summary>
public class StrategyCharObj : Component
{
    private const int FirstLockableSlot = 2;
    private const int FirstLockMessage = 437;

    private static readonly Color _greyColor = new(0.5f, 0.5f, 0.5f, 0.5f);
    private static readonly Vector3 JobTipPos = new(-300, 0, 0);

    [Authored] protected Toggle ToggleComp = null!;
    [Authored] protected Node knightPanel = null!;
    [Authored] protected Label NameText = null!;
    [Authored] protected Label JobText = null!;
    [Authored] protected Label NoneText = null!;
    [Authored] protected JobIcon JobIcon = null!;
    [Authored] protected TipButtonAdvanced JobTipBtn = null!;
    [Authored] protected StarController StarController = null!;
    [Authored] protected List<SkillIcon> SkillFields = [];
    [Authored] protected List<Panel> SkillFrames = [];
    [Authored] protected Sprite LockImg = null!;

    protected StrategyBook _boardRef = null!;
    /// <summary>
    /// The plan stores places in this list, so its order gives the plan its meaning. Entries may be
    /// null.
    /// </summary>
    protected List<SkillData?> AllSkillList = [];

    public int Index { get; private set; } = -1;

    public string UID { get; private set; } = "";

    /// <summary>The selected round, or -1.</summary>
    public int CurSkillIdx { get; private set; } = -1;

    /// <summary>The planned skill of each round; null for a locked one.</summary>
    public List<SkillData?> SelectedSkillList { get; } = [];

    public virtual void Set(StrategyBook book, int index, StrategyBook.RoleData knight)
    {
        BattleMember member = knight.Member;
        var job = OrvantaTable.Job[(int)member.Job];
        (_boardRef, Index, UID, AllSkillList) = (book, index, member.Uid, member.Skills);
        Node.Name = UID;
        NameText.Text = member.Name;
        JobText.Text = job.name;
        JobIcon.Set(job.id);
        JobTipBtn.SetupTitleTextBoard(job.name, job.tip, JobTipPos);
        StarController.SetBigStar(member.Stats);
        // Reads the book, the UID and the skill list, so it must follow their assignment above.
        RefreshSkillFields();
        ResetSkillFields();
    }

    public virtual void RefreshSkillFields()
    {
        SelectedSkillList.Clear();
        foreach (var (slot, icon) in SkillFields.Index())
        {
            // The plan's number is a place in AllSkillList. With a plan of [3, 0], slot 1 takes
            // the first skill, and so does an open slot 2, as a missing number reads as 0. A place
            // outside the list gives null, shown as locked.
            SkillData? skill = FieldAvailable(slot)
                ? AllSkillList.ElementAtOrDefault(_boardRef.Plan[UID].ElementAtOrDefault(slot))
                : null;
            // Locked slots are added too, so that a slot's number is also its place in this list.
            SelectedSkillList.Add(skill);
            SetSkillFieldGrey(slot, false);
            if (skill is null)
            {
                icon.Set(LockImg);
            }
            else
            {
                icon.Set(skill.id);
            }
        }
    }

    public virtual void OnSkillChanged(Entity_Skill.Param skill, int level)
    {
        // Needs a selected slot. The place is searched by id because the book's panel lists
        // BattleSkills, whose order need not match this list.
        _boardRef.Plan[UID][CurSkillIdx] = AllSkillList.FindIndex(known => known?.id == skill.id);
        SkillFields[CurSkillIdx].Set(skill.id);
        SelectedSkillList[CurSkillIdx] = new SkillData(skill.id, level);
    }

    /// <summary>
    /// A locked slot costs nothing, yet the energy forecast still counts it as an action.
    /// </summary>
    public int CostAt(int slot) => SelectedSkillList[slot] is { } skill ? OrvantaTable.Skill[skill.id].energy : 0;

    public void SetToggle(bool isSelected)
    {
        // Turned off before IsOn changes, so that OnToggleCompChanged ignores a selection made by
        // the book.
        ToggleComp.Interactable = !isSelected;
        ToggleComp.IsOn = isSelected;
    }

    /// <summary>Makes this the row of no knight.</summary>
    public void SetInvalid()
    {
        ToggleComp.Interactable = knightPanel.Active = false;
        NoneText.Node.Active = true;
    }

    /// <summary>
    /// No slot is numbered -1, so every frame is cleared.
    /// </summary>
    public void ResetSkillFields() => Highlight(-1);

    /// <summary>
    /// Only tints the icon; a grey slot can still be selected.
    /// </summary>
    public void SetSkillFieldGrey(int slot, bool grey) =>
        SkillFields[slot].Image.Color = grey ? _greyColor : Color.White;

    /// <param name="isInit">The book is selecting this row already.</param>
    public void OnSkillFieldSelected(int slot, bool isInit)
    {
        if (!isInit && slot == CurSkillIdx)
        {
            return;
        }

        if (!FieldAvailable(slot))
        {
            OrvantaUIRoot.instance.ShowMsgBox(false, GetLockInfo(slot));
            return;
        }

        // The highlight comes first because the book marks its skill list by CurSkillIdx. The
        // gauge comes after the book's call, since it reads the knight selected there.
        Highlight(slot);
        if (!isInit)
        {
            // Passing false keeps the picked slot; true would jump to the first round.
            _boardRef.OnMemberSelected(Index, false);
        }

        _boardRef.RefreshCostLightUI(slot);
        _boardRef.RefreshInfo(slot);
    }

    /// <summary>
    /// Slot 2 gives message 437 and slot 4 gives 439; slots 0 and 1 have no text.
    /// </summary>
    private static string GetLockInfo(int slot) =>
        slot < FirstLockableSlot ? "" : OrvantaTable.Message.GetString(FirstLockMessage + slot - FirstLockableSlot);

    private bool FieldAvailable(int slot) => slot < _boardRef.SkillFieldCount;

    private void Highlight(int selected)
    {
        CurSkillIdx = selected;
        foreach (var (slot, frame) in SkillFrames.Index())
        {
            frame.Chosen = slot == selected;
        }
    }

    private void OnToggleCompChanged(bool isOn)
    {
        if (isOn && ToggleComp.Interactable)
        {
            _boardRef.OnMemberSelected(Index, true);
        }
    }
}
