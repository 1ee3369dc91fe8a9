namespace Orvanta.Server;

/// <summary>The fifteen suits, five for each armour class: who wears which, and what a beginner's holds.</summary>
internal static class Wardrobe
{
    private const int SuitsPerClass = 5;
    private const int ClassSpacing = 100;

    private static readonly Dictionary<SkillWeaponType, ItemType[]> Weapons = new()
    {
        [SkillWeaponType.Shield] = [ItemType.ONE_HANDED_WEAPONS, ItemType.SHIELD],
        [SkillWeaponType.TwoWeapon] = [ItemType.ONE_HANDED_WEAPONS, ItemType.ONE_HANDED_WEAPONS],
        [SkillWeaponType.Lance] = [ItemType.TWO_HANDED_PHYSICAL],
        [SkillWeaponType.Guitar] = [ItemType.GUITAR],
        [SkillWeaponType.Fist] = [ItemType.FIST_CLAWS],
        [SkillWeaponType.Bow] = [ItemType.TWO_HANDED_LONGRANGE],
        [SkillWeaponType.Wand] = [ItemType.TWO_HANDED_MAGIC],
    };

    private static readonly ItemType[] BodyArmours =
        [ItemType.BODY_ARMOR, ItemType.BODY_LEATHER_ARMOR, ItemType.BODY_CLOTHES];

    public static IEnumerable<int> AllKeys => Enumerable.Range(0, BodyArmours.Length).SelectMany(KeysOfClass);

    public static EquipLimitJob ClassOfSuit(int suit) => EquipLimitJob.HeavyArmor + (suit / ClassSpacing - 1);

    public static IEnumerable<int> Keys(Rulebook rules, EJob job) => KeysOfClass(ClassIndex(rules, job));

    /// <summary>
    /// The job's suit that the fewest of the player's knights wear, because two knights in one suit cannot start a
    /// battle together.
    /// </summary>
    public static int FreeSuit(Rulebook rules, Player player, EJob job) => Keys(rules, job)
        .MinBy(key => player.Friends.Count(friend => friend.Suit == key) + (key == player.Suit ? int.MaxValue / 2 : 0));

    /// <summary>Gives the player the plainest weapons and armour that a knight can use, and puts them in a suit.</summary>
    public static void Outfit(Rulebook rules, Player player, int suit, Appearance wearer, int now)
    {
        var firstSkill = rules.Tables.Skill.Get(rules.Job(wearer.Job).skill_id_01);
        var weapons = Weapons.GetValueOrDefault((SkillWeaponType)(firstSkill?.weapon_type ?? 0), []);
        foreach (var type in weapons.Append(BodyArmours[ClassIndex(rules, wearer.Job)]))
        {
            var plainest = rules.Tables.Item.param
                .Where(row => row.type == (int)type && Fits(rules, row, wearer))
                .OrderBy(row => (row.level, row.color, row.star, row.atk + row.matk + row.hp))
                .FirstOrDefault();
            if (plainest is not null)
            {
                // The slot kinds are numbered from 1 in slot order; a second one-handed weapon goes in the next.
                var slot = Array.IndexOf(player.Inventory.Slots(suit), "", Math.Max(plainest.flag_0 - 1, 0));
                player.Inventory.Equip(suit, slot, player.Inventory.Add(plainest, 1, now)[0]);
            }
        }
    }

    private static bool Fits(Rulebook rules, Entity_Item.Param row, Appearance wearer)
    {
        var barred = wearer.Gender == EGender.Male ? EquipLimitGender.FemaleOnly : EquipLimitGender.MaleOnly;

        // By name, because the two enumerations number the fighter and the assassin differently.
        var ownJob = Enum.Parse<EquipLimitJob>(wearer.Job.ToString(), ignoreCase: true);
        return row.gender != (int)barred
            && (row.job == 0 || row.job == (int)ownJob || row.job == rules.Job(wearer.Job).equipment_type);
    }

    private static int ClassIndex(Rulebook rules, EJob job) =>
        Math.Clamp(rules.Job(job).equipment_type - (int)EquipLimitJob.HeavyArmor, 0, BodyArmours.Length - 1);

    private static IEnumerable<int> KeysOfClass(int index) =>
        Enumerable.Range((index + 1) * ClassSpacing + 1, SuitsPerClass);
}
