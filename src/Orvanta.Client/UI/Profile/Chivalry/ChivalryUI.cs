using Orvanta.Client.Avatar;
using Orvanta.Client.Scenes;

namespace Orvanta.Client.UI;

/// <summary>
/// The hall of chivalry: one knight at a time, the player's own or a friend's, with the list of all of them below and a
/// side panel beside. The knight on show and the list are parts of their own (<see cref="HallKnightShow"/>,
/// <see cref="HallFriendList"/>), which the screen wires to its buttons and panels. This file: the state that the
/// screen's parts share, and the screen's life.
/// </summary>
public sealed partial class ChivalryUI : UICanvasBase, IDragHandler
{
    public const string ASSET_NAME = "ChivalryUI";
    public const string FRIEND_SELECTING_CACHE_KEY = "FRIEND_SELECTING_CACHE_KEY";
    public const string FRIEND_SORTING_CACHE_KEY = "FRIEND_SORTING_CACHE_KEY";

    private const float FadeSeconds = 0.3f;
    private const float CloseWaitSeconds = 0.31f;

    private HallKnightShow knight = null!;
    private HallFriendList friends = null!;
    private SideLayout layoutMemory = SideLayout.Equip;
    private SideLayout curSideLayout = SideLayout.Equip;
    private TaskHandle? taskSetupAvatarLayout;
    private TaskHandle? taskCountdownGiftTime;

    /// <summary>Set from the moment the hall starts to go until it opens again; what it was loading opens nothing.</summary>
    private bool closing;

    /// <summary>Makes the next save send even when no knight's display changed.</summary>
    public bool ForceSaveDisplay
    {
        get => knight.Displays.ForceSave;
        set => knight.Displays.ForceSave = value;
    }

    /// <summary>Once set, every close refreshes the knights standing in the castle hall.</summary>
    public bool NeedUpdateAvatars { get; set; }

    public OrvantaAvatar? CurAvatar => knight.CurAvatar;

    public FriendData? CurrentFriendData => knight.currentFriendData;

    /// <summary>Opens the hall of chivalry in the castle hall, going there first from elsewhere.</summary>
    public static void Show(params object[] args) =>
        S003.Visit(ASSET_NAME, args.Length > 0 ? args : [SceneUI.Chivalry]);

    /// <summary>Loads the screen where the castle hall could not, and opens it.</summary>
    public static void LoadAndShow(object[] args) => Tasks.Run(LoadAndOpen(args));

    public override Routine StartOpen()
    {
        EventManager.Send(EventID.SetCharacterAvatar, false);
        SetupMailHint();
        friends.Open();
        SetupCoinPanel();
        SetupFriendCountText();
        // A build still running from a quick close and reopening would add its friends to the new list again.
        StartSetupScrollViewPort(HallFriendList.PlayerIndex);
        uiCanvasGroup.Interactable = true;
        uiCanvasGroup.Alpha = 0;
        Open();
        uiCanvasGroup.TweenAlpha(1, FadeSeconds);
        yield break;
    }

    public override void Open()
    {
        closing = false;
        base.Open();
    }

    public override Routine StartClose()
    {
        closing = true;
        bool saved = false;
        Tasks.Run(ProcessSaveDisplayData(() => saved = true));
        while (!saved)
        {
            yield return Wait.Frame;
        }

        if (NeedUpdateAvatars && S003.Instance is { } hall)
        {
            hall.RunBound(hall.RefreshMemberAvatars(true));
        }

        uiCanvasGroup.Interactable = false;
        uiCanvasGroup.TweenAlpha(0, FadeSeconds);
        yield return Wait.Seconds(CloseWaitSeconds);
        Close(false);
    }

    /// <summary>Hides the hall; with keepAvatar the shown knight stays in view, as after a gift.</summary>
    public void Close(bool keepAvatar)
    {
        base.Close();
        if (keepAvatar)
        {
            return;
        }

        EventManager.Send(EventID.SetCharacterAvatar, true);
        knight.Hide();
    }

    public override void OnClickReturn()
    {
        EventManager.Send(EventID.SetSceneUI, SceneUI.NONE);
        PromptCacheMgr.Instance.UpdatePromptMark(PromptGet.Chivalry, null, Vector3.Zero);
    }

    public override void OnBackKey() => OnClickReturn();

    protected override void OnCreated()
    {
        base.OnCreated();
        knight = new HallKnightShow(
            goBg,
            (btnChangeHelmet, listChangeHelmetSprite, changeHelmetText),
            () => layoutMemory,
            () => curSideLayout,
            OnHelmetChanged);
        friends = new HallFriendList(
            friendBar, SortingPanel, knight, new(OnClickPlayerItem, OnClickFriendItem, ShowPlayer, ShowFriend));
        ForbiddenWord.Setup();
        MessageManager.instance.UpdateAllMsgData();
        SubscribeEvent(EventID.SetSceneUI, OnSetSceneUI);
        SubscribeEvent(EventID.InvitationUpdate, OnUpdateInvitation);
    }

    /// <summary>However the hall goes, the castle hall's own knight stands in its place again.</summary>
    protected override void OnDeactivated() => S003.Instance?.StandUpPlayer();

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        taskSetupAvatarLayout?.Stop();
        friends.Stop();
        taskCountdownGiftTime?.Stop();
        knight.Destroy();
        sendGiftUI?.Node.Destroy();
        invitationUI?.Unload();
    }

    private static Routine LoadAndOpen(object[] args)
    {
        OrvantaUIRoot.instance.SetEventSystem(false);
        ChivalryUI? loaded = null;
        yield return Wait.For(Load<ChivalryUI>(ASSET_NAME, screen => loaded = screen));
        OrvantaUIRoot.instance.SetEventSystem(true);
        if (loaded is null)
        {
            yield break;
        }

        OrvantaSceneBase.KillUiAfterLeave(loaded);
        loaded.OnSetSceneUI(args);
    }

    private void OnSetSceneUI(object[] args)
    {
        if (args is not [SceneUI.Chivalry, ..])
        {
            if (Node.ActiveInHierarchy && Enabled)
            {
                Tasks.Run(StartClose());
            }

            return;
        }

        bool direct = args is [_, _, _, true, ..];
        if (direct)
        {
            friends.SwitchToCurrentFriendItem();
            Open();
        }
        else
        {
            Tasks.Run(StartOpen());
        }

        if (args is [_, SideLayout side, ..])
        {
            ShowSide(side);
        }
    }
}
