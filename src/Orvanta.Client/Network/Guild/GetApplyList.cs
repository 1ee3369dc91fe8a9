namespace Orvanta.Client.Network;

/// <summary>Asks for the applications that wait for an answer.</summary>
public sealed class UGetApplyList() : UMessageBase(MessageMode.U_GET_APPLY_LIST);

/// <summary>The reply to <see cref="UGetApplyList"/>.</summary>
public sealed class DGetApplyList() : DMessageBase(MessageMode.D_GET_APPLY_LIST)
{
    public List<GuildApplyData>? GuildApplyList =>
        Required("apply_list").JsonValueList<GuildApplyData>(applicant => applicant.Parse());
}
