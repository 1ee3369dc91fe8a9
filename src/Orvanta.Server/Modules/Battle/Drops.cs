namespace Orvanta.Server;

/// <summary>Rolls what a quest's monsters and breakable objects leave behind. Bosses leave nothing.</summary>
internal static class Drops
{
    private const int MonsterSlots = 6;
    private const int KeysPerStage = 11;

    /// <summary>Drop key to item id, drawn from the list that the quest's panel shows.</summary>
    public static Dictionary<int, int> Roll(Call call, Entity_Quest.Param quest)
    {
        var (balance, random) = (call.Rules.Balance, call.Realm.Random);
        var ids = call.Tables.Drop.Get(quest.reward_drop_id)?.ItemIds ?? [];
        var pool = ids.Select(call.Tables.Item.Get).OfType<Entity_Item.Param>().ToList();
        var drops = new Dictionary<int, int>();
        foreach (var (stage, scene) in quest.Stages(call.Tables).Index())
        {
            foreach (var (slot, monster) in scene.MonsterIds.Take(MonsterSlots).Concat(scene.ObjectIds).Index())
            {
                var chance = slot < MonsterSlots ? balance.MonsterDropChance : balance.ObjectDropChance;
                if (monster != 0 && pool.Count > 0 && random.NextDouble() < chance)
                {
                    drops[slot + KeysPerStage * stage] = Draw(pool, balance, random);
                }
            }
        }

        return drops;
    }

    /// <summary>The items won: every monster has fallen, but only some objects were broken.</summary>
    public static IEnumerable<int> Won(Dictionary<int, int> drops, List<int> brokenKeys) =>
        drops.Where(drop => drop.Key % KeysPerStage < MonsterSlots || brokenKeys.Contains(drop.Key))
            .Select(drop => drop.Value);

    private static int Draw(List<Entity_Item.Param> pool, Balance balance, Random random)
    {
        int Weight(Entity_Item.Param row) => Math.Max(1, balance.DropWeights.ElementAtOrDefault(row.color));
        var ticket = random.Next(pool.Sum(Weight));
        return pool.First(row => (ticket -= Weight(row)) < 0).id;
    }
}
