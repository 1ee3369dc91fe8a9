using System.Globalization;

namespace Orvanta.Client.UI;

/// <summary>
/// The hall of chivalry's two boxes about the friend on show: the friendship and what it lends, with the way to part;
/// and the invitation to a knight who is not yet a friend both ways.
/// </summary>
public sealed class ChivalryFriendPopups : Component
{
    [Authored] private Node layoutTip = null!;
    [Authored] private Label tipText = null!;
    [Authored] private Node friendshipPopup = null!;
    [Authored] private UIFriendship friendship = null!;

    /// <summary>
    /// Words the text of the invitation box with the friend's name in it, escaped since the player typed it, and
    /// shows or hides the box.
    /// </summary>
    public void SetTip(bool show, string content, string friendName)
    {
        tipText.Literal = false;
        tipText.Text = string.Format(CultureInfo.InvariantCulture, content, RichText.Escape(friendName));
        layoutTip.Active = show;
    }

    public void HideTip() => layoutTip.Active = false;

    /// <summary>Shows the friendship box for a friend, or hides it for none.</summary>
    public void ShowFriendship(FriendData? friend)
    {
        friendshipPopup.Active = friend is not null;
        if (friend is not null)
        {
            friendship.Set(friend);
        }
    }
}
