namespace Orvanta.Server;

/// <summary>Who a player meets in the arena, and how the opposing knights travel to the battle.</summary>
internal static class Opponents
{
    /// <summary>
    /// One of the teams whose attribute points lie nearest the player's team's, drawn at random so that the same
    /// player does not always meet the same team.
    /// </summary>
    public static BotTeam Match(Call call, IReadOnlyList<Player> own)
    {
        var arena = call.Rules.Content.Arena;
        var strength = own.Sum(Points);
        var nearest = arena.Teams.OrderBy(team => Math.Abs(Points(call, team) - strength))
            .Take(Math.Max(1, arena.NearestTeams)).ToList();
        return nearest[call.Realm.Random.Next(nearest.Count)];
    }

    /// <summary>The player's own knight first, then the members of their arena team who can still be found.</summary>
    public static List<Player> OwnTeam(Call call) =>
        [call.Player, .. call.Player.DefenceTeam.Select(call.Find).OfType<Player>()];

    public static List<Player> Members(Call call, BotTeam team) =>
        [.. team.Members.Select(id => call.Realm.Computers.Find($"{id}")).OfType<Player>()];

    public static int Points(Call call, BotTeam team) => Members(call, team).Sum(Points);

    /// <summary>The opposing knights as the battle reads them, each with its strategy for the rounds.</summary>
    public static List<object> Records(Call call, BotTeam team) =>
        [.. Members(call, team).Select((knight, index) => Record(call, knight, team.Strategies[index]))];

    public static int Points(Player knight) => knight.AttributePoints.Sum();

    public static object Record(Call call, Player knight, int[] strategy)
    {
        var view = new KnightView(call.Rules, knight);
        return new
        {
            user_id = knight.Id,
            name = knight.Name,
            job = knight.Job,
            abyssLevel = 0,
            level = call.Rules.LevelOf(knight),
            appearance = Json.Text(knight.Appearance),
            attributes = Json.Text(KnightView.Attributes(knight)),
            knowledge = view.Knowledge(),
            skill = view.Skills(),
            dialog = view.PosesAndLines(),
            equipment = view.Equipment(),
            fashion = Json.Text(knight.FashionWorn),
            battle = view.BattleSlots(),
            pose = knight.OpenPose,
            display = Json.Text(knight.Display),
            friendship = 0,
            pvp_strategy = Json.Text(strategy),
            last_pvp_wing = "",
        };
    }
}
