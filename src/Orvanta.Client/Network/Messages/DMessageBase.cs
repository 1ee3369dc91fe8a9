using System.Globalization;
using Newtonsoft.Json.Linq;

namespace Orvanta.Client.Network;

/// <summary>
/// A reply: a return code and the main data that its properties read. Properties parse anew on every read, because
/// callers change what they get; keep the result in a local.
/// </summary>
public class DMessageBase(int mode = 0)
{
    private const EReturnCode Malformed = (EReturnCode)RPCError.DATA_FORMAT;

    public int Mode { get; set; } = mode;

    public EReturnCode ReturnCode { get; set; }

    /// <summary>The return code followed by the main data.</summary>
    public JArray? Data { get; set; }

    public JObject? MainData { get; set; }

    /// <summary>The main data as text, for the replies that read it as one record.</summary>
    public string? NewMainData { get; set; }

    public bool Succeeded => ReturnCode == EReturnCode.RETURN_SUCCESS;

    /// <summary>Whether a reply with this return code has main data.</summary>
    protected virtual bool CarriesMainData => Succeeded;

    /// <summary>The main data as it arrived.</summary>
    protected JToken? Body => Data?.ElementAtOrDefault(1);

    /// <summary>A successful reply around a body that came by plain GET or as a part of another reply.</summary>
    public static T Of<T>(JToken? body) where T : DMessageBase, new()
    {
        var reply = new T { Data = [0, body ?? JValue.CreateNull()] };
        reply.ParseData();
        return reply;
    }

    /// <summary>Whether the main data has a value under the key, for numbers whose absence is not a 0.</summary>
    public bool Has(string key) => Optional(key).IsPresent;

    /// <summary>Takes what the transport received; null when nothing came back.</summary>
    public virtual void SetResponseData(ResponseData? response)
    {
        if (AcceptResponse(response))
        {
            MainData = AsMap(Body);
        }
    }

    /// <summary>Reads <see cref="Data"/> into the return code and the main data.</summary>
    public virtual void ParseData()
    {
        ReturnCode = ReadReturnCode();
        if (CarriesMainData)
        {
            MainData = AsMap(Body) ?? [];
        }
    }

    /// <summary>Sets the return code and <see cref="Data"/>; true when there is main data to take.</summary>
    protected bool AcceptResponse(ResponseData? response)
    {
        if (response is not { Errno: 0 })
        {
            ReturnCode = (EReturnCode?)response?.Errno ?? EReturnCode.NETWORK_ERROR;
            return false;
        }

        Data = response.Params;
        ReturnCode = ReadReturnCode();
        return CarriesMainData;
    }

    /// <summary>A value that the server always sends: its absence is logged as an error.</summary>
    protected ReplyValue Required(string key, string? loggedAs = null)
    {
        var value = Optional(key);
        if (!value.IsPresent)
        {
            Log.Error($"can't get {loggedAs ?? key}");
        }

        return value;
    }

    /// <summary>A value that the server usually sends: its absence is noted in the log.</summary>
    protected ReplyValue Usual(string key)
    {
        var value = Optional(key);
        if (!value.IsPresent)
        {
            Log.Info($"can't get {key}");
        }

        return value;
    }

    protected ReplyValue Optional(string key) => new(key, MainData?[key]);

    /// <summary>The main data as one value.</summary>
    protected ReplyValue Whole() => new(GetType().Name, MainData);

    /// <summary>The values of the main data as one list, whatever their keys.</summary>
    protected ReplyValue Values() =>
        new(GetType().Name, MainData is null ? null : new JArray(MainData.PropertyValues()));

    private EReturnCode ReadReturnCode()
    {
        var text = Data?.FirstOrDefault() is JValue value ? value.ToString(CultureInfo.InvariantCulture) : null;
        if (!int.TryParse(text, CultureInfo.InvariantCulture, out int code) || (code == 0 && Body is null))
        {
            return Malformed;
        }

        return (EReturnCode)code;
    }

    private static JObject? AsMap(JToken? body) => body switch
    {
        JObject map => map,
        JArray list => new JObject(list.Select(
            (entry, index) => new JProperty(index.ToString(CultureInfo.InvariantCulture), entry as JObject))),
        _ => null,
    };
}
