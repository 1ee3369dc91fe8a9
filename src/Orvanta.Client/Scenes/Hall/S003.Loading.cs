using Orvanta.Client.Avatar;
using Orvanta.Client.UI;

namespace Orvanta.Client.Scenes;

// The arrival: the hub overlay and the knight's screen, the player's knight, the notices about friends, the friends'
// knights in their places and the garden's pots, one after another.
public sealed partial class S003
{
    private const int FriendLevelMessage = 6315;
    private const int FriendRankMessage = 6316;
    private const int FriendJobMessage = 2057;
    private const int OneWayUnfriendMessage = 2086;
    private const int UnfriendMessage = 2087;
    private const string OneWayKey = "one_way";

    /// <summary>Far below the hall, where no other camera looks.</summary>
    private static readonly Vector3 GardenPlace = new(-400, -400, -400);
    private static readonly Vector3 WeaponCamPlace = new(0, -400, 0);
    private static readonly Vector3 SwordPlace = new(400, -400, -400);

    private bool isMainReady;
    private bool isCharacterReady;
    private bool isChivalryReady;
    private bool waitMsgBox;

    /// <summary>Whether a box of the hall's news about friends waits to be read.</summary>
    public bool IsTellingNews => waitMsgBox;

    public override Routine StartLoad(ILoadSceneArgs? args)
    {
        uiPreOpened = false;
        AudioManager.instance.PlayBgm(BgmName.Capital);
        LoadMainUI();
        RunBound(UICanvasBase.Load<UICharacter>(UICharacter.ASSET_NAME, screen =>
        {
            _uiCharacter = screen;
            KillUiAfterLeave(screen);
            isCharacterReady = true;
        }));
        RunBound(UICanvasBase.Load<ChivalryUI>(ChivalryUI.ASSET_NAME, screen =>
        {
            _uiChivalry = screen;
            KillUiAfterLeave(screen);
            isChivalryReady = true;
        }));
        yield return Wait.For(LoadModelCameras());
        yield return Wait.Until(() => isMainReady && isCharacterReady && isChivalryReady);
        yield return Wait.For(LoadPlayer());
        UpdateAllPrompts();
        yield return Wait.For(OpenUI(args));
        yield return Wait.For(base.StartLoad(args));
        OrvantaUIRoot.instance.SetLoadingUI(false, true, null);
        List<FriendData> friends = [.. PlayerData.instance.FriendData];
        if (friends.Count > 0)
        {
            yield return Wait.For(ShowFriendNotices(friends));
            yield return Wait.For(FillMemberSlots(friends));
            if (!uiPreOpened)
            {
                ModelButton.SetModelButtonInScene(true);
            }
        }

        yield return Wait.For(ShowUnfriendNotices());
        yield return Wait.For(RefreshMemberAvatars(false));
        if (FlowerpotCam is { } garden)
        {
            yield return Wait.For(garden.InitModel());
        }
    }

    private void LoadMainUI()
    {
        _uiMain = UICanvasBase.GetUI<MainUI>();
        if (_uiMain is { } present)
        {
            isMainReady = true;
            present.Open();
            present.ShowMainUITip();
            return;
        }

        RunBound(UICanvasBase.Load<MainUI>(MainUI.ASSET_NAME, overlay =>
        {
            _uiMain = overlay;
            isMainReady = true;
            overlay.Open();
            overlay.InitMainUITip();
            overlay.ShowMainUITip();
        }));
    }

    /// <summary>The hall's model cameras stand far from it and from each other, and are off until a screen shows them.</summary>
    private Routine LoadModelCameras()
    {
        yield return Wait.For(ResourceManager.instance.StartLoad<Node>(
            UICanvasBase.ASSETBUNDLE_NAME, UICharacter.GardenAsset, (_, _, template) =>
            {
                FlowerpotCam = template?.Instantiate(GardenPlace, Quaternion.Identity, Node).Require<UIFlowerpotCam>();
                FlowerpotCam?.SetActive(false);
            }));
        yield return Wait.For(ResourceManager.instance.StartLoad<Node>(
            UICanvasBase.ASSETBUNDLE_NAME, UICharacter.SwordAsset, (_, _, template) =>
            {
                SwordCam = template?.Instantiate(SwordPlace, Quaternion.Identity, Node).Require<UISwordCam>();
                SwordCam?.SetActive(false);
            }));
        yield return Wait.For(UIWeaponModelCam.Load(this, WeaponCamPlace, camera =>
        {
            WeaponCam = camera;
            camera.SetActive(false);
        }));
    }

    private Routine LoadPlayer()
    {
        yield return OrvantaAvatar.Create(Character.Node, avatar =>
        {
            if (avatar is null)
            {
                return;
            }

            var player = PlayerData.instance;
            avatar.SetupAvatar(player.KnightWithEquipment, player.Uid, defaultEnable: false, dissolveEffect: false);
            Player = avatar;
            RunBound(SetAfterAvatarReady(avatar));
            ModelButton.SetModelButtonInScene(true);
        });
    }

    /// <summary>Each friend's change since the last visit is told once, in a box of its own.</summary>
    private Routine ShowFriendNotices(List<FriendData> friends)
    {
        foreach (var friend in friends)
        {
            if (NoticeOf(friend) is { } text)
            {
                // The friend list may have come again since the copy was made; the news is told all the same.
                friend.change = 0;
                PlayerData.instance.GetFriendData(friend.user_id)?.change = 0;
                yield return Wait.For(ShowNotice(text));
            }
        }
    }

    /// <summary>What the hall tells of a friend's change; the name is shown as its player wrote it.</summary>
    public static string? NoticeOf(FriendData friend)
    {
        string name = RichText.Escape(friend.name);
        return friend.change switch
        {
            1 => OrvantaTable.Message.GetString(FriendLevelMessage, name),
            2 => OrvantaTable.Message.GetString(FriendRankMessage, name),
            3 => OrvantaTable.Message.GetString(FriendJobMessage, name, JobName(friend.job)),
            _ => null,
        };
    }

    /// <summary>
    /// The friendships that ended while the player was away, each told once; those that end while the boxes are up
    /// wait for the next visit.
    /// </summary>
    private Routine ShowUnfriendNotices()
    {
        var untold = PlayerData.instance.UnFriendList;
        PlayerData.instance.UnFriendList = [];
        foreach (var (kind, names) in untold)
        {
            int message = kind == OneWayKey ? OneWayUnfriendMessage : UnfriendMessage;
            foreach (string name in names)
            {
                yield return Wait.For(ShowNotice(OrvantaTable.Message.GetString(message, RichText.Escape(name))));
            }
        }
    }

    private static string? JobName(EJob job) => OrvantaTable.Job.Get((int)job)?.name;

    private Routine ShowNotice(string text)
    {
        waitMsgBox = true;
        OrvantaUIRoot.instance.ShowMsgBox(false, text, () => waitMsgBox = false);
        yield return Wait.Until(() => !waitMsgBox);
    }
}
