namespace Orvanta.Client.Network;

/// <summary>The form of one post: the protocol id and the enciphered envelope.</summary>
public sealed class RequestData
{
    public const string ID = "id";
    public const string PARAMS = "params";

    public OrderedDictionary<string, string> Fields { get; } = [];

    public void SetData(int mode, string dataString)
    {
        Fields.Clear();
        Fields[ID] = mode.ToString();
        Fields[PARAMS] = dataString;
    }
}
