namespace Orvanta.Client.UI;

/// <summary>
/// The defence team: the player's knight and friends of the player's group to choose five from, by kind of armour, the
/// suit that each wears, and the five places of the team. It saves through the lobby.
/// </summary>
public sealed partial class PVPTeam : ArenaPanel
{
    public const string ASSET_NAME = "PVPTeam";

    private const int TeamShortMessage = 440;
    private const int LeaveMessage = 445;
    private const int SharedSuitMessage = 1296;
    private const int OtherGroupMessage = 1408;

    [Authored] private List<PVPTeamFightObj> TeamFightObjs = [];
    [Authored] private ScrollView ScrollView = null!;
    [Authored] private PVPTeammateObj ScrollObjRef = null!;
    [Authored] private List<Button> Tabs = [];
    [Authored] private Group TitleGroup = null!;
    [Authored] private Group SelectionGroup = null!;
    [Authored] private Group TeamGroup = null!;
    [Authored] private Button ConfirmBtn = null!;
    [Authored] private Button ReturnBtn = null!;

    private Action? OnCloseEvent;


    /// <summary>The team being edited, in order; the text that is saved is this list.</summary>
    public List<string> Selected { get; } = [];

    public List<RoleData> UnSortedAll { get; } = [];

    public List<RoleData> AllTeammates { get; private set; } = [];

    public int LastSelectedTab { get; private set; }

    public List<PVPTeammateObj> ScrollInstances { get; } = [];

    /// <summary>False while the rows are being built; also whether the panel was ever prepared.</summary>
    public bool IsInit { get; private set; }

    private bool prepared;

    public void Set(Action? onClose) => OnCloseEvent = onClose;


    public override void ApplySafeArea(RectNode rect)
    {
    }

    public override void OnBackKey() => OnReturn();

    public void UpdateRoleSuit(string uid, int suitKey)
    {
        if (UnSortedAll.Find(role => role.Uid == uid) is { } role)
        {
            role.Suit = suitKey;
        }
    }

    public void SetTabState(int tab)
    {
        var kept = UnSortedAll.Where(role => OrvantaTable.Job.JobTypeMatch(role.Job, tab)).ToList();
        AllTeammates = [.. kept.Where(role => Selected.Contains(role.Uid)).OrderBy(role => role.Job),
            .. kept.Where(role => !Selected.Contains(role.Uid)).OrderBy(role => role.Job)];
        LastSelectedTab = tab;
        foreach (var (index, button) in Tabs.Index())
        {
            button.Interactable = index != tab;
        }

        RunBound(BuildRows(tab));
    }

    /// <summary>A row's toggle was switched by the player; the row's node is named by its knight's user id.</summary>
    public void SetToggleState(PVPTeammateObj row, bool isOn)
    {
        if (UnSortedAll.Find(role => role.Uid == row.Uid) is not { } role)
        {
            return;
        }

        if (isOn && role.GroupID != PlayerData.instance.GroupId)
        {
            OrvantaUIRoot.instance.ShowMsgBox(false, OtherGroupMessage, () => row.SetToggle(false));
            return;
        }

        if (isOn && Selected.Count >= ArenaRules.TeamSize)
        {
            row.SetToggle(false);
        }
        else if (isOn && !Selected.Contains(role.Uid))
        {
            Selected.Add(role.Uid);
        }
        else if (!isOn)
        {
            Selected.Remove(role.Uid);
        }

        RefreshSlots();
        SetUnuseToggleLock(Selected.Count >= ArenaRules.TeamSize);
        ConfirmBtn.Interactable = Selected.Count > 0;
    }

    public void OnTeammateRemoveBtnClick(PVPTeamFightObj slot)
    {
        if (slot.CurUID != "" && ScrollInstances.Find(row => row.Uid == slot.CurUID) is { } row)
        {
            row.SetToggle(false);
            SetToggleState(row, false);
        }
    }

    protected override IEnumerable<Group> Parts => [TitleGroup, SelectionGroup, TeamGroup];

    protected override void Opening()
    {
        if (!prepared)
        {
            prepared = true;
            RunBound(Preparation());
        }
    }

    protected override void Closed() => OnCloseEvent?.Invoke();

    protected override void OnCreated()
    {
        base.OnCreated();
        ReturnBtn.Click.AddListener(OnReturn);
        ConfirmBtn.Click.AddListener(OnConfirmClick);
        ScrollObjRef.Node.Active = false;
    }

