namespace Orvanta.Server;

/// <summary>Learning the knight's skills and raising them a level at a time, for manuals and gold.</summary>
internal static class SkillHandlers
{
    /// <summary>Each request raises one level and pays for it, so a resend is told apart by its id.</summary>
    [Handles(MessageMode.U_SKILL_UPGRADE, Resend = Resend.ById, Lock = Feature.Skills)]
    public static object Upgrade(Call call)
    {
        var player = call.Player;
        var position = SkillRules.SlotOf(call.Args.Text(0)) - 1;
        Require(position >= 0 && position < Player.SkillCount, PARMETER_ERROR);
        var level = player.SkillLevels[position];
        var step = SkillRules.NextLevel(call.Tables.Skill, call.Rules.SkillId(player, position), level);
        Require(step.Kind != SkillStepKind.Last, SKILL_LEVEL_ERROR);
        var row = step.Row ?? throw new Refusal(UPDATE_SKILL_ERROR);

        var stock = new SmithyStock(player);
        foreach (var (itemId, count) in SkillRules.Items(row))
        {
            stock.Take(itemId, count);
        }

        player.Wallet.Pay(ItemCoinType.money, SkillRules.Gold(row));
        player.SkillLevels[position] = level + 1;
        return new
        {
            skill = new KnightView(call.Rules, player).SkillEntries(),
            items = stock.Changed.ConvertAll(item => InventoryView.Item(player, item)),
            money = player.Wallet[ItemCoinType.money],
        };
    }
}
