namespace Orvanta.Client.Network;

/// <summary>A reply that opens a session for an account.</summary>
public abstract class DSession(int mode) : DMessageBase(mode)
{
    public string? UserId => Required("user_id").Text();

    /// <summary>The id that the player gets to see.</summary>
    public string? UI_Id => Required("ui_id").Text();

    /// <summary>Whether the account has a knight yet.</summary>
    public bool HasUser => Required("hasUser", loggedAs: "HasUser").Flag();

    public BindData? Bind => Required("bind").JsonText<BindData>();
    public int CreateTime => Required("create_time", loggedAs: "CreateTime").ConvertedNumber();
    public int SystemTime => Required("system_time", loggedAs: "SystemTime").ConvertedNumber();
    public string? SocketToken => Required("socket_token").Text();
}
