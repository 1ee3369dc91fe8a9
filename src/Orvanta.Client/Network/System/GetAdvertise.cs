namespace Orvanta.Client.Network;

/// <summary>Asks for the adverts of the mall's banner.</summary>
public sealed class UGetAdvertise() : UMessageBase(MessageMode.U_GET_ADVERTISE);

/// <summary>The adverts, which come as a bare list instead of main data.</summary>
public sealed class DGetAdvertise() : DMessageBase(MessageMode.D_GET_ADVERTISE)
{
    public List<AdvertiseData> GetAdvertiseData() =>
        new ReplyValue(nameof(DGetAdvertise), Body).JsonValue<List<AdvertiseData>>() ?? [];

    public override void ParseData()
    {
    }
}
