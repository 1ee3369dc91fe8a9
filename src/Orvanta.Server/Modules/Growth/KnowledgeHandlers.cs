namespace Orvanta.Server;

/// <summary>Raising the knight's knowledge books, one level at a time, with the fragment of each book.</summary>
internal static class KnowledgeHandlers
{
    /// <summary>Each upgrade pays anew, so a resend is told apart by its id.</summary>
    [Handles(MessageMode.U_KNOWLEDGE_UPGRADE, Resend = Resend.ById, Lock = Feature.Knowledge)]
    public static object Upgrade(Call call)
    {
        var position = KnowledgeRules.PositionOf(call.Args.Text(0)) ?? throw new Refusal(PARMETER_ERROR);
        var (player, tables) = (call.Player, call.Tables);
        var level = player.KnowledgeLevels[position];
        var cost = KnowledgeRules.NextCost(tables.Parameter, level) ?? throw new Refusal(KNOWLEDGE_LEVEL_ERROR);
        var fragment = KnowledgeRules.FragmentOf(tables.Item, position);
        Require(fragment > 0, UPDATE_KNOWLEDGE_ERROR);

        // A level that costs nothing needs no pages at all.
        var pages = new SmithyStock(player);
        pages.Take(fragment, cost);

        player.KnowledgeLevels[position] = level + 1;

        return new
        {
            knowledge = new KnightView(call.Rules, player).KnowledgeBooks(),
            items = pages.Changed.ConvertAll(item => InventoryView.Item(player, item)),
        };
    }
}
