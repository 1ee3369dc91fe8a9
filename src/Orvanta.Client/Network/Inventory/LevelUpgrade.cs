/*
 * Enlarges the inventory through a request without arguments; the reply must name the new level,
 * while its coins are optional.
 */
namespace Orvanta.Client.Network;

/// <summary>Enlarges the inventory.</summary>
public sealed class ULevelUpgrade() : UMessageBase(MessageMode.U_LEVEL_UPGRADE);

/// <summary>The reply to <see cref="ULevelUpgrade"/>.</summary>
public sealed class DLevelUpgrade() : DMessageBase(MessageMode.D_LEVEL_UPGRADE)
{
    public int Level => Required("level").Number();
    public Dictionary<string, int>? Coins => Optional("coins").JsonText<Dictionary<string, int>>();
}
