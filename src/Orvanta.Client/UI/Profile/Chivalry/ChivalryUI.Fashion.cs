namespace Orvanta.Client.UI;

public sealed partial class ChivalryUI
{
    /// <summary>The display that the hall keeps for a knight until it is saved; null for one it does not show.</summary>
    internal DisplayData? CachedDisplayOf(string uid) => CachedDisplay(uid);
}
