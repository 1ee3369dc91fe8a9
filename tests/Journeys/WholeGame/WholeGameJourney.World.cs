using System.Text.Json.Nodes;
using Microsoft.Data.Sqlite;

namespace Orvanta.Journeys;

// What the computer-run world did meanwhile: the top of the rankings, as their screen shows it, and the guilds' floors.
public sealed partial class WholeGameJourney
{
    private const int TopPlaces = 3;

    /// <summary>The rankings' first places on the first day, to compare with those of the last.</summary>
    private string? firstTop;

    /// <summary>The grade whose board the first day showed; the knight may have risen out of it since.</summary>
    private int firstTeam;

    /// <summary>Prints the world as it stands; on the last day its rankings must have moved since the first.</summary>
    private void LookAtTheWorld()
    {
        GoBackToTown();
        player.Tap("LeaderboardTrans");
        player.WaitFor<UILeaderboard>();
        CloseHelp();
        firstTeam = firstTop is null ? Me.TeamId : firstTeam;
        player.WaitUntil(() => Me.Leaderboards[Me.TeamId]?.List[0].data.Count > 0, "the rankings");
        if (Me.TeamId != firstTeam)
        {
            player.Tap("attributePanel/Arrow");
            string grade = Me.GradeMedalData.First(team => team.id == firstTeam).name;
            player.Tap(Sight.Labels().First(label => label.Text == grade).Node.Parent!);
            player.WaitUntil(() => Me.Leaderboards[firstTeam]?.List[0].data.Count > 0, $"the rankings of {grade}");
        }

        player.Shot($"day{day:00}-rankings", 1);
        var board = Me.Leaderboards[firstTeam]!.List[0].data;
        string top = string.Join(", ", board.Take(TopPlaces).Select(row => $"{row.rank}. {row.name} Lv.{row.level}"));
        int best = board.Where(row => row.user_id != Me.Uid).Select(row => row.level).DefaultIfEmpty().Max();
        player.Tap("UILeaderboard/Close");
        player.WaitUntilGone<UILeaderboard>();
        Console.WriteLine($"day {day}, the rankings: {top}; the guilds' floors: {GuildFloors()}");
        Console.WriteLine($"day {day}, the best of the other knights on that board: Lv.{best}");
        Console.WriteLine($"day {day}, the knight's worn weapon: {WornWeapon()}");
        if (firstTop is null)
        {
            firstTop = top;
        }
        else
        {
            player.Expect(top != firstTop, $"the rankings to have moved in a month, still {top}");
        }
    }

    /// <summary>The weapon in the worn suit's first slot, and how far the smithy's dust has improved it.</summary>
    private static string WornWeapon() => Me.GetSuitData(Me.Suit).equipment.GetSuitEquipmentItem(0) is { } item
        && new Equipment(item) is var weapon
            ? $"{weapon.Name} at improve level {weapon.ImproveLevel}"
            : "none";

    /// <summary>
    /// Each guild's floor: a guild that nobody has touched is not stored and stands at the floor it was seeded with.
    /// </summary>
    private string GuildFloors()
    {
        string seeds = Path.Combine(ContentPaths.OfProject().Source, "server", "guilds.json");
        var floors = JsonNode.Parse(File.ReadAllText(seeds))!["guilds"]!.AsArray()
            .ToDictionary(guild => (int)guild!["id"]!, guild => ((string)guild!["name"]!, (int)guild["floor"]!));
        using var database = SavedKnight.Open(player);
        using var command = new SqliteCommand("SELECT state FROM guilds WHERE state <> ''", database);
        using var rows = command.ExecuteReader();
        while (rows.Read())
        {
            var guild = JsonNode.Parse(rows.GetString(0))!;
            int row = (int)guild["Boss"]!["Level"]!;
            floors[(int)guild["Id"]!] = ((string)guild["Name"]!, OrvantaTable.Guild.Get(row)?.floor ?? 0);
        }

        return string.Join(", ", floors.Values.Select(guild => $"{guild.Item1} {guild.Item2}"));
    }
}
