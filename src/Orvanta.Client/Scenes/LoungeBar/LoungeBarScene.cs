using Orvanta.Client.Avatar;
using Orvanta.Client.Flow;
using Orvanta.Client.Network;
using Orvanta.Client.UI;

namespace Orvanta.Client.Scenes;

/// <summary>
/// A town's lounge bar: knights who wait to be recruited stand at the counter, the keeper tells who is left, the owl
/// on the post box wakes for unread mail, and the quest board, the slot machine and the door out wait by the walls.
/// </summary>
public sealed partial class LoungeBarScene : OrvantaNpcSceneBase
{
    private const int BartenderPlace = 8;
    private const int BoardPlace = 10;
    private const float QuestCountSeconds = 180;

    private static readonly Vector3 BoardMarkOffset = new(-0.55f, 3.9f, 0);
    private static readonly Vector3 OwlMarkOffset = new(0.6f, 4.2f, 0);

    private RecruitUI? _recruit;
    private UIMailBox? _mailBox;
    private List<MailData>? _mailList;
    private MainUI? _uiMain;
    private MailOwl? _owl;
    private bool _initQuestList;

    [Authored] public ModelButton? MailBox { get; private set; }

    /// <summary>Stands only in the harbour town's bar.</summary>
    [Authored(Optional = true)] public ModelButton? Slot { get; private set; }

    public SceneNpc? BoardNpc { get; private set; }

    /// <summary>The last mail list that arrived while the player was here.</summary>
    public List<MailData>? MailList { get => _mailList; private set => _mailList = value; }

    private SceneNpc? Bartender => listSceneNpc.Find(static slot => slot.npcPos == BartenderPlace);

    private string Tag => $"{InstanceId}";

    /// <summary>The bar of the current town, or of the first town where none is known.</summary>
    public static string BarOfCurrentTown() =>
        $"{S003.BarOfTown.GetValueOrDefault(OrvantaSceneManager.instance.CurrentTownName, SceneName.s022)}";

    /// <summary>
    /// The go-to menu's way to a bar: a current town that is none of the three is an error, and the first town is stored
    /// as the current one, whose bar the way then takes.
    /// </summary>
    public static void MendUnknownTown()
    {
        if (!S003.BarOfTown.ContainsKey(OrvantaSceneManager.instance.CurrentTownName))
        {
            Log.Error(S003.UnknownTownError);
            Prefs.SetString(Entrance.ORVANTA_CURRENT_TOWN, nameof(SceneName.s012));
        }
    }

    public override void Enter(ILoadSceneArgs? args) => base.Enter(args);

    public override Routine StartLoad(ILoadSceneArgs? args)
    {
        AudioManager.instance.PlayBgm(Music);
        _uiMain = UICanvasBase.GetUI<MainUI>();
        if (_uiMain is null)
        {
            yield return Wait.For(UICanvasBase.Load<MainUI>(MainUI.ASSET_NAME, overlay => _uiMain = overlay));
        }

        _uiMain?.Open();
        _uiMain?.ShowMainUITip();

        RunBound(UICanvasBase.Load<RecruitUI>(RecruitUI.ASSET_NAME, screen => _recruit = Kept(screen)));
        RunBound(UICanvasBase.Load<UIMailBox>(UIMailBox.ASSET_NAME, screen => _mailBox = Kept(screen)));
        RunBound(LoadProps());
        RunBound(LoadGuest(false));
        bool mailReceived = false;
        OrvantaMessageMgr.RequestGetMessageList(new UGetMessageList(), _ =>
        {
            OnMailList();
            mailReceived = true;
        });
        yield return Wait.Until(() => mailReceived);

        yield return Wait.For(base.StartLoad(args));
        BoardNpc = listSceneNpc.Find(static slot => slot.npcPos == BoardPlace);
        PromptCacheMgr.Instance.UpdatePromptMark(PromptGet.UIBoard, BoardNpc?.Node, BoardMarkOffset);
        RunBound(StartRequestQuestCount(), tag: Tag);
        yield return Wait.Until(() => _initQuestList);
        yield return Wait.For(OpenUI(args));
        yield return Wait.Until(() => _recruit is not null && _mailBox is not null);
        OrvantaUIRoot.instance.SetLoadingUI(false, true, null);
    }

    /// <summary>Turns to the guests who wait to be recruited, once there are any or they have all come.</summary>
    public Routine OpenRecruiting()
    {
        yield return Wait.Until(() => atLeastOneGeust || _guestsSettled);
        EventManager.Send(EventID.SwitchLoungeBarTargetGuest);
    }

    public override void Leave()
    {
        base.Leave();
        _uiMain?.Close();
        Tasks.Stop(Tag);
    }

    /// <summary>Puts the owl to sleep or wakes it, and marks it, by the mail that the player has.</summary>
    public void SetMailBoxPrompt()
    {
        if (UpdateOwl() is { } owl)
        {
            var offset = OwlMarkOffset with { X = OwlMarkSide };
            PromptCacheMgr.Instance.UpdatePromptMark(PromptGet.Mailbox, owl.Node, offset);
        }
    }

