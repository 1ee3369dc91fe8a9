namespace Orvanta.Client.Network;

/// <summary>Asks for the players to recruit in a lounge bar.</summary>
public sealed class URecommendPlayer() : UMessageBase(MessageMode.U_RECOMMEND_PLAYER)
{
    /// <summary>The bar's scene name; "0" for the fetch after login.</summary>
    public string? AreaId { get => Get<string>(0); set => Set(0, value); }

    public bool Refresh { get => Get<bool>(1); set => Set(1, value); }
}

/// <summary>The reply to <see cref="URecommendPlayer"/>.</summary>
public sealed class DRecommendPlayer() : DMessageBase(MessageMode.D_RECOMMEND_PLAYER)
{
    public Dictionary<string, int>? Coins => Optional("coins").JsonText<Dictionary<string, int>>();

    /// <summary>The recommended players by the scene name of their bar.</summary>
    public Dictionary<string, RecruitData> RecruitList =>
        Required("recruit_list").JsonValue<Dictionary<string, RecruitData>>(ParseGuests) ?? [];

    private static void ParseGuests(Dictionary<string, RecruitData> areas)
    {
        foreach (var guest in areas.Values.SelectMany(area => area.list))
        {
            guest.ParseGuest();
        }
    }
}
