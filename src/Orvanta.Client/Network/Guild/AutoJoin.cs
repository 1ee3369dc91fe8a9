namespace Orvanta.Client.Network;

/// <summary>Sets whether applicants join without approval.</summary>
public sealed class UAutoJoin() : UMessageBase(MessageMode.U_AUTO_JOIN)
{
    public bool AutoJoin { get => Get<bool>(0); set => Set(0, value); }
}

/// <summary>The reply to <see cref="UAutoJoin"/>.</summary>
public sealed class DAutoJoin() : DGuildMembers(MessageMode.D_AUTO_JOIN)
{
    public bool AutoJoin => Required("auto_join").FlagText();
}
