namespace Orvanta.Client.Data;

/// <summary>The player's progress through the main story.</summary>
public sealed class MainstroyData
{
    public Dictionary<int, float> score = [];
    public Dictionary<int, int> complete = [];
    public int round;
    public int refresh_count;
}
