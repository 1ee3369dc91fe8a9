using static Orvanta.Client.Data.ItemAttribute;
using static Orvanta.Shared.ItemType;

namespace Orvanta.Client.Data;

/// <summary>
/// Dresses a suit in one go: for each of its first nine slots the best free piece of a kind that the job's rule
/// names, ranked by a main and a second attribute. The suit's own pieces count as free, since it is emptied first;
/// pieces that have expired do not.
/// </summary>
public static class QuickWear
{
    private const int CloakSlot = 7;
    private const int FilledSlots = 9;

    /// <summary>The kind and the two attributes that choose the piece of one slot.</summary>
    private readonly record struct Pick(ItemType Kind, ItemAttribute Main, ItemAttribute Sub);

    /// <summary>The two rankings that dress a suit; any other takes everything off.</summary>
    public enum Ranking
    {
        Default,
        Hp,
    }

    private static readonly Dictionary<EJob, Pick[]> ByDefault = new()
    {
        [EJob.warrior] = Row(P(ONE_HANDED_WEAPONS, atk, block), P(SHIELD, hp, block),
            P(TWO_HANDED_PHYSICAL, atk, block),
            P(FIST_CLAWS, atk, block), Armour(HEAD_ARMOR, BODY_ARMOR, block)),
        [EJob.paladin] = Row(P(ONE_HANDED_WEAPONS, atk, block), P(SHIELD, hp, willpower),
            P(TWO_HANDED_PHYSICAL, atk, block), P(GUITAR, matk, willpower), Armour(HEAD_ARMOR, BODY_ARMOR, block)),
        [EJob.mage] = Row(P(ONE_HANDED_WEAPONS, matk, cri), P(ONE_HANDED_WEAPONS, matk, cri),
            P(TWO_HANDED_MAGIC, matk, cri), P(GUITAR, matk, cri), Armour(HEAD_CLOTHES, BODY_CLOTHES, cri)),
        [EJob.necromancer] = Row(P(ONE_HANDED_WEAPONS, matk, cri), P(SHIELD, hp, block),
            P(TWO_HANDED_MAGIC, matk, action), P(FIST_CLAWS, matk, cri), Armour(HEAD_ARMOR, BODY_ARMOR, action)),
        [EJob.ranger] = Row(P(ONE_HANDED_WEAPONS, atk, action), P(ONE_HANDED_WEAPONS, atk, action),
            P(TWO_HANDED_LONGRANGE, atk, action), P(FIST_CLAWS, atk, cri),
            Armour(HEAD_LEATHER_ARMOR, BODY_LEATHER_ARMOR, action)),
        [EJob.bard] = Row(P(ONE_HANDED_WEAPONS, matk, action), P(SHIELD, hp, block), P(TWO_HANDED_MAGIC, matk, action),
            P(GUITAR, matk, action), Armour(HEAD_CLOTHES, BODY_CLOTHES, action)),
        [EJob.fighter] = Row(P(ONE_HANDED_WEAPONS, atk, action), P(ONE_HANDED_WEAPONS, atk, action),
            P(TWO_HANDED_PHYSICAL, atk, action), P(FIST_CLAWS, atk, cri),
            Armour(HEAD_LEATHER_ARMOR, BODY_LEATHER_ARMOR, dodge)),
        [EJob.assassin] = Row(P(ONE_HANDED_WEAPONS, atk, cri), P(ONE_HANDED_WEAPONS, atk, cri),
            P(TWO_HANDED_PHYSICAL, atk, cri), P(FIST_CLAWS, atk, cri),
            Armour(HEAD_LEATHER_ARMOR, BODY_LEATHER_ARMOR, dodge)),
        [EJob.priest] = Row(P(ONE_HANDED_WEAPONS, matk, willpower), P(SHIELD, hp, willpower),
            P(TWO_HANDED_MAGIC, matk, willpower), P(GUITAR, matk, cri), Armour(HEAD_CLOTHES, BODY_CLOTHES, willpower)),
        [EJob.shaman] = Row(P(ONE_HANDED_WEAPONS, matk, willpower), P(ONE_HANDED_WEAPONS, matk, willpower),
            P(TWO_HANDED_MAGIC, matk, willpower), P(GUITAR, matk, willpower),
            Armour(HEAD_CLOTHES, BODY_CLOTHES, willpower)),
    };

