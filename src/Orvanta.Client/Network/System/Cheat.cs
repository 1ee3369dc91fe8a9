namespace Orvanta.Client.Network;

/// <summary>Runs a developer's command on the server.</summary>
public sealed class UCheat() : UMessageBase(MessageMode.UCHEAT)
{
    public string? CheatCommand { get => Get<string>(0); set => Set(0, value); }
}

/// <summary>The reply to <see cref="UCheat"/>.</summary>
public sealed class DCheat() : DMessageBase(MessageMode.DCHEAT);
