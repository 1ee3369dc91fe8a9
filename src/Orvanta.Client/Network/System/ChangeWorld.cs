namespace Orvanta.Client.Network;

/// <summary>Moves to another world chat channel.</summary>
public sealed class UChangeWorld() : UMessageBase(MessageMode.U_CHANGE_WORLD)
{
    public string? WorldName { get => Get<string>(0); set => Set(0, value); }
}

/// <summary>The reply to <see cref="UChangeWorld"/>.</summary>
public sealed class DChangeWorld() : DMessageBase(MessageMode.D_CHANGE_WORLD)
{
    public string? WorldName => Required("world").Text();
}