    private static readonly Dictionary<EJob, Pick[]> ByHp = new()
    {
        [EJob.warrior] = Row(P(ONE_HANDED_WEAPONS, atk, block), P(SHIELD, hp, block),
            P(TWO_HANDED_PHYSICAL, atk, block),
            P(FIST_CLAWS, atk, block), Armour(HEAD_ARMOR, BODY_ARMOR, res_hit_cut_pierce)),
        [EJob.paladin] = Row(P(ONE_HANDED_WEAPONS, atk, block), P(SHIELD, hp, block),
            P(TWO_HANDED_PHYSICAL, atk, block),
            P(GUITAR, matk, willpower), Armour(HEAD_ARMOR, BODY_ARMOR, res_hit_cut_pierce)),
        [EJob.mage] = Row(P(ONE_HANDED_WEAPONS, atk, willpower), P(SHIELD, hp, willpower),
            P(TWO_HANDED_MAGIC, matk, willpower), P(GUITAR, matk, willpower),
            Armour(HEAD_CLOTHES, BODY_CLOTHES, willpower)),
        [EJob.necromancer] = Row(P(ONE_HANDED_WEAPONS, matk, willpower), P(ONE_HANDED_WEAPONS, atk, block),
            P(TWO_HANDED_MAGIC, matk, willpower), P(FIST_CLAWS, atk, block), Armour(HEAD_ARMOR, BODY_ARMOR, willpower)),
        [EJob.ranger] = Row(P(ONE_HANDED_WEAPONS, atk, block), P(ONE_HANDED_WEAPONS, atk, block),
            P(TWO_HANDED_LONGRANGE, atk, action), P(FIST_CLAWS, atk, block),
            Armour(HEAD_LEATHER_ARMOR, BODY_LEATHER_ARMOR, action, hit_rate)),
        [EJob.bard] = Row(P(ONE_HANDED_WEAPONS, matk, willpower), P(ONE_HANDED_WEAPONS, matk, willpower),
            P(TWO_HANDED_MAGIC, matk, willpower), P(GUITAR, matk, willpower),
            Armour(HEAD_CLOTHES, BODY_CLOTHES, action, willpower)),
        [EJob.fighter] = Row(P(ONE_HANDED_WEAPONS, atk, block), P(ONE_HANDED_WEAPONS, atk, block),
            P(TWO_HANDED_PHYSICAL, atk, block), P(FIST_CLAWS, atk, block),
            Armour(HEAD_LEATHER_ARMOR, BODY_LEATHER_ARMOR, action, hit_rate)),
        [EJob.assassin] = Row(P(ONE_HANDED_WEAPONS, atk, block), P(ONE_HANDED_WEAPONS, atk, block),
            P(TWO_HANDED_PHYSICAL, atk, block), P(FIST_CLAWS, atk, block),
            Armour(HEAD_LEATHER_ARMOR, BODY_LEATHER_ARMOR, action, block)),
        [EJob.priest] = Row(P(ONE_HANDED_WEAPONS, matk, willpower), P(SHIELD, hp, willpower),
            P(TWO_HANDED_MAGIC, matk, willpower), P(GUITAR, matk, willpower),
            Armour(HEAD_CLOTHES, BODY_CLOTHES, willpower)),
        [EJob.shaman] = Row(P(ONE_HANDED_WEAPONS, matk, willpower), P(ONE_HANDED_WEAPONS, matk, willpower),
            P(TWO_HANDED_MAGIC, matk, willpower), P(GUITAR, matk, willpower),
            Armour(HEAD_CLOTHES, BODY_CLOTHES, willpower)),
    };

