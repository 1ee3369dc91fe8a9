namespace Orvanta.Client.UI;

/// <summary>
/// A team quest's entry on the board: its name, its owner, the time left and whether it was won or lost. An unfinished
/// quest whose time runs out fails for its members and leaves the list of anybody else.
/// </summary>
public sealed class TeamQuest : OrvantaToggle
{
    private const float StepSeconds = 1;

    /// <summary>A chosen entry is gold, and takes the dark ink that all gold does.</summary>
    private static readonly Color ChosenText = Color.Parse("#3A2608"), RestingText = Color.Parse("#F7F1E3"),
        RestingMuted = Color.Parse("#B9C2DB");

    [Authored] private Label _title = null!;
    [Authored] private Label _userName = null!;
    [Authored] private Label _time = null!;
    [Authored] private Node _clock = null!;
    [Authored] private Image _stamp = null!;
    [Authored] private Image _successIcon = null!;
    [Authored] private Image _failIcon = null!;

    public TeamQuestData Data { get; private set; } = new();

    /// <summary>Set by the board: takes the entry off the list, and its quest out of the player's.</summary>
    public Action? OnRelease { get; set; }

    private string Tag => $"{InstanceId}";

    public override bool isOn
    {
        get => base.isOn;
        set
        {
            if (base.isOn != value)
            {
                base.isOn = value;
                Ink();
            }
        }
    }

    /// <summary>The time left as the board writes it: hours and minutes, rounded up, with no days.</summary>
    public static string TimeLeft(int seconds)
    {
        var left = TimeSpan.FromSeconds(Math.Max(seconds, 0) + 60);
        return seconds <= 0 ? "0:00" : $"{left.Hours}:{left.Minutes:00}";
    }

    public void Set(TeamQuestData data)
    {
        Data = data;
        (_title.Text, _userName.Text, _time.Text) = ("", "", "");
        _title.Text = OrvantaTable.Quest.dicParam.GetValueOrDefault(data.quest_id)?.name ?? "";
        var player = PlayerData.instance;
        _userName.Text = data.user_id == player.Uid ? player.Name : player.GetFriendData(data.user_id)?.name ?? "";
        Ink();
        Tasks.Stop(Tag);
        _clock.Active = data.status == (int)TeamQuestStatus.Ongoing;
        if (data.status == (int)TeamQuestStatus.Ongoing && data.deadline > OrvantaTime.Now)
        {
            Tasks.Run(CountDown(data.deadline), Tag);
        }

        SetStatus((TeamQuestStatus)data.status);
    }

    public void SetStatus(TeamQuestStatus status)
    {
        Data.status = (int)status;
        if (status is TeamQuestStatus.Success or TeamQuestStatus.Fail)
        {
            _clock.Active = false;
            _successIcon.Node.Active = status == TeamQuestStatus.Success;
            _failIcon.Node.Active = status == TeamQuestStatus.Fail;
        }
        else if (status == TeamQuestStatus.Ongoing)
        {
            (_successIcon.Node.Active, _failIcon.Node.Active) = (false, false);
        }
    }

    public Routine CountDown(int deadline)
    {
        _clock.Active = true;
        int remaining;
        do
        {
            remaining = Math.Max(deadline - OrvantaTime.Now, 0);
            _time.Text = TimeLeft(remaining);
            yield return Wait.Seconds(StepSeconds);
        }
        while (remaining > 0);

        _time.Text = TimeLeft(0);
        if (IsMine(Data))
        {
            SetStatus(TeamQuestStatus.Fail);
            if (isOn)
            {
                Click();
            }
        }
        else
        {
            OnRelease?.Invoke();
        }
    }

    protected override void OnDeactivated() => Tasks.Stop(Tag);

    private void Ink()
    {
        _stamp.Node.Active = isOn;
        (_title.Color, _time.Color) = isOn ? (ChosenText, ChosenText) : (RestingText, RestingText);
        _userName.Color = isOn ? ChosenText : RestingMuted;
    }

    /// <summary>Whether the player opened the quest or takes part in it.</summary>
    private static bool IsMine(TeamQuestData data)
    {
        var uid = PlayerData.instance.Uid;
        return data.user_id == uid || data.memberList.Exists(member => member.member_id == uid);
    }
}
