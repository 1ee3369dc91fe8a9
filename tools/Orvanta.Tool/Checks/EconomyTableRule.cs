/*
 * Checks the tables for items, shops, gifts and knight growth, both for ids that lead nowhere and
 * for values that break the game's rules. Check joins four independent passes: BrokenLinks
 * compares ids between tables, ItemFaults covers items and suits, GiftFaults covers the reactions
 * to gifts, and GrowthFaults covers VIP levels and knowledge books. ItemFaults hands bags to
 * BagFault and starred weapons to ImproveFault, which return one fault or null. NamesAnItem is
 * shared by the checks that need a Drop row to hold something, not merely to exist.
 */
using static Orvanta.Tool.TableLinks;

namespace Orvanta.Tool;

/// <summary>The tables of items and of a knight's growth name rows that exist and keep within their limits.</summary>
internal sealed class EconomyTableRule : IContentRule
{
    /// <summary>
    /// The only values that an item's map_icon may have.
    /// </summary>
    private static readonly string[] Chests = ["g00001", "g00002", "g00003", "g00004"];

    /// <summary>The cases that a group's rule tells apart, each of which needs a reaction.</summary>
    private static readonly Dictionary<ReturnGroup, ReturnType[]> CasesOfRule = new()
    {
        [ReturnGroup.None] = [ReturnType.None],
        [ReturnGroup.Job] =
            [.. Enumerable.Range((int)ReturnType.Warrior, (int)ReturnType.Shaman).Select(type => (ReturnType)type)],
        [ReturnGroup.Level] =
            [ReturnType.LevelHigherThanTarget, ReturnType.LevelLowerThanTarget, ReturnType.None],
        [ReturnGroup.Gender] = [ReturnType.SameGender, ReturnType.NotSameGender],
    };

    public IEnumerable<string> Check(LoadedContent content) =>
        [
            .. BrokenLinks(content.Tables), .. ItemFaults(content.Tables), .. GiftFaults(content.Tables),
            .. GrowthFaults(content.Tables),
        ];

    /// <summary>
    /// The meaning of info_01 depends on the item's type: equipment points to a Drop row and a
    /// recipe to a Crafting row. Other types pass an empty list here, so their info_01 is not
    /// compared; vouchers and bags have their own checks in ItemFaults.
    /// </summary>
    private static IEnumerable<string> BrokenLinks(TableSet tables) =>
    [
        .. Links(tables.Item.param, tables.Item, item => [item.material_id]),
        .. Links(tables.Item.param, tables.Buff, item => [item.buff_id]),
        .. Links(tables.Item.param, tables.FullSet, item => [item.FullSet]),
        .. Links(tables.Item.param, tables.Drop, item => ((ItemType)item.type).IsEquipment() ? [item.info_01] : []),
        .. Links(tables.Item.param, tables.Crafting, item => item.type == (int)ItemType.RECIPE ? [item.info_01] : []),
        .. Links(tables.Drop.param, tables.Item, drop => drop.ItemIds),
        .. Links(tables.FullSet.param, tables.Item, set => set.ItemIds),
        .. Links(tables.FullSet.param, tables.Buff, set => [set.skill_id]),
        .. Links(tables.Fashion.param, tables.Buff, fashion => [fashion.buff_id]),
        .. Links(tables.Crafting.param, tables.Item, row => [row.item_id_01, row.item_id_02, row.item_id_03]),
        .. Links(tables.Shop.param, tables.Item, shop => shop.Goods.Select(goods => goods.ItemId)),
        .. Links(tables.Shop.param, tables.Dialog, shop => [shop.dialog_id]),
        .. Links(tables.Return.param, tables.Dialog, reaction => [reaction.dialog_id_0]),
        .. Links(tables.Return.param, tables.Drop, reaction => [reaction.drop_id]),
        .. Links(tables.Knowledge.param, tables.Buff, book => book.BuffIds),
        .. Links(tables.Job.param, tables.Buff, job => job.FriendshipBuffIds),
        .. Links(tables.Job.param, tables.Dialog, job => job.MemberDialogIds),
        .. Links(tables.PoseDialog.param, tables.Dialog, pose => [pose.dialog_id]),
    ];

