namespace Orvanta.Client.Data;

/// <summary>The player's own guild.</summary>
public sealed class MyGuildData
{
    public int rank;
    public int id;
    public string master_uid = "";
    public string name = "";

    /// <summary>The notice that other players see in the guild list.</summary>
    public string public_info = "";

    /// <summary>The notice that only members see.</summary>
    public string private_info = "";

    public BossData bossData = new();

    /// <summary>The extra boss attempts bought today.</summary>
    public int questBuyCount;

    public List<GuildMemberData> memberList = [];
    public List<GuildApplyData> applyList = [];
    public bool isAutoJoin;
}
