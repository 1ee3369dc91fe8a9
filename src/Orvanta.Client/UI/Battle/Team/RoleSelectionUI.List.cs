/*
 * Builds the rows of candidates and keeps selectList in step with their toggles. CloneData gathers
 * the candidates and the proposed party, setTabState filters and sorts them for a tab, and
 * UpdateListItem replaces the rows. A toggle then goes through setToggleState, which changes
 * selectList and the knights on the field, and ShowChoice renews the locks of the rows.
 */
using Orvanta.Client.Battle;

namespace Orvanta.Client.UI;

// The list of candidates, its tabs, and choosing from it.
public sealed partial class RoleSelectionUI
{
    private readonly List<RoleSelectionItem> itemInstances = [];
    private List<BattleMember> UnSortedAll = [];
    private bool isItemInfoViewSkill;

    private bool IsFull => selectList.Count >= MaxMembers;

    private void CloneData()
    {
        battleMainRef.args.strategyMomeryKey = Quest.type;
        selectList.Clear();
        selectList.AddRange(PartyMemory.Propose(Quest));
        // The player comes first, then the friends in their own order; ids for which no member is
        // found drop out.
        UnSortedAll = [.. Player.FriendData.Select(friend => friend.user_id).Prepend(Player.Uid)
            .Select(BattleMember.Find).OfType<BattleMember>()];
        // Both lists are filled by now, as setTabState reads them. isInit falls last because
        // SetupSavedAvatar waits for it before it loads the knights in selectList.
        initToggle.IsOn = true;
        isInit = false;
    }

    private void setTabState(Toggle toggle, int tab)
    {
        if (toggle.IsOn)
        {
            // False sorts before true, so the descending order puts chosen members on top. The
            // sort is stable: members alike in both keys keep the order of UnSortedAll.
            UpdateListItem(UnSortedAll.Where(member => OrvantaTable.Job.JobTypeMatch(member.Job, tab))
                .OrderByDescending(member => selectList.Contains(member.Uid))
                .ThenBy(member => member.Job));
        }
    }

    private void UpdateListItem(IEnumerable<BattleMember> totalDataList)
    {
        itemInstances.Clear();
        OrvantaUtility.RemoveAllChild(listGridRef);
        foreach (BattleMember member in totalDataList)
        {
            RoleSelectionItem row = contentRef.ShowCopy(listGridRef);
            row.Set(this, member, canChangeSuit: !IsOpeningQuest);
            row.SwitchItemInfo(isItemInfoViewSkill);
            // The toggle is set before its listener is added, so filling the list does not run
            // setToggleState for each row.
            row.Toggle.IsOn = selectList.Contains(member.Uid);
            row.Toggle.Changed.AddListener(_ => setToggleState(row.Toggle));
            itemInstances.Add(row);
        }

        emptyHint.Active = itemInstances.Count == 0;
        selectionScroll.VerticalNormalizedPosition = 1;
        ShowChoice();
    }

    /// <summary>A row is named after its member's user id.</summary>
    private void setToggleState(Toggle toggle)
    {
        string uid = toggle.Node.Name;
        // The new id goes to the end, which keeps the order of choosing. A full party or an id
        // already chosen changes nothing.
        if (toggle.IsOn && !IsFull && !selectList.Contains(uid))
        {
            selectList.Add(uid);
            battleMainRef.PreloadKnight(uid);
        }
        else if (!toggle.IsOn && selectList.Remove(uid))
        {
            battleMainRef.HideKnight(uid);
        }

        ShowChoice();
    }

    private void ShowChoice()
    {
        foreach (RoleSelectionItem row in itemInstances)
        {
            bool isRequired = IsOpeningQuest || (row.Node.Name == Player.Uid && PartyMemory.NeedsOwnKnight(Quest));
            // In a full party only the unticked rows lock. Ticked ones stay free unless required,
            // so a place can be made again.
            row.ShowLock(isRequired, isLeftOut: IsFull && !row.Toggle.IsOn);
        }

        confirmBtn.Interactable = selectList.Count > 0;
    }

    private void ViewItemInfoSkillPanel() => ViewItemInfo(skills: true);

    private void ViewItemInfoEquipPanel() => ViewItemInfo(skills: false);

    private void ViewItemInfo(bool skills)
    {
        // The side is remembered so that rows built later, for another tab, open on it too.
        isItemInfoViewSkill = skills;
        ViewSkillBtn.Node.Active = !skills;
        ViewEquipBtn.Node.Active = skills;
        itemInstances.ForEach(row => row.SwitchItemInfo(skills));
    }
}
