using Newtonsoft.Json;

namespace Orvanta.Client.Data;

/// <summary>A knight's six attributes. One attribute point is worth 0.01.</summary>
[JsonObject(MemberSerialization.OptIn)]
public record AttributesStats
{
    [JsonProperty("str")] public float Str;
    [JsonProperty("int")] public float Int;
    [JsonProperty("vit")] public float Vit;
    [JsonProperty("men")] public float Men;
    [JsonProperty("spd")] public float Spd;
    [JsonProperty("dex")] public float Dex;
}
