namespace Orvanta.Client.Data;

/// <summary>The co-operative rooms that the player has to do with.</summary>
public sealed class CoopData
{
    /// <summary>The room the player is in; 0 for none.</summary>
    public long current;

    public List<long> own = [];
    public List<long> run = [];
}
