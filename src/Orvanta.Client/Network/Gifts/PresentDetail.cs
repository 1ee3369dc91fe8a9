namespace Orvanta.Client.Network;

/// <summary>The presents of one friend.</summary>
public sealed class PresentDetail
{
    public string user_id = "";

    /// <summary>Amounts by item id. The key is spelled so on the wire.</summary>
    public Dictionary<int, int> presnet_list = [];
}
