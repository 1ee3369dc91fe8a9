namespace Orvanta.Client.Network;

/// <summary>Asks for the invitations that wait for an answer.</summary>
public sealed class UGetInvitationList() : UMessageBase(MessageMode.U_GET_INVITATION_LIST);

/// <summary>The reply to <see cref="UGetInvitationList"/>.</summary>
public sealed class DGetInvitationList() : DMessageBase(MessageMode.D_GET_INVITATION_LIST)
{
    public List<FriendData> ParseMainData() =>
        Values().JsonValueList<FriendData>(inviter => inviter.ParseInviter()) ?? [];
}
