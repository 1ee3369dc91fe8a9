namespace Orvanta.Server;

/// <summary>A buff that a town NPC has granted, under its wire names. A deadline of 0 never comes.</summary>
internal sealed record Blessing(int buff_id, int deadline)
{
    public const int Forever = 0;

    public bool InForce(int now) => deadline == Forever || now < deadline;
}