    /// <summary>The same, for a mark that is already placed: only whether it shows is looked at again.</summary>
    public void UpdateMailBoxPrompt()
    {
        if (UpdateOwl() is not null)
        {
            PromptCacheMgr.Instance.UpdatePromptMark(PromptGet.Mailbox, null, Vector3.Zero);
        }
    }

    public void ShowBoardUI() => ScreenRoutes.Go(ScreenRoutes.QuestBoard);

    /// <summary>The group of quests that this bar's board offers.</summary>
    public int BoardGroup => BoardNpc?.CurrentNpcParam?.p_1 ?? 0;

    public void ShowMailUI()
    {
        if (_mailBox is not null)
        {
            EventManager.Send(EventID.SetSceneUI, SceneUI.MailUI);
            return;
        }

        LoadThen<UIMailBox>(UIMailBox.ASSET_NAME, screen =>
        {
            _mailBox = Kept(screen);
            EventManager.Send(EventID.SetSceneUI, SceneUI.MailUI);
        });
    }

    public void ShowRecruitUI(string uid)
    {
        if (_recruit is not null)
        {
            EventManager.Send(EventID.SetSceneUI, SceneUI.RecruitUI, uid);
            return;
        }

        LoadThen<RecruitUI>(RecruitUI.ASSET_NAME, screen =>
        {
            _recruit = Kept(screen);
            EventManager.Send(EventID.SetSceneUI, SceneUI.RecruitUI, uid);
        });
    }

    public void ShowSlotUI() => LoadThen<SlotUI>(SlotUI.ASSET_NAME, static slot => slot.RunBound(slot.StartOpen()));

    public void OnClickModelButton() => _uiMain?.HideMainUITip();

    /// <summary>Every bar's door leads out to the first town.</summary>
    public void OnLeaveLoungeBar() => OrvantaSceneManager.instance.ShowLoadingUiAndLoadScene(SceneName.s012, true);

    /// <summary>After a purchase that may have sent mail, asks for the list again.</summary>
    public void UpdateLoungeBarSceneMail(object[] args) =>
        OrvantaMessageMgr.RequestGetMessageList(new UGetMessageList(), _ => OnMailList());

    protected override void OnCreated()
    {
        base.OnCreated();
        SubscribeEvent(EventID.SwitchLoungeBarTargetGuest, OnSwitchLoungeBarTargetGuest);
        SubscribeEvent(EventID.SearchStart, OnSearchStart);
        SubscribeEvent(EventID.SearchEnd, OnSearchEnd);
        SubscribeEvent(EventID.RecruitSuccess, OnRecruitSuccess);
        SubscribeEvent(EventID.RecruitUpdate, OnRecruitUpdate);
        SubscribeEvent(EventID.SwitchBartenderAction, ChangeBartenderEvent);
        SubscribeEvent(EventID.UpdateLoungeBarSceneMail, UpdateLoungeBarSceneMail);
    }

    private static BgmName Music => OrvantaSceneManager.instance.CurrentSceneName switch
    {
        nameof(SceneName.s023) => BgmName.MechanicCity,
        nameof(SceneName.s024) => BgmName.MagicCity,
        _ => BgmName.WindCity,
    };

    /// <summary>The owl's mark sits on the side of the box that the bar's camera sees.</summary>
    private static float OwlMarkSide =>
        OrvantaSceneManager.instance.CurrentSceneName is nameof(SceneName.s023) or nameof(SceneName.s024)
            ? OwlMarkOffset.X
            : -OwlMarkOffset.X;

    private static T Kept<T>(T screen)
        where T : UICanvasBase
    {
        KillUiAfterLeave(screen);
        return screen;
    }

    /// <summary>Loads a screen with the input off, so that no second tap loads it again meanwhile.</summary>
    private static void LoadThen<T>(string assetName, Action<T> then)
        where T : UICanvasBase
    {
        OrvantaUIRoot.instance.SetEventSystem(false);
        UICanvasBase.LoadDetached<T>(assetName, screen =>
        {
            OrvantaUIRoot.instance.SetEventSystem(true);
            then(screen);
        });
    }

    private void OnMailList()
    {
        MailList = PlayerData.instance.MailList;
        SetMailBoxPrompt();
        EventManager.Send(EventID.UpdateMainUIMailBoxHint);
    }

    private MailOwl? UpdateOwl()
    {
        _owl ??= World.Find<MailOwl>();
        if (_owl is null || PlayerData.instance.MailList is not { } mail)
        {
            return null;
        }

        bool sleep = !mail.Exists(static letter => letter.status == MailStatus.Unread);
        _owl.Sleep(sleep);
        PromptCacheMgr.Instance.SetPrompt(PromptSet.Mailbox_NewMail, !sleep);
        return _owl;
    }

    private Routine StartRequestQuestCount()
    {
        while (true)
        {
            OrvantaMessageMgr.RequestQuestCount(new UGetQuestCount(), _ =>
            {
                _initQuestList = true;
                UIBoard.RefreshPrompt(BoardGroup);
            });
            yield return Wait.Seconds(QuestCountSeconds);
        }
    }
}
