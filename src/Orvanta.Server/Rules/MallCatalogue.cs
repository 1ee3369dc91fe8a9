namespace Orvanta.Server;

/// <summary>The part of mall.json that the server reads.</summary>
internal sealed record MallCatalogue(MallProduct[] mallList);
