/*
 * Runs a town square from arrival to departure. Enter records the town as the current one and
 * opens the hub overlay at once unless the player comes from the login. StartLoad fetches the
 * leaderboard, loads the overlay and the leaderboard screen, runs the base load and then takes one
 * of two arrivals. From another scene the requested screen opens straight away; from the login the
 * camera descends first, and OnCameraDown opens the hub and lowers _waiting, on which StartLoad is
 * held. Preloading for battles comes last.
 */
using Orvanta.Client.Avatar;
using Orvanta.Client.Battle;
using Orvanta.Client.Flow;
using Orvanta.Client.Network;
using Orvanta.Client.UI;

namespace Orvanta.Client.Scenes;

/// <summary>A town square: where the player arrives after the login, and returns between activities.</summary>
public sealed partial class TownScene : OrvantaNpcSceneBase
{
    /// <summary>
    /// The player's team id fills the placeholder, so team 3 asks for leaderboard/attribute/3.
    /// </summary>
    private const string BASE_URL = "leaderboard/attribute/{0}";
    private const string NextBoardKey = "LEADERBOARD_UPDATE_TIME";
    private const int ItemGrantedMessage = 492;
    private const float PreloadDelay = 1;

    private static readonly Vector3 LeaderboardMarkOffset = new(0, 5.2f, 0);

    [Authored] private Node LeaderboardTrans = null!;

    private MainUI? _uiMain;
    /// <summary>
    /// Raised only by GetLeaderboardData, which has to finish before either arrival calls
    /// MarkLeaderboard.
    /// </summary>
    private bool _isUpdateLeaderboard;
    /// <summary>
    /// Up from just before the camera's descent until OnCameraDown has run to its end.
    /// </summary>
    private bool _waiting;

    [Authored] public ChangeSceneUINpc? Ship { get; private set; }

    /// <summary>From the title until the camera is down in the square, where the hub opens.</summary>
    public bool IsComingDown { get; private set; }

    /// <summary>
    /// Both signs must agree: a stored guide key other than 0, or a single entry in the guide
    /// record, is enough to skip the introduction.
    /// </summary>
    private static bool IsIntroductionDue =>
        Prefs.GetInt(GuideUI.IntroGuideKey) == 0 && PlayerData.instance.GuideRecord.Count == 0;

    public override void Enter(ILoadSceneArgs? args)
    {
        base.Enter(args);
        IsComingDown = IsFromLoginScene;
        // Screens at home in a town travel to this name when their door is used elsewhere.
        OrvantaSceneManager.instance.CurrentTownName = OrvantaSceneManager.instance.CurrentSceneName;
        PlayTownBgm();
        _uiMain = UICanvasBase.GetUI<MainUI>();
        // After the login the hub stays closed until the camera is down. Otherwise it opens here
        // if it is loaded already; if not, OpenOverlay does nothing and LoadOverlay opens it
        // later.
        if (!IsFromLoginScene)
        {
            OpenOverlay();
        }
    }

    public override Routine StartLoad(ILoadSceneArgs? args)
    {
        // The order matters: both arrivals read the leaderboard flag set here, and OnCameraDown
        // opens the overlay that the next step finds or loads.
        yield return Wait.For(GetLeaderboardData());
        yield return Wait.For(LoadOverlay());
        yield return Wait.For(UICanvasBase.Load<UILeaderboard>(UILeaderboard.ASSET_NAME, KillUiAfterLeave));
        yield return Wait.For(base.StartLoad(args));
        yield return Wait.For(IsFromLoginScene ? ArriveFromLogin() : ArriveFromScene(args));

        // The pause keeps the preloading from competing with the arrival.
        yield return Wait.Seconds(PreloadDelay);
        yield return Wait.For(OrvantaResourcePreloader.instance.PreloadMainBattleAvatars());
        yield return Wait.For(OrvantaResourcePreloader.instance.PreloadPVPBattleAvatars());
        yield return Wait.For(OrvantaResourcePreloader.instance.PreloadAllBattleUIs());
    }

    public override void Leave()
    {
        base.Leave();
        UICanvasBase.GetUI<MainUI>()?.Close();
    }

    public void OnClickModelButton() => _uiMain?.HideMainUITip();

    public void OnClickLeaderboard() => EventManager.Send(EventID.SetSceneUI, SceneUI.Leaderboard);

    private static void RequestChkTrans() => OrvantaMessageMgr.RequestChkTrans(new UChkTrans(), reply =>
    {
        // A null reply, a failed one or one without an item list ends here with no tip shown.
        if (reply is not { Succeeded: true, Items: { } items })
        {
            return;
        }

        // An item id that the table does not know puts a null name into the message instead of
        // failing on the lookup.
        var texts = items.ConvertAll(static item =>
            OrvantaTable.Message.GetString(ItemGrantedMessage, OrvantaTable.Item.Get(item.item_id)?.name));
        UICanvasBase.LoadDetached<RewardTipUI>(RewardTipUI.ASSET_NAME, tip => tip.Setup(texts));
    });

