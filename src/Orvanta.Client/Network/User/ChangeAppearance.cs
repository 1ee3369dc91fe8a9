/*
 * Carries new looks to the server as JSON and brings back the coins, with the looks only if the
 * reply holds them; RequestChangeAppearance writes both into Player.
 */
namespace Orvanta.Client.Network;

/// <summary>Changes the knight's looks.</summary>
public sealed class UChangeAppearance() : UMessageBase(MessageMode.U_CHANGE_APPEARANCE)
{
    public KnightData? appearance { get => GetJson<KnightData>(0); set => SetJson(0, value); }
}

/// <summary>The reply to <see cref="UChangeAppearance"/>.</summary>
public sealed class DChangeAppearance() : DMessageBase(MessageMode.D_CHANGE_APPEARANCE)
{
    public Dictionary<string, int>? Coins => Required("coins").JsonText<Dictionary<string, int>>();
    public KnightData? Appearance => Optional("appearance").JsonText<KnightData>();
}
