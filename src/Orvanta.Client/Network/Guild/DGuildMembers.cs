namespace Orvanta.Client.Network;

/// <summary>A reply with the guild's members after a change, without their knights.</summary>
public abstract class DGuildMembers(int mode) : DMessageBase(mode)
{
    public List<GuildMemberData>? GuildMemberList =>
        Required("member_list").JsonValueList<GuildMemberData>(member => member.ParseStats());
}
