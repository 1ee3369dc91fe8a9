using Newtonsoft.Json.Linq;

namespace Orvanta.Client.Network;

/// <summary>One reply as the transport parsed it: the deciphered object and the transport's own verdict.</summary>
public sealed class ResponseData(JObject? output, int errno, string? errstr)
{
    public const string OUTPUT = "output";
    public const string ERROR_NUMBER = "errno";
    public const string ERROR_STRING = "errstr";
    public const string PARAMS = "params";

    /// <summary>The reply object; the raw lines when <see cref="Errno"/> is not 0; null when unreadable.</summary>
    public JObject? Output { get; } = output;

    public int Errno { get; } = errno;

    public string? Errstr { get; } = errstr;

    /// <summary>The return code followed by the main data.</summary>
    public JArray? Params => this[PARAMS] as JArray;

    public JToken? this[string key] => Output?[key];

    public override string ToString() => Json.Write(new { output = Output, errno = Errno, errstr = Errstr });
}
