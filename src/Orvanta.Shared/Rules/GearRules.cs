namespace Orvanta.Shared;

/// <summary>The kinds of equipment, and what improving and enhancing add to a piece.</summary>
public static class GearRules
{
    public const int ImproveLevelsPerStar = 10;

    public static bool IsWeapon(this ItemType type) =>
        type is >= ItemType.ONE_HANDED_WEAPONS and <= ItemType.FIST_CLAWS;

    public static bool IsEquipment(this ItemType type) => type is >= ItemType.ONE_HANDED_WEAPONS and <= ItemType.TROPHY;

    /// <summary>The improve value of one row of the Character table. Only weapons have one.</summary>
    public static int ImproveValue(Entity_Character steps, int step, ItemType type) => type switch
    {
        ItemType.ONE_HANDED_WEAPONS => StepAt(steps, step).reinforce_flag1,
        ItemType.SHIELD => StepAt(steps, step).reinforce_flag2,
        >= ItemType.TWO_HANDED_PHYSICAL and <= ItemType.TWO_HANDED_LONGRANGE => StepAt(steps, step).reinforce_flag3,
        ItemType.GUITAR or ItemType.FIST_CLAWS => StepAt(steps, step).reinforce_flag4,
        _ => 0,
    };

    /// <summary>What an improve level adds to the item's main ability.</summary>
    public static int ImproveBonus(Entity_Character steps, Entity_Item.Param item, int improveLevel) => improveLevel < 1
        ? 0
        : ImproveValue(steps, ((item.star - 1) * ImproveLevelsPerStar) + improveLevel, (ItemType)item.type);

    /// <summary>The item's row with its enhancements added in. Only abilities that the item already has grow.</summary>
    public static Entity_Item.Param Enhanced(Entity_Character steps, Entity_Item.Param item, int enhanceCount)
    {
        if (enhanceCount < 1)
        {
            return item;
        }

        var from = StepAt(steps, item.level);
        var to = StepAt(steps, item.level + (enhanceCount * item.advance_once));
        int attack = AttackAdvance(to, (ItemType)item.type) - AttackAdvance(from, (ItemType)item.type);
        return item with
        {
            atk = Grow(item.atk, attack),
            matk = Grow(item.matk, attack),
            hp = Grow(item.hp, to.advance_hp - from.advance_hp),
            willpower = Grow(item.willpower, to.advance_willpower - from.advance_willpower),
            action = Grow(item.action, to.advance_action - from.advance_action),
            dodge = Grow(item.dodge, to.advance_dodge - from.advance_dodge),
            block = Grow(item.block, to.advance_block - from.advance_block),
            hit_rate = Grow(item.hit_rate, to.advance_hit_rate - from.advance_hit_rate),
            cri = Grow(item.cri, to.advance_cri - from.advance_cri),
        };
    }

    // Improve levels and enhancement counts arrive in replies, so they may lie beyond the table.
    private static Entity_Character.Param StepAt(Entity_Character steps, int step) =>
        steps[Math.Clamp(step, 0, steps.param.Count - 1)];

    private static int AttackAdvance(Entity_Character.Param step, ItemType type) => type switch
    {
        ItemType.ONE_HANDED_WEAPONS or ItemType.SHIELD => step.advance_flag1,
        >= ItemType.TWO_HANDED_PHYSICAL and <= ItemType.TWO_HANDED_LONGRANGE => step.advance_flag2,
        ItemType.GUITAR or ItemType.FIST_CLAWS => step.advance_flag3,
        _ => 0,
    };

    private static T Grow<T>(T value, T gain)
        where T : System.Numerics.INumber<T> => value > T.Zero ? value + gain : value;
}
