using Orvanta.Client.Avatar;
using Orvanta.Client.Network;

namespace Orvanta.Client.UI;

/// <summary>
/// The hall's pose panel: every battle pose by weapon kind, each kind under its heading, the owned ones to choose and
/// the others covered. A choice plays at once on the hall's knight with the weapons of its kind and is stored on the
/// server, for a friend's knight or for the player's opening line.
/// </summary>
public sealed class ChivalryPoseUI : Component
{
    private const int BattlePoseUsage = 0;

    private static readonly WeaponPoseType[] GroupOrder =
    [
        WeaponPoseType.Shield, WeaponPoseType.TwoWeapon, WeaponPoseType.Lance, WeaponPoseType.Wand,
        WeaponPoseType.Guitar, WeaponPoseType.Fist, WeaponPoseType.Bow,
    ];

    private Dictionary<WeaponPoseType, List<Entity_PoseDialog.Param>> _poseDict = [];
    private ObjectPool<UIPoseToggle> _poseTogglePool = null!;
    private ObjectPool<PoseGroup> _poseGroupPool = null!;
    private ObjectPool<Panel> _linePool = null!;
    private List<int> _poseData = [];
    private int _selectPoseId;
    private FriendData? _friendData;
    private OrvantaAvatar? _avatar;
    private ChivalryUI? _hall;

    [Authored] private ScrollView Scroll = null!;
    [Authored] private UIPoseToggle PoseToggleModel = null!;
    [Authored] private PoseGroup PoseGroupModel = null!;
    [Authored] private Panel LineModel = null!;
    [Authored] private Label PoseNameText = null!;
    [Authored] private OrvantaToggleGroup ToggleGroup = null!;

    /// <summary>The poses of each weapon kind, by their order.</summary>
    public static Dictionary<WeaponPoseType, List<Entity_PoseDialog.Param>> CreatePoseDict(
        IEnumerable<Entity_PoseDialog.Param> rows)
    {
        var poses = rows.ToList();
        return Enum.GetValues<WeaponPoseType>().Where(kind => kind != WeaponPoseType.None).ToDictionary(
            kind => kind,
            kind => poses.Where(row => row.weapon == (int)kind).OrderBy(row => row.order).ToList());
    }

    /// <param name="friendData">Null for the player's own knight; the poses offered are the player's anyway.</param>
    public void Set(OrvantaAvatar? avatar, FriendData? friendData)
    {
        var player = PlayerData.instance;
        (_avatar, _friendData, _poseData) = (avatar, friendData, [.. player.PoseHave]);
        int poseId = friendData?.PoseUse ?? player.PoseUse;
        PoseNameText.Text = OrvantaTable.PoseDialog.Get(poseId)?.name ?? "";
        SetUI(poseId);
    }

    public void SetUI(int poseId)
    {
        _selectPoseId = poseId;
        ReleaseAll();
        foreach (var (index, kind) in GroupOrder.Index())
        {
            if (index > 0)
            {
                Take(_linePool);
            }

            var group = Take(_poseGroupPool);
            var rows = _poseDict.GetValueOrDefault(kind) ?? [];
            group.Set(kind);
            foreach (var row in rows)
            {
                AddPose(group, row);
            }
        }
    }

    /// <summary>Strikes the pose with its weapons in hand, in place of those of the pose before.</summary>
    public void SetAnim(Entity_PoseDialog.Param row)
    {
        if (!_avatar.IsAlive() || _avatar is not { } avatar)
        {
            return;
        }

        avatar.UnloadMultiWeapon();
        _hall?.SetupCurrentAvatarWeapon(row.id, null);
    }

    public void OnUpdatePose()
    {
        if (_friendData is { } friend)
        {
            OrvantaMessageMgr.RequestChangePose(new UChangePose { User_ID = friend.user_id, Pose_ID = _selectPoseId });
            return;
        }

        var dialog = PlayerData.instance.PoseDialog.Clone();
        dialog.Dialogs.Open.Id = _selectPoseId;
        var request = new UPoseDialogUpdate { DialogGroup = dialog.Dialogs, Data = dialog };
        OrvantaMessageMgr.RequestChangePoseDialog(request);
    }

    protected override void OnCreated()
    {
        var content = Scroll.Content;
        _poseTogglePool = new ObjectPool<UIPoseToggle>(PoseToggleModel, content);
        _poseGroupPool = new ObjectPool<PoseGroup>(PoseGroupModel, content);
        _linePool = new ObjectPool<Panel>(LineModel, content);
        _poseDict = CreatePoseDict(OrvantaTable.PoseDialog.param.Where(row => row.usage == BattlePoseUsage));
    }

    /// <summary>The hall shows the panel each time it is chosen or the knight on show changes.</summary>
    protected override void OnActivated()
    {
        _hall = Node.GetInParents<ChivalryUI>();
        if (_hall is { } hall)
        {
            Set(hall.CurAvatar, hall.CurrentFriendData);
        }
    }

    protected override void OnDeactivated() => ReleaseAll();

    private static T Take<T>(ObjectPool<T> pool)
        where T : Component
    {
        var taken = pool.Get();
        taken.Node.Active = true;
        taken.Node.MoveToLast();
        return taken;
    }

    private void AddPose(PoseGroup group, Entity_PoseDialog.Param row)
    {
        var toggle = _poseTogglePool.Get();
        toggle.Set(row.order, (WeaponPoseType)row.weapon, _poseData.Contains(row.id));
        toggle.OnClick.RemoveAllListeners();
        toggle.OnClick.AddListener(() => OnChoose(row));
        toggle.Node.SetParent(group.Content);
        toggle.Node.MoveToLast();
        if (row.id == _selectPoseId)
        {
            ToggleGroup.NotifyToggleOn(toggle);
        }
    }

    private void OnChoose(Entity_PoseDialog.Param row)
    {
        PoseNameText.Text = row.name;
        _selectPoseId = row.id;
        OnUpdatePose();
        SetAnim(row);
    }

    private void ReleaseAll()
    {
        _poseTogglePool.ReleaseAll();
        _poseGroupPool.ReleaseAll();
        _linePool.ReleaseAll();
    }
}
