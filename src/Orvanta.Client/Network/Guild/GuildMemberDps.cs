namespace Orvanta.Client.Network;

/// <summary>One guild member's record against the guild boss.</summary>
public sealed class GuildMemberDps
{
    public int count;
    public int dps;
}