    private void OpenOverlay()
    {
        _uiMain?.Open();
        _uiMain?.InitMainUITip();
        _uiMain?.ShowMainUITip();
    }

    private Routine LoadOverlay()
    {
        _uiMain = UICanvasBase.GetUI<MainUI>();
        if (_uiMain is not null)
        {
            yield break;
        }

        yield return Wait.For(UICanvasBase.Load<MainUI>(MainUI.ASSET_NAME, overlay => _uiMain = overlay));

        // A player who lost or left the very first battle comes here with no overlay for Enter to open.
        if (!IsFromLoginScene)
        {
            OpenOverlay();
        }
    }

    private Routine ArriveFromScene(ILoadSceneArgs? args)
    {
        MarkLeaderboard();
        yield return Wait.For(OpenUI(args));
        // The loading screen goes only after OpenUI has finished, so the requested screen is dealt
        // with behind it.
        OrvantaUIRoot.instance.SetLoadingUI(false, false, null);
    }

    private Routine ArriveFromLogin()
    {
        // Stays null when no introduction is due, and OnCameraDown then starts none. The guide is
        // loaded before the descent so that it can begin as soon as the hub opens.
        GuideUI? guide = null;
        if (IsIntroductionDue)
        {
            yield return Wait.For(UICanvasBase.Load<GuideUI>(GuideUI.ASSET_NAME, loaded =>
            {
                guide = loaded;
                World.KeepAcrossScenes(loaded.Node);
            }));
        }

        // Raised before the descent starts; if it were raised afterwards, a zoom that completed at
        // once would lower it too early and the wait would never end.
        _waiting = true;
        OrvantaCamera.instance.ZoomDown().OnComplete(() => OnCameraDown(guide));
        yield return Wait.Until(() => !_waiting);
    }

    private void OnCameraDown(GuideUI? guide)
    {
        // A battle has begun meanwhile, and its change of scene will end the wait.
        if (BattleManager.IsBattleRunning)
        {
            // Leaves _waiting and IsComingDown as they are, so neither the hub nor the preloading
            // starts during the battle.
            return;
        }

        IsComingDown = false;
        MarkLeaderboard();
        OpenOverlay();
        if (guide is not null)
        {
            Tasks.Run(guide.SpecialInit());
        }

        ModelButton.RecheckLockModelButtonInScene(false);
        ModelButton.SetModelButtonInScene(true);
        OrvantaUIRoot.instance.SetLoadingUI(false, false, null);
        UIQueueManager.instance.ShowLogin(TakeNpcDialogs());
        RequestChkTrans();
        // Comes last because it lets StartLoad go on to the preloading.
        _waiting = false;
    }

    private void MarkLeaderboard()
    {
        // The flag is written even when it is false, which takes down a mark left by an earlier
        // visit.
        PromptCacheMgr.Instance.SetPrompt(PromptSet.Leaderboard_Updated, _isUpdateLeaderboard);
        PromptCacheMgr.Instance.UpdatePromptMark(PromptGet.Leaderboard, LeaderboardTrans, LeaderboardMarkOffset);
    }

    private Routine GetLeaderboardData()
    {
        bool isNewBoardOut = OrvantaTime.Now >= Prefs.GetInt(NextBoardKey);
        int team = PlayerData.instance.TeamId;
        // Only a cached board that is not ready for an update ends the routine here, leaving the
        // flag and the stored time alone. A team with no cached board gives null, fails the
        // pattern and goes on to the request.
        if (PlayerData.instance.Leaderboards.GetValueOrDefault(team) is { ReadyToUpdate: false })
        {
            yield break;
        }

        DGetLeaderboard? board = null;
        OrvantaMessageMgr.RequestApi<DGetLeaderboard>(string.Format(BASE_URL, team), reply => board = reply);
        // The callback only stores the reply, so the routine waits here until there is a board to
        // cache.
        yield return Wait.Until(() => board is not null);
        PlayerData.instance.Leaderboards[team] = new AttributeLeaderboardData(board!);
        // With 1000 stored as the next time, a fetch begun at 1000 or later raises the mark and
        // moves the time on, while one begun at 999 only refreshes the cached board.
        if (isNewBoardOut)
        {
            _isUpdateLeaderboard = true;
            Prefs.SetInt(NextBoardKey, LeaderboardBase.NextDayChange());
        }
    }
}
