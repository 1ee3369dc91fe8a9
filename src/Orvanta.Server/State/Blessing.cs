namespace Orvanta.Server;

/// <summary>A buff that a town NPC has granted for a while, under its wire names.</summary>
internal sealed record Blessing(int buff_id, int deadline);
