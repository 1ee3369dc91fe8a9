namespace Orvanta.Client.UI;

/// <summary>The skill tab's panel of the chosen skill: the skill itself, and what its next level takes of what is held.</summary>
public sealed class UISkillUpgradeInfo : UISkillInfo
{
    [Authored] public Node Item1 { get; set; } = null!;

    [Authored] public ItemIcon Item1Icon { get; set; } = null!;

    [Authored] public Label Item1Name { get; set; } = null!;

    [Authored] public Label Item1Amount { get; set; } = null!;

    [Authored] public Node Item2 { get; set; } = null!;

    [Authored] public ItemIcon Item2Icon { get; set; } = null!;

    [Authored] public Label Item2Name { get; set; } = null!;

    [Authored] public Label Item2Amount { get; set; } = null!;

    [Authored] public Node Money { get; set; } = null!;

    [Authored] public ItemIcon MoneyIcon { get; set; } = null!;

    [Authored] public Label MoneyName { get; set; } = null!;

    [Authored] public Label MoneyAmount { get; set; } = null!;

    /// <summary>The headings over the cost rows, which a skill at its last level has none of.</summary>
    [Authored] public Node CostHeadings { get; set; } = null!;

    /// <summary>Says that the skill stands at its last level, where the costs of the next would stand.</summary>
    [Authored] public Node LastLevel { get; set; } = null!;

    /// <summary>Opens the box that confirms the upgrade.</summary>
    [Authored] public Button Button { get; set; } = null!;

    /// <summary>What is held against what is needed, red while it falls short.</summary>
    public static string AmountText(int held, int needed)
    {
        string? colour = (held < needed ? DefaultTextColor.Red : DefaultTextColor.White).GetStringValue();
        return $"<color=#{colour}>{Figures.Count(held)}</color>/{Figures.Count(needed)}";
    }

    public override void Set(SkillData data)
    {
        base.Set(data);
        Button.Interactable = true;
        var step = SkillRules.NextLevel(OrvantaTable.Skill, data.id, data.level);
        bool last = step.Kind == SkillStepKind.Last;
        (CostHeadings.Active, LastLevel.Active) = (!last, last);
        if (last)
        {
            (Item1.Active, Item2.Active, Money.Active) = (false, false, false);
            return;
        }

        if (step.Row is not { } row)
        {
            Log.Error(step.Error(data.id));
            Button.Interactable = false;
            return;
        }

        SetItem(Item1, Item1Icon, Item1Name, Item1Amount, row.item_id_01, row.item_count_01);
        SetItem(Item2, Item2Icon, Item2Name, Item2Amount, row.item_id_02, row.item_count_02);
        Money.Active = row.gold >= 1;
        if (Money.Active)
        {
            MoneyIcon.Set(ItemCoinType.money);
            MoneyAmount.Text = AmountText(PlayerData.instance.Money, row.gold);
        }
    }

    /// <summary>Shows or hides one cost row: 0 the first item, 1 the second, 2 the gold.</summary>
    public void ShowMaterials(int index, bool active)
    {
        if ((Node?)(index switch { 0 => Item1, 1 => Item2, 2 => Money, _ => null }) is { } row)
        {
            row.Active = active;
        }
    }

    private static void SetItem(Node group, ItemIcon icon, Label name, Label amount, int itemId, int count)
    {
        group.Active = itemId >= 1 && count >= 1;
        if (!group.Active)
        {
            return;
        }

        icon.Set(itemId);
        name.Text = OrvantaTable.Item.Get(itemId)?.name ?? "";
        amount.Text = AmountText(PlayerData.instance.GetSpendableCount(itemId), count);
    }
}
