namespace Orvanta.Client.Network;

/// <summary>Asks whether this version of the game may still connect.</summary>
public sealed class UCheckVersion() : UMessageBase(MessageMode.UCHECK_VERSION)
{
    public string? Platform { get => Get<string>(0); set => Set(0, value); }
    public string? Version { get => Get<string>(1); set => Set(1, value); }
}

/// <summary>The reply to <see cref="UCheckVersion"/>.</summary>
public sealed class DCheckVersion() : DMessageBase(MessageMode.DCHECK_VERSION);
