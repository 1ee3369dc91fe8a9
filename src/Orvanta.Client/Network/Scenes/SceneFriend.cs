namespace Orvanta.Client.Network;

/// <summary>Asks for friends, invitations and the exp vault.</summary>
public sealed class USceneFriend() : UMessageBase(MessageMode.U_SCENE_FRIEND);

/// <summary>The reply to <see cref="USceneFriend"/>.</summary>
public sealed class DSceneFriend() : DMessageBase(MessageMode.D_SCENE_FRIEND)
{
    public DGetFriendList? friendList => Required("friendList").SubReply<DGetFriendList>();
    public DGetInvitationList? invitationList => Required("invitationList").SubReplyText<DGetInvitationList>();
    public List<StoreExp>? expTank => Optional("exp_tank").JsonText<List<StoreExp>>();
}
