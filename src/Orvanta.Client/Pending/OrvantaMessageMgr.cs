namespace Orvanta.Client;

/// <summary>Sends requests and applies their replies.</summary>
public sealed partial class OrvantaMessageMgr : TSingleton<OrvantaMessageMgr>
{
    public void RequestGetInventoryList(UGetInventoryList request, Action<DGetInventoryList>? callback)
    {
    }
}
