namespace Orvanta.Client.Network;

/// <summary>Redeems a gift code.</summary>
public sealed class UCdkey() : UMessageBase(MessageMode.U_CDKEY)
{
    public string? Serial_Number { get => Get<string>(0); set => Set(0, value); }
}

/// <summary>The reply to <see cref="UCdkey"/>.</summary>
public sealed class DCdkey() : DMessageBase(MessageMode.D_CDKEY);
