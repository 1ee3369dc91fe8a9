namespace Orvanta.Client.UI;

/// <summary>A knight in the player's coop room: its job and name, the host marked, and a way to send it away.</summary>
public sealed class UniteCoopMemberListItem : Component
{
    [Authored] private Image jobIcon = null!;
    [Authored] private Label nameText = null!;
    [Authored] private Node hostMark = null!;
    [Authored] private OrvantaButton kickBtn = null!;

    private Action? onKick;

    /// <summary>Fills the row; a knight that may not be sent away has no button for it.</summary>
    public void Set(CoopUser member, bool isHost, Action? kick)
    {
        nameText.Text = member.name;
        hostMark.Active = isHost;
        onKick = kick;
        kickBtn.Node.Active = kick is not null;
        UniteCoopRoomListItem.LoadJobIcon((int)member.job, jobIcon);
    }

    public void OnClickKickMemberBtn() => onKick?.Invoke();
}
