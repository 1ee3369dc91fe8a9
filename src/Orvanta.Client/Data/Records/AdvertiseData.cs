namespace Orvanta.Client.Data;

/// <summary>One advert of the mall's banner.</summary>
public sealed class AdvertiseData
{
    public string url = "";
    public string img = "";
    public int status;

    public override string ToString() => $"[url]: {url}\n[img]: {img}\n[status]: {status}";
}
