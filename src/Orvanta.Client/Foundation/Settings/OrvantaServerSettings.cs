namespace Orvanta.Client.Foundation;

/// <summary>The version check's answer: the resource version, and by name the servers to switch to.</summary>
public sealed class OrvantaServerSettings
{
    public string version { get; init; } = "";

    public ulong size { get; init; }

    public int cdkey { get; init; }

    public string? sever_name { get; init; }

    public string? bundle_name { get; init; }

    public string? cdn_name { get; init; }

    public string? socket_name { get; init; }
}
