/*
 * Holds the guild content against the roster and the game's tables, yielding a message for each
 * fault and carrying on after it. The schedule and the Guild table are checked first, then each
 * guild alone, then clashes of id or name between guilds, and last the boss behind each floor. The
 * set of seen knights lives across the whole guild loop, so a knight in two guilds is reported at
 * the later one.
 */
namespace Orvanta.Server;

public static partial class ServerContentCheck
{
    /// <summary>What would leave a guild without a leader or a boss, or its knights in two guilds at once.</summary>
    private static IEnumerable<string> GuildFaults(ServerContent content, TableSet tables)
    {
        var (book, rivals) = (content.Guilds, content.Roster.Rivals.Select(knight => knight.Id).ToHashSet());
        var schedule = book.Schedule;
        if (schedule is not
            {
                MaxApplications: >= 1, MaxApplicants: >= 1,
                ApplicantMinutes: >= 1, AcceptMinutes: >= 0, AttackMinutes: >= 1, DamagePerLevel: >= 0,
                MaxBuysPerDay: >= 0,
            })
        {
            yield return "guilds.json: every limit of the schedule must be at least 1, and the rest at least 0";
        }

        if (tables.Guild.param.Count == 0)
        {
            yield return "guilds.json: the Guild table has no floor for a guild to start on";
        }

        var seen = new HashSet<int>();
        foreach (var guild in book.Guilds)
        {
            var knights = guild.Members.Prepend(guild.Leader).ToList();
            // Add returns false for an id already seen, so a knight repeated within one guild,
            // such as a leader listed among the members, is reported too.
            foreach (var id in knights.Where(id => !rivals.Contains(id) || !seen.Add(id)))
            {
                yield return $"guilds.json: {guild.Name} has {id}, who is no ranked knight or is in another guild";
            }

            // The leader is in this list, so the limit counts the leader as well as the members.
            if (knights.Count > GuildTerms.MaxMembers(tables.Parameter))
            {
                yield return $"guilds.json: {guild.Name} has more members than {GuildTerms.MaxMembersKey}";
            }

            if (!tables.Guild.param.Exists(row => row.floor == guild.Floor))
            {
                yield return $"guilds.json: {guild.Name} stands on floor {guild.Floor}, which the Guild table lacks";
            }

            var cleared = guild.Cleared ?? [];
            // Sorting lets the clearings be listed in any order, but a gap or a repeat fails: a
            // guild on floor 4 needs exactly 1, 2 and 3, and one on floor 1 needs none.
            if (!cleared.Select(clearing => clearing.Floor).Order().SequenceEqual(Enumerable.Range(1, guild.Floor - 1)) ||
                cleared.Any(clearing => clearing is not { DaysAgo: >= 1, Attacks: >= 1 }))
            {
                yield return $"guilds.json: {guild.Name} must have cleared each floor below {guild.Floor} once, " +
                    "at least a day ago and in at least one attack";
            }

            if (guild.Name.Length > GuildTerms.NameLength)
            {
                yield return $"guilds.json: {guild.Name} has a name longer than a guild may have";
            }
        }

        // Keeps the first guild of each id, then the first of each name key among those, and
        // reports the rest. A guild dropped for its id therefore does not claim its name.
        foreach (var guild in book.Guilds.Except(book.Guilds.DistinctBy(guild => guild.Id)
            .DistinctBy(guild => PlayerStore.NameKey(guild.Name))))
        {
            yield return $"guilds.json: {guild.Name} ({guild.Id}) has the id or the name of an earlier guild";
        }

        foreach (var floor in tables.Guild.param)
        {
            var quest = tables.Quest.Get(floor.quest_id);
            // A missing quest gives a null type, which differs from Guild, so the test stops
            // before the quest's scene is read.
            if (quest?.type != (int)QuestType.Guild || tables.Scene.Get(quest.scene_id_01) is not { } scene ||
                tables.Monster.Get(scene.monster_id_boss) is not { hp: > 0 })
            {
                yield return $"Guild row {floor.id}: its quest must be a guild boss quest whose first scene has a boss";
            }
        }
    }
}