    /// <summary>
    /// One item can yield several faults, because the checks in the loop are independent of each
    /// other.
    /// </summary>
    private static IEnumerable<string> ItemFaults(TableSet tables)
    {
        // Steps count from 0, so a Character table of 101 rows ends at step 100.
        int lastStep = tables.Character.param.Count - 1;
        foreach (var item in tables.Item.param)
        {
            // Ids up to the value of goldStar overlap the coin types, so an item may not use them.
            if (item.id <= (int)ItemCoinType.goldStar)
            {
                yield return $"Entity_Item {item.id}: ids this low are taken for coins";
            }

            if (!Chests.Contains(item.map_icon))
            {
                yield return $"Entity_Item {item.id}: map_icon must be one of {string.Join(", ", Chests)}";
            }

            if (item.type == (int)ItemType.VOUCHER && (item.limit != 0 || !NamesAnItem(tables, item.info_01)))
            {
                yield return $"Entity_Item {item.id}: a voucher must not stack, and info_01 must name a Drop row";
            }

            if (item.type == (int)ItemType.BAG && BagFault(tables, item) is { } bagFault)
            {
                yield return $"Entity_Item {item.id}: {bagFault}";
            }

            // Both ways of growing an item must stay within the Character rows. With a last step
            // of 100, an item of level 60 with advance_max 5 and advance_once 10 would reach 60 +
            // 50 = 110 and be reported.
            if (item.level + (item.advance_max * item.advance_once) > lastStep ||
                item.star * GearRules.ImproveLevelsPerStar > lastStep)
            {
                yield return $"Entity_Item {item.id}: enhancing or improving it runs past the last Character row";
            }
        }

        // Weapons with less than one star are not checked for improving.
        foreach (var weapon in tables.Item.param.Where(item => ((ItemType)item.type).IsWeapon() && item.star >= 1))
        {
            if (ImproveFault(tables, weapon) is { } fault)
            {
                yield return $"Entity_Item {weapon.id}: {fault}";
            }
        }

        // All is also true for an empty list, so a set with no ids and a set with only zeros are
        // both reported.
        foreach (var set in tables.FullSet.param.Where(set => set.ItemIds.All(id => id == 0)))
        {
            yield return $"Entity_FullSet {set.id}: a set without members matches every suit";
        }
    }

    /// <summary>What would leave a bag item holding nothing, or with a price that nobody could pay.</summary>
    private static string? BagFault(TableSet tables, Entity_Item.Param bag)
    {
        // The price is worked out for opening a single bag.
        var price = BagRules.PriceToOpen(bag, 1);
        // These are defined members of ItemCoinType, so Enum.IsDefined alone would accept them as
        // currencies.
        ItemCoinType[] notCoins = [ItemCoinType.NONE, ItemCoinType.currency, ItemCoinType.item];
        // The tests run in order and the first that fails gives the message. An item price must
        // name an existing item other than the bag itself, since a bag that needs itself could not
        // be opened with another item.
        return !NamesAnItem(tables, bag.info_01) ? "a bag's info_01 must name a Drop row of what it holds"
            : !BagRules.IsPricedToOpen(bag) ? "a bag that costs something to open needs an open_count"
            : price.Kind == ItemOpenType.Item && (price.Id == bag.id || tables.Item.Get(price.Id) is null)
                ? "a bag's open_id must name another item, which opens it"
            : price.Kind == ItemOpenType.Coin &&
                (!Enum.IsDefined((ItemCoinType)price.Id) || notCoins.Contains((ItemCoinType)price.Id))
                ? "a bag's open_id must name a currency"
            : null;
    }

