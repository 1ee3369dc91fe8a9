namespace Orvanta.Server;

/// <summary>The plain GET interface: what is the same for every player and needs no session.</summary>
internal sealed class ApiEndpoint(Realm realm)
{
    /// <summary>The path under which the server offers its own pictures.</summary>
    public const string PicturePath = "pictures";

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

        if (parts is ["advertise"])
        {
            return http.Send(Json.Text(Adverts(http.Request)), "application/json");
        }

        if (parts is ["banner"])
        {
            var events = new { bannerList = realm.Rules.Content.EventList(SiteOf(http.Request)) };
            return http.Send(Json.Text(events), "application/json");
        }

        if (parts is ["mall", _])
        {
            return http.Send(Json.Text(realm.Rules.Content.MallList(SiteOf(http.Request))), "application/json");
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

    /// <summary>The address by which this player reached the server, under which its own pictures are offered.</summary>
    private static string SiteOf(HttpRequest request) => $"{request.Scheme}://{request.Host}";

    /// <summary>Each banner's picture at the address by which this player reached the server.</summary>
    private IEnumerable<object> Adverts(HttpRequest request) => realm.Rules.Content.Adverts.Select(advert => new
    {
        url = advert.Url,
        img = $"{SiteOf(request)}/{PicturePath}/{Uri.EscapeDataString(advert.Picture)}.png",
        status = advert.Status,
    });

    private object? Document(string[] path) => path switch
    {
        ["adjust"] => realm.Rules.Content.Attribution,
        ["team"] => new { teamList = realm.Rules.Content.Teams },
        ["leaderboard", "challenge", "dailyhunt"] => realm.Rankings.DailyHunt(realm.Rules.DayOf(realm.Now) - 1),
        ["leaderboard", var kind, var team] when int.TryParse(team, out var id) => realm.Rankings.Boards(kind, id),
        _ => null,
    };
}