    private Routine Preparation()
    {
        if (!PVPCtrlRef.IsReady)
        {
            PlayerData.instance.PVPData?.ForceUpdate = true;
            var fetched = false;
            PVPCtrlRef.GetDataFromServer(() => fetched = true);
            yield return Wait.Until(() => fetched);
        }

        Selected.Clear();
        Selected.AddRange(PVPCtrlRef.PVPData.MemberList);
        UnSortedAll.Clear();
        AllTeammates = [];
        yield return null;
        var player = PlayerData.instance;
        UnSortedAll.Add(RoleData.OfPlayer());
        UnSortedAll.AddRange(player.FriendData.Where(friend => friend.group_id == player.GroupId).Select(RoleData.Of));

        // A saved member who is no candidate any more, such as a friend who has parted since the team was fetched, has
        // no row to be taken out by: the team goes on without them, and a new member fills the place.
        Selected.RemoveAll(uid => !UnSortedAll.Exists(role => role.Uid == uid));
        SetTabState(0);
    }

    private Routine BuildRows(int tab)
    {
        IsInit = false;
        ScrollInstances.Clear();
        OrvantaUtility.RemoveAllChild(ScrollView.Content);
        yield return null;
        foreach (var role in AllTeammates)
        {
            var row = ScrollObjRef.ShowCopy(ScrollView.Content);
            row.Set(this, role, tab, isOn: Selected.Contains(role.Uid));
            ScrollInstances.Add(row);
            yield return null;
        }

        RefreshSlots();
        SetUnuseToggleLock(Selected.Count >= ArenaRules.TeamSize);
        ConfirmBtn.Interactable = Selected.Count > 0;
        IsInit = true;
    }

    private void RefreshSlots()
    {
        foreach (var (index, slot) in TeamFightObjs.Index())
        {
            if (Selected.ElementAtOrDefault(index) is { } uid && UnSortedAll.Find(role => role.Uid == uid) is { } role)
            {
                slot.Set(this, role);
            }
            else
            {
                slot.Empty();
            }
        }
    }

    /// <summary>With a full team only its members' toggles can be tapped, to take one out.</summary>
    private void SetUnuseToggleLock(bool locked)
    {
        foreach (var row in ScrollInstances)
        {
            row.SetLocked(locked && !Selected.Contains(row.Uid));
        }
    }

    /// <summary>The suits of the candidates chosen: an id that is no candidate wears nothing here.</summary>
    private List<int> SelectedSuits() =>
        [.. UnSortedAll.Where(role => Selected.Contains(role.Uid)).Select(role => role.Suit)];

    /// <summary>Whether the selection holds no one whom the saved team lacks: then there is nothing to save.</summary>
    private bool SameTeam() => Selected.All(PVPCtrlRef.PVPData.MemberList.Contains);

    /// <summary>
    /// Two knights in one suit cannot fight, so the way out says so and stays: the panel itself changes a knight's suit
    /// or takes a knight out of the team.
    /// </summary>
    private void OnReturn()
    {
        if (ArenaRules.HasDuplicateSuits(SelectedSuits()))
        {
            OrvantaUIRoot.instance.ShowMsgBox(false, SharedSuitMessage);
        }
        else if (SameTeam())
        {
            RunBound(StartClose());
        }
        else
        {
            OrvantaUIRoot.instance.ShowMsgBox(true, LeaveMessage, () => RunBound(StartClose()));
        }
    }

    private void OnConfirmClick()
    {
        // The suit is named first: the panel is where it is mended, and a short team may share one as well.
        if (ArenaRules.HasDuplicateSuits(SelectedSuits()))
        {
            OrvantaUIRoot.instance.ShowMsgBox(false, SharedSuitMessage);
            return;
        }

        if (Selected.Count < ArenaRules.TeamSize)
        {
            OrvantaUIRoot.instance.ShowMsgBox(false, TeamShortMessage);
            return;
        }

        ConfirmBtn.Interactable = false;
        if (SameTeam())
        {
            RunBound(StartClose());
            ConfirmBtn.Interactable = true;
            return;
        }

        // A refused team leaves the panel open and the button off until the selection changes.
        PVPCtrlRef.SaveTeamMemberList(Json.Write(Selected), () =>
        {
            RunBound(StartClose());
            ConfirmBtn.Interactable = true;
        });
    }

    /// <summary>A knight that may stand in the defence team.</summary>
    public sealed class RoleData
    {
        public string Name { get; init; } = "";
        public string Uid { get; init; } = "";
        public EJob Job { get; init; }
        public Stats Stats { get; init; } = new();
        public int Suit { get; set; }
        public int TeamID { get; init; }
        public int GroupID { get; init; }

        public static RoleData OfPlayer()
        {
            var player = PlayerData.instance;
            return new RoleData
            {
                Name = player.Name,
                Uid = player.Uid,
                Job = player.Knight.Job,
                Stats = player.Stats,
                Suit = player.Suit,
                TeamID = player.TeamId,
                GroupID = player.GroupId,
            };
        }

        public static RoleData Of(FriendData friend) => new()
        {
            Name = friend.name,
            Uid = friend.user_id,
            Job = friend.job,
            Stats = friend.Stats,
            Suit = friend.suit,
            TeamID = friend.team_id,
            GroupID = friend.group_id,
        };
    }
}