    /// <summary>What would leave a weapon's improve levels or its rank-up without a price or a step.</summary>
    private static string? ImproveFault(TableSet tables, Entity_Item.Param weapon)
    {
        var prices = tables.Parameter.dicParam;
        // Each improve level needs its own threshold for the weapon's star, so fewer thresholds
        // than MaxLevel would leave the top levels unreachable.
        if (ImproveRules.Thresholds(tables.Character, weapon.star).Count < ImproveRules.MaxLevel)
        {
            return $"star {weapon.star} needs ten Character rows with reinforce_exp";
        }

        if (!prices.ContainsKey($"REINFORCE_{weapon.star}"))
        {
            return $"no REINFORCE_{weapon.star} prices its improve levels";
        }

        // A weapon ranks up only if its info_01 names a Drop row. Without one, a missing star dust
        // price is no fault; with one, the price must be at least 1.
        bool ranksUp = tables.Drop.dicParam.ContainsKey(weapon.info_01);
        return ranksUp && ImproveRules.RankDust(tables.Parameter, weapon.star) < 1
            ? $"it ranks up, but no ADVANCED_{weapon.star} prices that in star dust"
            : null;
    }

    /// <summary>What would leave a gift without a reaction or a friend without anything to give back.</summary>
    private static IEnumerable<string> GiftFaults(TableSet tables)
    {
        // Reactions are grouped by their group column, which is what an item's return_id refers
        // to, not by their own ids.
        var groups = tables.Return.param.ToLookup(row => row.group);
        // A return_id of 0 or less means that the item has no reaction group, so it is passed
        // over.
        foreach (var item in tables.Item.param.Where(item => item.return_id > 0 && !groups.Contains(item.return_id)))
        {
            yield return $"Entity_Item {item.id}: there is no Return group {item.return_id}";
        }

        foreach (var group in groups)
        {
            // The first row's type_group decides the rule for the whole group; the type_group of
            // later rows is not read here.
            var rule = (ReturnGroup)group.First().type_group;
            if (!CasesOfRule.TryGetValue(rule, out var cases))
            {
                yield return $"Entity_Return group {group.Key}: gifts are never told apart by {rule}";
                continue;
            }

            // Each case of the rule needs at least one row. A Gender group with only a SameGender
            // row is reported for NotSameGender, while extra rows of other types are ignored.
            var missing = cases.Where(type => !group.Any(row => row.type == (int)type)).ToList();
            if (missing.Count > 0)
            {
                yield return $"Entity_Return group {group.Key}: no reaction for {string.Join(", ", missing)}";
            }
        }

        // A drop_id that names an existing Drop row still fails if that row holds no item id above
        // 0.
        foreach (var reaction in tables.Return.param.Where(row => !NamesAnItem(tables, row.drop_id)))
        {
            yield return $"Entity_Return {reaction.id}: drop_id must name a Drop row of what the friend gives back";
        }
    }

    /// <summary>
    /// An unknown dropId gives null, and the comparison with true turns that into false. A row
    /// whose ids are all 0 is false as well.
    /// </summary>
    private static bool NamesAnItem(TableSet tables, int dropId) =>
        tables.Drop.dicParam.GetValueOrDefault(dropId)?.ItemIds.Any(id => id > 0) == true;

    private static IEnumerable<string> GrowthFaults(TableSet tables)
    {
        // The pattern also fails on an empty table, so a Vip table without rows is reported here.
        if (tables.Vip.param is not [{ id: 1, vyrcoin: 0 }, ..])
        {
            yield return "Entity_Vip: the first row must be level 1 and need no points";
        }

        // The level is the last row reached in id order, which the VIP screen also counts rows to find.
        foreach (var (_, row) in tables.Vip.param.Zip(tables.Vip.param.Skip(1))
            .Where(pair => pair.Second.id != pair.First.id + 1 || pair.Second.vyrcoin <= pair.First.vyrcoin))
        {
            // The row named is the later of the two compared: with ids 3 and 5 in sequence, the
            // fault names 5. Equal points are a fault too, because the later level must need
            // strictly more.
            yield return $"Entity_Vip {row.id}: each level must follow the one before by id and need more points";
        }

        // The largest number of books that any one job uses sets the requirement; zero ids are
        // empty places and do not count.
        int books = tables.Job.param.Max(job => job.KnowledgeIds.Count(id => id != 0));
        // Only the number of fragment items is compared: if the fullest job has 4 books, 3
        // fragments fail and 4 pass, whichever books they belong to.
        if (tables.Item.param.Count(item => item.type == (int)ItemType.KNOWLEDGE_FRAGMENT) < books)
        {
            yield return $"Entity_Item: each of a knight's {books} books needs a knowledge fragment";
        }
    }
}
