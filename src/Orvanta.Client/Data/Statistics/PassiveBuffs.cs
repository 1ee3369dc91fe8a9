namespace Orvanta.Client.Data;

/// <summary>The ids of the lasting buffs that a knight has from each source. An id of 0 stands for none.</summary>
public static class PassiveBuffs
{
    private static PlayerData Player => PlayerData.instance;

    public static IEnumerable<int> All(
        SuitEquipmentData suit, IEnumerable<KnowledgeData?> knowledge, string uid, bool withBlessings = true) =>
    [
        .. FromSuit(suit), .. FromKnowledge(knowledge), .. withBlessings ? FromBlessings() : [],
        FromFashion(FashionOf(uid)), .. FromHeroes(), .. FromGuildFloors(),
    ];

    /// <summary>The buffs of the worn items, then those of the sets that they complete.</summary>
    public static IEnumerable<int> FromSuit(SuitEquipmentData suit)
    {
        var worn = suit.GetList()
            .Where(uid => !string.IsNullOrEmpty(uid))
            .Select(Player.GetItemByUid)
            .OfType<ItemData>()
            .ToList();
        var completeSets = worn.Select(item => OrvantaTable.Item.Get(item.item_id)?.FullSet ?? 0)
            .Where(setId => setId > 0)
            .Distinct()
            .Select(OrvantaTable.FullSet.Get)
            .OfType<Entity_FullSet.Param>()
            .Where(set => set.GetAvailableItems().All(id => worn.Exists(item => item.item_id == id)));
        return worn.SelectMany(item => item.info?.buff_id ?? []).Concat(completeSets.Select(set => set.skill_id));
    }

    /// <summary>What each book learnt gives at its level; a book that the table no longer has gives nothing.</summary>
    public static IEnumerable<int> FromKnowledge(IEnumerable<KnowledgeData?> knowledge) =>
        knowledge.OfType<KnowledgeData>()
            .Where(book => book.Level > 0)
            .Select(book =>
                OrvantaTable.Knowledge.param.ElementAtOrDefault(book.Id)?.GetBuffIdByLevel(book.Level) ?? 0);

    public static IEnumerable<int> FromBlessings() => Player.ListNpcBuff
        .Where(blessing => blessing.deadline == 0 || OrvantaTime.Now < blessing.deadline)
        .Select(blessing => blessing.buff_id);

    /// <summary>The buff of the first of the fashions; the others are not worn.</summary>
    public static int FromFashion(IReadOnlyList<int>? fashion) =>
        fashion is [>= 0 and var id, ..] ? OrvantaTable.Fashion.Get(id)?.buff_id ?? 0 : 0;

    public static IEnumerable<int> FromHeroes() => Player.RecordData.HeroList
        .Where(hero => hero.Value.join_battle > 0)
        .Select(hero => OrvantaTable.Hero.GetHeroByGroup(hero.Key).Find(row => row.level_0 == hero.Value.level))
        .Select(row => row?.buff_id ?? 0);

    /// <summary>The rewards of the floors below the guild's boss, and of its own floor once it is dead.</summary>
    public static IEnumerable<int> FromGuildFloors()
    {
        if (Player.GuildId < 1 ||
            Player.MyGuildInfo?.bossData is not { level: > 0 } boss ||
            OrvantaTable.Guild.Get(boss.level) is not { } current)
        {
            return [];
        }

        int highestCleared = boss.dead_time > 0 ? current.floor : current.floor - 1;
        return OrvantaTable.Guild.param
            .Where(row => row.floor <= highestCleared && row.quest_type == current.quest_type)
            .Select(row => row.value_id);
    }

    private static List<int>? FashionOf(string uid)
    {
        if (uid == Player.Uid || Player.FriendData.Find(friend => friend.user_id == uid) is not { } member)
        {
            return Player.Fashion_Dressed;
        }

        return member.Display.fashion_status == 1 ? member.MemberFashion : null;
    }
}
