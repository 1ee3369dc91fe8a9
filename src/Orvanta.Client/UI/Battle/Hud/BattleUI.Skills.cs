/*
 * Builds the list of skills the acting knight can choose from and passes the choice to the battle.
 * RebuildSkillList clears the old entries and starts FillSkillList, which adds the weapon's legend
 * skill first, then the knight's slots, and sizes the scroll area last. An entry's node name
 * carries its slot or legend skill id, which ImplementSkill reads back into skillIdx before the
 * battle goes on. In the opening quest a pointer is hung on the entries, and it must be taken back
 * before they are destroyed.
 */
using Orvanta.Client.Avatar;
using Orvanta.Client.Battle;

namespace Orvanta.Client.UI;

public sealed partial class BattleUI
{
    private const int CommonAttackSlot = 0;
    private const int SkillSlots = 8;
    private const int LeastRows = 3;

    /// <summary>The last choice: a slot of the knight's skills, or the id of a weapon's legend skill.</summary>
    public int skillIdx;

    private readonly List<SkillListItem> SkillItemList = [];

    [Authored] private RectNode skillScroll = null!;
    [Authored] private RectNode skillGridTrans = null!;
    [Authored] private SkillListItem skillRefObj = null!;
    [Authored] private Node skillMoreShade = null!;

    private TaskHandle? skillListTask;

    public List<SkillListItem> GetSkillItemList => SkillItemList;

    public void ImplementSkill(SkillListItem itemRef)
    {
        TakeBackPointer();
        // Relies on the name AddSkillItemById gave the entry; a name that is not a whole number
        // would throw here.
        skillIdx = int.Parse(itemRef.Node.Name);
        battleMainRef.CheckSkillAnimationAndGoOn();
    }

    private void RebuildSkillList()
    {
        ClearSkillList();
        skillListTask = Tasks.Run(FillSkillList());
    }

    private void ClearSkillList()
    {
        // The fill is stopped first, or one still waiting for its frame would add entries to the
        // cleared list.
        skillListTask?.Stop();
        // The pointer may hang under an entry, and would be destroyed with the grid's children if
        // it were not moved back to the HUD first.
        TakeBackPointer();
        SkillItemList.Clear();
        skillGridTrans.DestroyChildren();
    }

    private Routine FillSkillList()
    {
        yield return Wait.Frame;
        // After the wait the first unit in the order may be one without a Member, or there may be
        // none; the list then stays empty.
        if (IsDestroyed || battleMainRef.characList is not [{ Member: { } member }, ..])
        {
            yield break;
        }

        int weaponId = BattleOutfit.GetItemIdByEquipment((int)EquipmentPosition.LegendWeapon, member.Suit);
        if (OrvantaTable.Item.dicParam.TryGetValue(weaponId, out var weapon))
        {
            AddSkillItemById(weapon.info_01, 1, isLegendSkill: true, weapon.info_01);
        }

        foreach (int slot in ListedSlots(member))
        {
            AddSlot(member, slot);
        }

        // The first battle leaves out the common attack, but a knight with no other choice would stall it for good.
        if (IsOpeningQuest && !SkillItemList.Exists(static item => item.IsUsable))
        {
            AddSlot(member, CommonAttackSlot);
        }

        SizeSkillList();
    }

    /// <summary>
    /// Cheat mode lists slots 0 to 7 whatever the knight has chosen; AddSlot passes over those that
    /// hold no skill.
    /// </summary>
    private IEnumerable<int> ListedSlots(BattleMember member) => battleMainRef.IsCheatMode()
        ? Enumerable.Range(0, SkillSlots)
        : member.BattleData.ToIndexList().Skip(IsOpeningQuest ? 1 : 0);

    private void AddSlot(BattleMember member, int slot)
    {
        if (member.Skills.ElementAtOrDefault(slot) is { } skill)
        {
            AddSkillItemById(skill.id, skill.level, isLegendSkill: false, slot);
        }
    }

    /// <param name="skillIndex">Names the entry, and is what the battle is told when it is chosen.</param>
    private void AddSkillItemById(int skillID, int level, bool isLegendSkill, int skillIndex)
    {
        if (level <= 0 || skillID == 0 || OrvantaTable.Skill.Get(skillID) is not { } skill)
        {
            return;
        }

        var item = skillRefObj.Node.Instantiate(skillGridTrans).Require<SkillListItem>();
        item.Node.Name = $"{skillIndex}";
        item.SetTransform(skillGridTrans);
        item.Node.Active = true;
        bool isWithinLimit = battleMainRef.SkillCountAvaible(skillIndex);
        item.SetInfo(skill, battleMainRef.skillCounter, level, isWithinLimit, isLegendSkill);
        item.SetTipBtn(item.skillData, battleMainRef.Actor.Uid);
        SkillItemList.Add(item);
        if (IsOpeningQuest)
        {
            // Runs again for later entries, so the pointer ends up on the last one added.
            skillPointer?.ShowAt(item.PointerAnchor);
        }
    }

    /// <summary>A list that is too long shows half an entry, as a sign that it scrolls.</summary>
    private void SizeSkillList()
    {
        float rowHeight = ((RectNode)skillRefObj.Node).Height;
        int count = SkillItemList.Count;
        // Two entries get 3 rows of height and three get 3. Four get 4.5, or 3.5 in PVP, where the
        // shade then shows because 4 is more than 3.5; outside PVP it takes five.
        float rows = count < LeastRows ? LeastRows
            : count > LeastRows ? (IsPVP ? 3.5f : 4.5f)
            : count;
        skillScroll.Height = rowHeight * rows;
        skillGridTrans.Height = rowHeight * count;
        skillMoreShade.Active = count > rows;
    }

    private void TakeBackPointer()
    {
        skillPointer?.Active = false;
        skillPointer?.SetParent(Node);
    }
}
