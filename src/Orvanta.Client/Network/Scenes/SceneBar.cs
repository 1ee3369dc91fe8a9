namespace Orvanta.Client.Network;

/// <summary>Asks for the lounge bar's guests and the mail.</summary>
public sealed class USceneBar() : UMessageBase(MessageMode.U_SCENE_BAR);

/// <summary>The reply to <see cref="USceneBar"/>.</summary>
public sealed class DSceneBar() : DMessageBase(MessageMode.D_SCENE_BAR)
{
    public DRecommendPlayer? recommendPlayer => Required("recommendUsers").SubReply<DRecommendPlayer>();
    public DGetMessageList? messageList => Required("messageList").SubReplyText<DGetMessageList>();
}
