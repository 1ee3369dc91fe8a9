namespace Orvanta.Client.Network;

/// <summary>Sets the skills that the defence team uses, round by round.</summary>
public sealed class USetPvpStrategy() : UMessageBase(MessageMode.U_SET_PVP_STRATEGY)
{
    /// <summary>A JSON object from user id to an array of skill indexes.</summary>
    public string? StrategyList { get => Get<string>(0); set => Set(0, value); }
}

/// <summary>The reply to <see cref="USetPvpStrategy"/>.</summary>
public sealed class DSetPvpStrategy() : DMessageBase(MessageMode.D_SET_PVP_STRATEGY);
