/*
 * Fills the attribute rows of the item window, where a label and a text share each index. Rows 0
 * to 2 hold the main abilities, 3 and 4 the added buffs, and those from 5 on the members of the
 * set. ShowRow writes them all and hides a row without a value. SetupBuffs has to run before
 * SetupFullSetAttribute, which offers the set's bonus only if the buff text is still empty.
 */
namespace Orvanta.Client.UI;

public partial class ItemDescriptionUI
{
    private const int FirstBuffRow = 3;
    private const int FirstSetRow = 5;

    [Authored] private List<Label> listLabelAttr = [];
    [Authored] private List<Label> listTextAttr = [];
    [Authored] private Node imageBuffDes = null!;
    [Authored] private Label textBuffDes = null!;

    private static Entity_Buff.Param? BuffOf(int id) => id == 0 ? null : OrvantaTable.Buff.Get(id);

    private void SetupMainAttributes()
    {
        // Built from the table row, this decides which abilities get a row; the figures come from
        // the actual piece when there is one.
        var listed = new Equipment(currentItemParam);
        if (CurrentType == ItemType.BADGE)
        {
            ShowFirst(0, listed, kind => $"{listed.Ability[kind]}", EquipmentAbility.Hp);
            ShowFirst(1, listed, kind => $"{listed.Ability[kind]}", EquipmentAbility.Atk);
            ShowFirst(2, listed, kind => $"{listed.Ability[kind]}", EquipmentAbility.Matk);
            return;
        }

        var values = (equip ?? listed).Ability;
        ShowFirst(0, listed, MainValue, EquipmentAbility.Atk, EquipmentAbility.Matk, EquipmentAbility.Hp);
        ShowFirst(
            1, listed, kind => $"{(int)values[kind]}",
            EquipmentAbility.Willpower, EquipmentAbility.Action, EquipmentAbility.Dodge, EquipmentAbility.Block);
        ShowFirst(2, listed, kind => $"{values[kind]:P2}", EquipmentAbility.Insight, EquipmentAbility.CriticalRate);

        string MainValue(EquipmentAbility kind) => equip is null
            ? $"{values[kind]}"
            : ItemWidgets.WithImproveValue(values[equip.MainAbilityType], equip.ImproveValue);
    }

    /// <summary>Shows the first of these abilities that the item has, or hides the row.</summary>
    private void ShowFirst(
        int row, Equipment listed, Func<EquipmentAbility, string> valueOf, params List<EquipmentAbility> kinds)
    {
        // The order of kinds is the order of preference: with Atk, Matk, Hp, an item that has both
        // Atk and Hp shows Atk.
        int first = kinds.FindIndex(kind => listed.Ability[kind] != 0);
        if (first < 0)
        {
            ShowRow(row, null, null);
            return;
        }

        ShowRow(row, OrvantaTable.Message.GetString((int)kinds[first]), valueOf(kinds[first]));
    }

    /// <summary>Tells whether the window needs room for buff text.</summary>
    private bool SetupBuffs()
    {
        // An item without a buff list of its own falls back to the table's single buff. An empty
        // list yields id 0, which BuffOf turns into null.
        var ids = currentItemData?.info?.buff_id ?? [currentItemParam.buff_id];
        var special = BuffOf(ids.FirstOrDefault());
        ShowBuffText(special);

        // Exactly three buffs count as remodelled: the first is the buff text, the second and
        // third take rows 3 and 4.
        bool isRemodelled = ids.Count == 3;
        SetupAttribute(FirstBuffRow, isRemodelled ? BuffOf(ids[1]) : null);
        SetupAttribute(FirstBuffRow + 1, isRemodelled ? BuffOf(ids[2]) : null);
        return special is not null || isRemodelled;
    }

    private void SetupFullSetAttribute(Entity_FullSet.Param? fullSet)
    {
        var members = fullSet?.GetAvailableItems() ?? [];
        // Runs over the labels, not the members, so that rows left from a larger set are hidden:
        // with nine labels and three members, rows 5 to 7 show and row 8 hides.
        for (int i = 0; FirstSetRow + i < listLabelAttr.Count; i++)
        {
            ShowRow(FirstSetRow + i, fullSet?.name, i < members.Count ? OrvantaTable.Item.Get(members[i])?.name : null);
        }

        if (fullSet is not null && textBuffDes.Text == "")
        {
            ShowBuffText(BuffOf(fullSet.skill_id));
        }
    }

    private void SetupAttribute(int row, Entity_Buff.Param? buff) => ShowRow(row, buff?.name, buff?.tip_content);

    private void ShowBuffText(Entity_Buff.Param? buff)
    {
        textBuffDes.Text = buff?.tip_content ?? "";
        textBuffDes.Node.Active = buff is not null;
        imageBuffDes.Active = buff is not null;
    }

    private void ShowRow(int row, string? name, string? value)
    {
        // Visibility follows the value alone; a row with a name but no value stays hidden.
        listLabelAttr[row].Node.Active = value is not null;
        listLabelAttr[row].Text = name ?? "";
        listTextAttr[row].Node.Active = value is not null;
        listTextAttr[row].Text = value ?? "";
    }
}
