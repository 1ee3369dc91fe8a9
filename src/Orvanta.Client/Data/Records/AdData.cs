namespace Orvanta.Client.Data;

/// <summary>For each advert network, the Unix time before which no further video is rewarded.</summary>
public sealed class AdData
{
    public int maio;
    public int tapjoy;
}
