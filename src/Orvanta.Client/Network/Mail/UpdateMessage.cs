namespace Orvanta.Client.Network;

/// <summary>Reads a mail and takes its rewards, or deletes it.</summary>
public sealed class UUpdateMessage() : UMessageBase(MessageMode.U_UPDATE_MESSAGE)
{
    public string? Message_ID { get => Get<string>(0); set => Set(0, value); }

    /// <summary>The new <see cref="MailStatus"/>.</summary>
    public int Type { get => Get<int>(1); set => Set(1, value); }
}

/// <summary>The reply to <see cref="UUpdateMessage"/>.</summary>
public sealed class DUpdateMessage() : DMessageBase(MessageMode.D_UPDATE_MESSAGE)
{
    public MailData? Message => Required("msg").JsonText<MailData>();
    public Dictionary<string, int>? Coins => Required("coins").JsonText<Dictionary<string, int>>();
    public List<ItemData>? Items => Required("items", loggedAs: "item").JsonText<List<ItemData>>();
}
