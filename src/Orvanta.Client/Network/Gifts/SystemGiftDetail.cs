namespace Orvanta.Client.Network;

/// <summary>How one friend took a gift that was sent to many.</summary>
public sealed class SystemGiftDetail
{
    public int friendship;
    public bool friendship_levelup;

    /// <summary>The id, in decimal, of the item given in return.</summary>
    public string additem = "";

    public int present_time;
}
