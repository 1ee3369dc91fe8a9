using System.Text.Json;
using System.Text.Json.Nodes;

namespace Orvanta.Server;

/// <summary>The server's own data: the files of content/server.</summary>
internal sealed class ServerContent(string folder)
{
    private static readonly JsonSerializerOptions Options = new()
    {
        PropertyNameCaseInsensitive = true,
        RespectNullableAnnotations = true,
        RespectRequiredConstructorParameters = true,
        Converters = { new System.Text.Json.Serialization.JsonStringEnumConverter() },
    };

    public Balance Balance { get; } = Read<Balance>(folder, "balance");
    public StartingKit Kit { get; } = Read<StartingKit>(folder, "starting_kit");
    public EventMail Mail { get; } = Read<EventMail>(folder, "mail");
    public Roster Roster { get; } = Read<Roster>(folder, "knights");
    public GuildBook Guilds { get; } = Read<GuildBook>(folder, "guilds");
    public ExpVaultRules Vault { get; } = Read<ExpVaultRules>(folder, "vault");
    public InvitationSchedule Invitations { get; } = Read<InvitationSchedule>(folder, "invitations");
    public Announcements Texts { get; } = Read<Announcements>(folder, "announcements");
    public Team[] Teams { get; } = Read<Team[]>(folder, "teams");
    public ArenaBook Arena { get; } = Read<ArenaBook>(folder, "arena");
    public string[] Worlds { get; } = Read<string[]>(folder, "worlds");
    public SmithyBook Smithy { get; } = Read<SmithyBook>(folder, "smithy");
    public LimitedOffer[] Offers { get; } = Read<LimitedOffer[]>(folder, "offers");
    public Advert[] Adverts { get; } = Read<Advert[]>(folder, "adverts");
    public GachaBook Gacha { get; } = Read<GachaBook>(folder, "gacha");
    public SlotBook Slot { get; } = Read<SlotBook>(folder, "slot");
    public TeamQuestBook TeamQuests { get; } = Read<TeamQuestBook>(folder, "team_quests");
    public WorldGrowthBook WorldGrowth { get; } = Read<WorldGrowthBook>(folder, "world_growth");
    public Dictionary<string, Letter> GiftCodes { get; } = Read<Dictionary<string, Letter>>(folder, "gift_codes");

    /// <summary>The names under which each armour class's suits first appear, in the order of their keys.</summary>
    public Dictionary<EquipLimitJob, string[]> SuitNames { get; } =
        Read<Dictionary<EquipLimitJob, string[]>>(folder, "suits");

    // These are sent just as they are written.
    public JsonElement Attribution { get; } = Read<JsonElement>(folder, "attribution");
    public JsonElement Events { get; } = Read<JsonElement>(folder, "events");
    public JsonElement Mall { get; } = Read<JsonElement>(folder, "mall");

    /// <summary>The mall's products, as the server sells them.</summary>
    public MallProduct[] Products { get; } = Read<MallCatalogue>(folder, "mall").mallList;
    /// <summary>
    /// What the mall list sends: mall.json, with the gacha's products and bags and the lottery's floors. A picture that
    /// the content names by a path of the server's own is sent as an address under the site that the player asked.
    /// </summary>
    public JsonObject MallList(string site)
    {
        var list = JsonNode.Parse(Mall.GetRawText())!.AsObject();
        Gacha.AddTo(list);
        Slot.AddTo(list);
        foreach (var product in (list["mallList"] as JsonArray ?? []).OfType<JsonObject>())
        {
            PlaceOnSite(product, "img_url", site);
        }

        return list;
    }

    /// <summary>What the event list sends: events.json, each picture of the server's own under the site asked.</summary>
    public JsonArray EventList(string site)
    {
        var list = JsonNode.Parse(Events.GetRawText()) as JsonArray ?? [];
        foreach (var banner in list.OfType<JsonObject>())
        {
            PlaceOnSite(banner, "bn", site);
            PlaceOnSite(banner, "pic", site);
        }

        return list;
    }

    /// <summary>A picture that the content names by a path of the server's own becomes an address under the site.</summary>
    private static void PlaceOnSite(JsonObject row, string key, string site)
    {
        if (row[key]?.GetValue<string>() is { Length: > 0 } picture && !Uri.TryCreate(picture, UriKind.Absolute, out _))
        {
            row[key] = $"{site}/{picture.TrimStart('/')}";
        }
    }

    private static T Read<T>(string folder, string name)
    {
        var path = Path.Combine(folder, name + ".json");
        var text = ServerFiles.ReadText(path) ?? throw new FileNotFoundException($"{path} is missing.", path);
        try
        {
            return JsonSerializer.Deserialize<T>(text, Options) ?? throw new JsonException("null");
        }
        catch (JsonException error)
        {
            throw new InvalidDataException($"{path}({error.LineNumber + 1}): {error.Message}", error);
        }
    }
}
