namespace Orvanta.Server;

/// <summary>The computer-run knights of one day of the world, which nothing changes once it is drawn.</summary>
internal sealed class Cast(int days, List<Player> supports, List<Player> ranked, Dictionary<string, List<Player>> guests)
{
    public int Days { get; } = days;
    public List<Player> Supports { get; } = supports;
    public List<Player> Ranked { get; } = ranked;

    /// <summary>By the scene name of the lounge bar where they wait to be recruited.</summary>
    public Dictionary<string, List<Player>> Guests { get; } = guests;

    public Dictionary<string, Player> ById { get; } =
        supports.Concat(ranked).Concat(guests.Values.SelectMany(bar => bar)).ToDictionary(knight => knight.Id);
}
