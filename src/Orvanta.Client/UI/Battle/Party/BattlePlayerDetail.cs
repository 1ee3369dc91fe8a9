/*
 * Rebuilds the board for one knight each time Appear is called: the header first, then three lists
 * of buffs, skills and worn items. Fill empties a list's root and adds a copy of the model entry
 * for each row. The text for an item comes from EffectOf, which needs the whole worn list because
 * a set counts only when it is complete.
 */
using Orvanta.Client.Battle;

namespace Orvanta.Client.UI;

/// <summary>The board that lists a knight's running buffs, its skills and what its equipment does.</summary>
public sealed class BattlePlayerDetail : BaseTipBoard
{
    private const int NoEffectMessage = 5027;

    private static readonly Vector3 ParentedPos = new(165, 190, 0);

    [Authored] private Image JobIcon = null!;
    [Authored] private Label PlayerName = null!;
    [Authored] private Label HPText = null!;
    [Authored] private Node noBuffsHint = null!;
    [Authored] private Node BuffListRoot = null!, SkillListRoot = null!, EquipListRoot = null!;
    [Authored] private BPDBuffObj BuffModel = null!;
    [Authored] private BPDSkillObj SkillModel = null!;
    [Authored] private BPDEquipObj EquipModel = null!;

    /// <summary>
    /// Shared with the knight's card, so that the card's icons and this list agree on which buffs
    /// to show.
    /// </summary>
    public static bool CountsDown(BuffData buff) => buff is { isPermanent: false, remain: > 0 };

    /// <summary>
    /// The knight must have a Member. The board is made active here, and the caller hides it again
    /// if it wants just the filled content.
    /// </summary>
    public void Appear(CharacterMain knight, Sprite? badge)
    {
        BattleMember member = knight.Member!;
        string orange = DefaultTextColor.Orange.GetColorValue().ToHex();
        Node.Active = true;
        JobIcon.Sprite = badge;
        PlayerName.Text = member.Name;
        HPText.Text = $"<color=#{orange}>{knight.ShownHP}</color>/{(int)knight.buffedStat.MaxHp}";

        var buffs = knight.BuffList.FindAll(CountsDown);
        noBuffsHint.Active = buffs.Count == 0;
        Fill(BuffListRoot, BuffModel, buffs, static (entry, buff) => entry.Set(buff));

        // OfType drops null entries, and skills with id 0 are left out before the table lookup.
        var skills = member.Skills.OfType<SkillData>().Where(static skill => skill.id != 0);
        Fill(SkillListRoot, SkillModel, skills, static (entry, skill) =>
            entry.Set(OrvantaTable.Skill[skill.id], skill.level));

        // Uids that yield no item are dropped. The list is built once here because EffectOf
        // searches it again for each entry.
        var worn = member.Suit.GetList().Select(PlayerData.instance.GetItemByUid).OfType<ItemData>()
            .Select(static item => OrvantaTable.Item[item.item_id]).ToList();
        Fill(EquipListRoot, EquipModel, worn, (entry, item) => entry.Set(item, EffectOf(item, worn)));
    }

    public void SetRectTransform() => SetRectTransform(ParentedPos);

    private static void Fill<TEntry, TData>(Node root, TEntry model, IEnumerable<TData> rows, Action<TEntry, TData> set)
        where TEntry : Component
    {
        // At once, or the tooltip's copy of the board could still hold the last knight's entries.
        root.Children.ToList().ForEach(static entry => entry.DestroyNow());
        foreach (TData row in rows)
        {
            set(model.ShowCopy(root), row);
        }
    }

    /// <summary>The item's own buff, or else that of a set which it helps to complete.</summary>
    private static string EffectOf(Entity_Item.Param item, List<Entity_Item.Param> worn)
    {
        // An item with buff_id 0 from a set of three takes the set's skill_id while all three are
        // worn. With one missing, the id stays 0, and unless the table has a tip for that id the
        // "no effect" message is shown.
        int buffId = item.buff_id != 0
            ? item.buff_id
            : CompleteSets(worn).FirstOrDefault(set => set.ItemIds.Contains(item.id))?.skill_id ?? 0;
        return OrvantaTable.Buff.dicParam.GetValueOrDefault(buffId)?.tip_content
            ?? OrvantaTable.Message.GetString(NoEffectMessage);
    }

    /// <summary>
    /// A complete set comes up once for each worn piece that names it; the caller takes the first
    /// match, so the repeats do no harm.
    /// </summary>
    private static IEnumerable<Entity_FullSet.Param> CompleteSets(List<Entity_Item.Param> worn) => worn
        .Where(static item => item.FullSet > 0)
        .Select(static item => OrvantaTable.FullSet[item.FullSet])
        .Where(set => set.GetAvailableItems().TrueForAll(id => worn.Exists(item => item.id == id)));
}