    /// <summary>
    /// The twelve uids of the dressed suit, empty where nothing fits; with no ranking, or for a job without a rule,
    /// all twelve are empty. The inventory and its marks are left as they are.
    /// </summary>
    public static List<string> Fill(
        IReadOnlyList<ItemData> inventory, int suitKey, EGender gender, EJob job, Ranking? ranking, int now)
    {
        var suit = Enumerable.Repeat("", PlayerData.MAX_EQUIPMENT_COUNT).ToList();
        var rules = ranking == Ranking.Hp ? ByHp : ByDefault;
        if (ranking is null || !rules.TryGetValue(job, out var picks))
        {
            return suit;
        }

        var taken = new HashSet<string>();
        for (int slot = 0; slot < FilledSlots; slot++)
        {
            var free = Free(inventory, $"{suitKey}", gender, job, now, taken);
            string? uid = slot == CloakSlot ? GetEquipmentCloak(free) : GetEquip(free, picks[Rule(slot)]);
            if (uid is not null)
            {
                suit[slot] = uid;
                taken.Add(uid);
            }
        }

        return suit;
    }

    private static string? GetEquip(Func<ItemType, List<ItemData>> free, Pick pick)
    {
        if (IsLocked(pick.Kind))
        {
            return null;
        }

        var candidates = free(pick.Kind);
        EquipmentRanking.SortByAttribute(candidates, pick.Sub);
        return Best(candidates, pick.Main);
    }

    /// <summary>The cloak that resists blows, cuts and stabs best together.</summary>
    private static string? GetEquipmentCloak(Func<ItemType, List<ItemData>> free) =>
        Best(free(CLOAK), res_hit_cut_pierce);

    private static string? Best(List<ItemData> candidates, ItemAttribute attribute)
    {
        EquipmentRanking.SortByAttribute(candidates, attribute);
        return candidates.FirstOrDefault()?.uid;
    }

    // The accessory and the trophy need the VIP extras that open their slots.
    private static bool IsLocked(ItemType kind) => kind switch
    {
        TROPHY => PlayerData.instance.IsVipOtherLocked(VipOther.Other_2),
        ACCESSORIES => PlayerData.instance.IsVipOtherLocked(VipOther.Other_1),
        _ => false,
    };

    private static Func<ItemType, List<ItemData>> Free(
        IReadOnlyList<ItemData> inventory, string suitKey, EGender gender, EJob job, int now, HashSet<string> taken) =>
        kind => [.. inventory.Where(item => item.info is { } info
            && (info.user_id == "" || info.user_id == suitKey)
            && !taken.Contains(item.uid)
            && (item.deadlineTime == 0 || now < item.deadlineTime)
            && OrvantaTable.Item.Get(item.item_id) is { } row
            && row.type == (int)kind && row.Suits(gender) && row.Suits(job))];

    // The rule rows list the slots without the cloak's.
    private static int Rule(int slot) => slot < CloakSlot ? slot : slot - 1;

    private static Pick P(ItemType kind, ItemAttribute main, ItemAttribute sub) => new(kind, main, sub);

    private static Pick[] Row(Pick right, Pick left, Pick twoHanded, Pick special, Pick[] armour) =>
        [right, left, twoHanded, special, .. armour];

    /// <summary>Head, body, accessory and trophy, all chosen by hit points first.</summary>
    private static Pick[] Armour(ItemType head, ItemType body, ItemAttribute sub) => Armour(head, body, sub, sub);

    /// <summary>The same, where the accessory and the trophy have a second attribute of their own.</summary>
    private static Pick[] Armour(ItemType head, ItemType body, ItemAttribute sub, ItemAttribute jewels) =>
        [P(head, hp, sub), P(body, hp, sub), P(ACCESSORIES, hp, jewels), P(TROPHY, hp, jewels)];
}
