namespace Orvanta.Server;

/// <summary>The plain GET interface: what is the same for every player and needs no session.</summary>
internal sealed class ApiEndpoint(Realm realm)
{
    public Task Serve(HttpContext http, string path)
    {
        var parts = path.Split('/');
        if (parts is ["server"] or ["version", _, _])
        {
            return http.Send(parts[0] == "server" ? Status() : Version());
        }

        if (parts is ["leaderboard", "guild"])
        {
            return GuildBoards(http);
        }

        return Document(parts) is { } document
            ? http.Send(Json.Text(document), "application/json")
            : http.Fail(StatusCodes.Status404NotFound);
    }

    public string Status() => ReplyLines.Write(realm.Maintenance ? SERVER_MAINTAIN : RETURN_SUCCESS);

    private string Version()
    {
        // Read anew each time, so that rebuilt content reaches the clients without a restart.
        var file = Path.Combine(realm.Options.BundleFolder, "version.txt");
        var version = ServerFiles.ReadText(file)?.Trim() ?? "";
        var settings = new
        {
            version,
            size = 0,
            cdkey = 0,
            sever_name = "",
            bundle_name = "",
            cdn_name = "",
            socket_name = "",
        };
        return ReplyLines.Write(VERSION_CORRECT, ReplyLines.Base64(Json.Text(settings)));
    }

    /// <summary>The guilds are in the database, which only its own thread may read.</summary>
    private async Task GuildBoards(HttpContext http)
    {
        var boards = await realm.Database.Transact(() => GuildRanking.Boards(realm, realm.Now).ToList());
        await http.Send(Json.Text(new { guild = boards }), "application/json");
    }

    private object? Document(string[] path) => path switch
    {
        ["adjust"] => realm.Rules.Content.Attribution,
        ["advertise"] => realm.Rules.Content.Adverts,
        ["banner"] => new { bannerList = realm.Rules.Content.Events },
        ["mall", _] => realm.Rules.Content.MallList(),
        ["team"] => new { teamList = realm.Rules.Content.Teams },
        ["leaderboard", "challenge", "dailyhunt"] => realm.Rankings.DailyHunt(realm.Rules.DayOf(realm.Now) - 1),
        ["leaderboard", var kind, var team] when int.TryParse(team, out var id) => realm.Rankings.Boards(kind, id),
        _ => null,
    };
}
