namespace Orvanta.Client.UI;

/// <summary>The emblem of a guild, which grows finer with its place in the guild ranking.</summary>
public sealed class GuildIcon : LoadSprite
{
    public const string AB_NAME = "icon_group/pack";

    /// <summary>First place, the rest of the top ten, of twenty, of fifty, and everybody else.</summary>
    public static string GetGuildIconName(int rank) => rank switch
    {
        1 => "ic_guild_05",
        >= 2 and <= 10 => "ic_guild_04",
        >= 11 and <= 20 => "ic_guild_03",
        >= 21 and <= 50 => "ic_guild_02",
        _ => "ic_guild_01",
    };

    public void Set(int rank) => LoadResource(AB_NAME, GetGuildIconName(rank));
}
