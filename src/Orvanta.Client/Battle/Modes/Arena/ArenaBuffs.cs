using Orvanta.Client.Network;

namespace Orvanta.Client.Battle;

/// <summary>
/// The lasting buffs that an opposing knight brings, read from its record and from its player's standing in the
/// start reply instead of from this player's own bag, heroes and guild. An id of 0 stands for none.
/// </summary>
public static class ArenaBuffs
{
    public static IEnumerable<int> All(
        DetailEquipmentData equipment, IEnumerable<KnowledgeData> knowledge, IReadOnlyList<int> fashion, DStartPvp reply) =>
    [
        .. FromEquipment(equipment), .. PassiveBuffs.FromKnowledge(knowledge), PassiveBuffs.FromFashion(fashion),
        .. FromHeroes(reply.HeroList), .. FromGuild(reply.GuildLevel, reply.GuildDeadTime),
    ];

    /// <summary>The buffs of the worn items, then those of the sets that they complete, each set once.</summary>
    public static IEnumerable<int> FromEquipment(DetailEquipmentData equipment)
    {
        var worn = equipment.GetList().OfType<DetailItemData>().Where(item => item.item_id > 0).ToList();
        var sets = worn.Select(item => OrvantaTable.Item.Get(item.item_id)?.FullSet ?? 0)
            .Where(setId => setId > 0)
            .Distinct()
            .Select(OrvantaTable.FullSet.Get)
            .OfType<Entity_FullSet.Param>()
            .Where(set => set.GetAvailableItems().All(id => worn.Exists(item => item.item_id == id)));
        return worn.SelectMany(item => item.buff_id).Concat(sets.Select(set => set.skill_id));
    }

    public static IEnumerable<int> FromHeroes(Dictionary<int, HeroData> heroes) => heroes
        .Where(hero => hero.Value.join_battle > 0)
        .Select(hero => OrvantaTable.Hero.GetHeroByGroup(hero.Key).Find(row => row.level_0 == hero.Value.level))
        .Select(row => row?.buff_id ?? 0);

    /// <summary>The rewards of the floors below the guild's boss, and of its own floor once it is dead.</summary>
    public static IEnumerable<int> FromGuild(int guildLevel, int bossDeadTime)
    {
        if (guildLevel < 1 || OrvantaTable.Guild.Get(guildLevel) is not { } current)
        {
            return [];
        }

        int highestCleared = bossDeadTime > 0 ? current.floor : current.floor - 1;
        return OrvantaTable.Guild.param
            .Where(row => row.floor <= highestCleared && row.quest_type == current.quest_type)
            .Select(row => row.value_id);
    }

    /// <summary>The friendship buff that a team mate's job gives at its friendship; 0 for none.</summary>
    public static int OfFriendship(MatchData mate) =>
        OrvantaTable.Job.Get((int)mate.job)?.GetBuffId(OrvantaTable.Parameter.GetFriendshipLevel(mate.friendship)) ?? 0;
}
