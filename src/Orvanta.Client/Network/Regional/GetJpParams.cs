namespace Orvanta.Client.Network;

/// <summary>Asks for the player's age band, spending and advert times.</summary>
public sealed class UGetJpParams() : UMessageBase(MessageMode.U_GET_JP_PARAMS);

/// <summary>The reply to <see cref="UGetJpParams"/>.</summary>
public sealed class DGetJpParams() : DMessageBase(MessageMode.D_GET_JP_PARAMS)
{
    public int Age_Type => Required("age_type").Number();
    public int Cash_Sum => Required("cash_sum").Number();
    public AdData? Ad_Time => Usual("ad_time").JsonText<AdData>();
}
