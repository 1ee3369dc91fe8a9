namespace Orvanta.Client.Network;

/// <summary>Puts a fashion on a knight, or takes it off when it is worn.</summary>
public sealed class UChangeFashion() : UMessageBase(MessageMode.U_CHANGE_FASHION)
{
    public string? User_ID { get => Get<string>(0); set => Set(0, value); }
    public int Fashion_ID { get => Get<int>(1); set => Set(1, value); }
}

/// <summary>The reply to <see cref="UChangeFashion"/>.</summary>
public sealed class DChangeFashion() : DMessageBase(MessageMode.D_CHANGE_FASHION);
