namespace Orvanta.Client.Network;

/// <summary>Sets the suit that a knight wears.</summary>
public sealed class UChangeSuit() : UMessageBase(MessageMode.U_CHANGE_SUIT)
{
    public string? User_ID { get => Get<string>(0); set => Set(0, value); }
    public string? Suit_ID { get => Get<string>(1); set => Set(1, value); }
}

/// <summary>The reply to <see cref="UChangeSuit"/>.</summary>
public sealed class DChangeSuit() : DMessageBase(MessageMode.D_CHANGE_SUIT);
