namespace Orvanta.Client.UI;

/// <summary>
/// A room of a coop quest: its host, the jobs of its members and its number; a room with space takes more knights, a
/// full one counts down its fight or offers its reward.
/// </summary>
public sealed class UniteCoopRoomListItem : Component
{
    public const string ASSETBUNDLE_NAME_JOB_ICON = "icon_job/pack";
    public const string POST_FIX_ICON_NAME = "sign_status_";

    private const int Seats = QuestRules.RoomSeats;
    private const int Closed = 4;
    private const int Fighting = 1;
    private const float StepSeconds = 1;

    /// <summary>The badges of the jobs are numbered from 31.</summary>
    private const int JobIconOffset = 30;

    [Authored] private Image jobIcon = null!;
    [Authored] private List<Image> memberJobIcon = [];
    [Authored] private Label nameText = null!;
    [Authored] private Label roomIdText = null!;
    [Authored] private Label countdownText = null!;
    [Authored] private OrvantaButton joinRoomBtn = null!;
    [Authored] private OrvantaButton getRewardBtn = null!;
    [Authored] private Node mineMark = null!;

    private int expireTime;
    private Action? onJoin;
    private Action? onClaim;

    private string Tag => $"{InstanceId}";

    /// <summary>The time left as a room shows it: minutes, counting the hours in, and seconds.</summary>
    public static string TimeLeft(int seconds)
    {
        var left = TimeSpan.FromSeconds(Math.Max(seconds, 0));
        return $"{(left.Hours * 60) + left.Minutes:00}:{left.Seconds:00}";
    }

    public void SetListItem(RoomData room)
    {
        Node.Name = $"{room.coop_id}";
        var host = room.member_list.Find(member => member.user_id == room.user_id);
        if (host is null || room.status == Closed)
        {
            return;
        }

        nameText.Text = host.name;
        roomIdText.Text = $"{room.coop_id}";
        LoadJobIcon((int)host.job, jobIcon);
        foreach (var (icon, seat) in memberJobIcon.Take(Seats).Select((icon, seat) => (icon, seat)))
        {
            icon.Node.Active = seat < room.member_list.Count;
            if (icon.Node.Active)
            {
                LoadJobIcon((int)room.member_list[seat].job, icon);
            }
        }

        (countdownText.Node.Active, getRewardBtn.Node.Active) = (false, false);
        bool isFull = room.member_list.Count >= Seats;
        joinRoomBtn.Node.Active = !isFull;
        expireTime = room.deadline;
        Tasks.Stop(Tag);
        if (isFull && room.status == Fighting)
        {
            countdownText.Node.Active = true;
            Tasks.Run(CountdownTime(countdownText), Tag);
        }
        else if (isFull)
        {
            getRewardBtn.Node.Active = room.status is 2 or 3;
        }
    }

    public static void LoadJobIcon(int job, Image image)
    {
        var name = $"{POST_FIX_ICON_NAME}{job + JobIconOffset:D2}";
        ResourceManager.instance.Load<Sprite>(ASSETBUNDLE_NAME_JOB_ICON, name, (_, _, sprite) =>
        {
            if (sprite is null)
            {
                Log.Error("Cannot find icon = " + name);
            }
            else if (image.IsAlive())
            {
                image.Sprite = sprite;
            }
        });
    }

    public Routine CountdownTime(Label text)
    {
        if (expireTime - OrvantaTime.Now < 1)
        {
            yield break;
        }

        int remaining;
        do
        {
            remaining = Math.Max(expireTime - OrvantaTime.Now, 0);
            text.Text = TimeLeft(remaining);
            yield return Wait.Seconds(StepSeconds);
        }
        while (remaining >= 1);
    }

    /// <summary>
    /// What the row's buttons do; the room that the player is in is framed in gold, and only it offers its reward to
    /// them.
    /// </summary>
    public void SetActions(bool isMine, Action join, Action claim)
    {
        (onJoin, onClaim) = (join, claim);
        mineMark.Active = isMine;
        joinRoomBtn.Interactable = true;
        getRewardBtn.Interactable = isMine;
    }

    public void OnClickJoinRoomBtn() => onJoin?.Invoke();

    public void OnClickGetRewardBtn() => onClaim?.Invoke();

    protected override void OnDeactivated() => Tasks.Stop(Tag);
}
