namespace Orvanta.Client.Data;

/// <summary>The players recommended in one lounge bar.</summary>
public sealed class RecruitData
{
    /// <summary>How often the player has asked for a new list.</summary>
    public int count;

    public List<FriendData> list = [];
}
