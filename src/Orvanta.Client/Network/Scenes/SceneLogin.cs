namespace Orvanta.Client.Network;

/// <summary>Asks for everything that the game needs right after login.</summary>
public sealed class USceneLogin() : UMessageBase(MessageMode.U_SCENE_LOGIN);

/// <summary>The reply to <see cref="USceneLogin"/>.</summary>
public sealed class DSceneLogin() : DMessageBase(MessageMode.D_SCENE_LOGIN)
{
    public DGetUserData? userData => Required("userData").SubReply<DGetUserData>();
    public DGetRecord? userRecord => Required("userRecord").SubReply<DGetRecord>();
    public DGetInventoryList? userInventory => Required("userInventory").SubReply<DGetInventoryList>();
    public DGetQuestCount? userQuestCount => Required("userQuestCount").SubReply<DGetQuestCount>();
}
