namespace Orvanta.Client.Network;

/// <summary>Starts an attack in a team quest.</summary>
public sealed class UStartTeam() : UMessageBase(MessageMode.U_START_TEAM)
{
    public int TeamId { get => Get<int>(0); set => Set(0, value); }
    public int QuestId { get => Get<int>(1); set => Set(1, value); }
}

/// <summary>The reply to <see cref="UStartTeam"/>.</summary>
public sealed class DStartTeam() : DMessageBase(MessageMode.D_START_TEAM)
{
    public int TotalDamage => Required("totalDamage").ConvertedNumber();
}
