/*
 * Gathers the icon names of five tables and of the coin enum, and reports those that have no asset
 * in the expected pack. Missing pairs each row with its icons, and IsMissing decides for rows and
 * coins alike.
 */
namespace Orvanta.Tool;

/// <summary>Every icon that a table row or a currency names has been drawn.</summary>
internal sealed class IconRule : IContentRule
{
    public IEnumerable<string> Check(LoadedContent content)
    {
        var tables = content.Tables;
        string?[] coins = [.. Enum.GetValues<ItemCoinType>().Select(coin => coin.GetStringValue())];
        return
        [
            .. Missing("icon_item/pack", tables.Item.param, item => [item.icon]),
            .. Missing("icon_item/pack", tables.Fashion.param, fashion => [fashion.item_icon]),
            .. Missing("icon_store/pack", tables.Fashion.param, fashion => [fashion.icon]),
            .. Missing("icon_job/pack", tables.Job.param, job => [job.icon, job.icon_small]),
            .. Missing("icon_skill/pack", tables.Skill.param, skill => [skill.icon]),
            .. Missing("icon_buff/pack", tables.Buff.param, buff => [buff.tex_id, buff.trans_tex_id]),
            .. coins.Where(icon => IsMissing("icon_item/pack", icon)).Select(icon => $"there is no coin icon {icon}"),
        ];

        // A null or empty name means that no icon is wanted, so optional columns may stay blank.
        bool IsMissing(string pack, string? icon) => !string.IsNullOrEmpty(icon) && content.Find(pack, icon) is null;

        // The row classes are nested in their table's class, so DeclaringType gives a name such as
        // Entity_Item for the message. A row type that is not nested would throw at its first
        // fault.
        IEnumerable<string> Missing<TRow>(string pack, List<TRow> rows, Func<TRow, string[]> iconsOf)
            where TRow : IRow<int> =>
            from row in rows
            from icon in iconsOf(row)
            where IsMissing(pack, icon)
            select $"{typeof(TRow).DeclaringType!.Name} {row.id}: there is no icon {icon} in {pack}";
    }
}
