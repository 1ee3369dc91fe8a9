using Orvanta.Client.Battle;

namespace Orvanta.Client.UI;

/// <summary>
/// The arena's lobby: the player's points, tickets, place and free fights, the first of the ranking, and the doors to
/// the defence team, the strategy book, friendly fights, the rank levels and the whole ranking. The panels call back
/// into it to fetch the arena's data and to save the team and the strategy.
/// </summary>
public sealed partial class UIPVP : UICanvasBase
{
    public const string ASSET_NAME = "UIPVP";
    public const int PVP_QUEST_ID = QuestRules.ArenaQuestId;

    private const float FADE_TIME = 0.3f;
    private const int HintGuide = 6;
    private const string AB_VYR = "img_pvpvyr/pack";
    private static readonly Vector3 TicketTipPos = new(-250, 0, 0);

    [Authored] private Button Btn_Team = null!;
    [Authored] private Button Btn_Vyr = null!;
    [Authored] private Image VyrImage = null!;
    [Authored] private Button Btn_Strategy = null!;
    [Authored] private Button Btn_Fight = null!;
    [Authored] private Button Btn_Leaderboard = null!;
    [Authored] private Button Btn_FriendlyFight = null!;
    [Authored] private Button ReturnBtn = null!;
    [Authored] private Button ResetBtn = null!;
    [Authored] private Label CoinText = null!;
    [Authored] private Label RankValueText = null!;
    [Authored] private Label RankPerText = null!;
    [Authored] private Label PointText = null!;
    [Authored] private Label TicketValueText = null!;
    [Authored] private Label CountText = null!;
    [Authored] private List<PVPLeaderObj> LeaderObjs = [];
    [Authored] private Group TitlePanel = null!;
    [Authored] private Group LeadersPanel = null!;
    [Authored] private Group InfoPanel = null!;
    [Authored] private UIHintButton HintBtn = null!;
    [Authored] private TipButtonAdvanced TicketIcon = null!;

    private bool toBattle;

    /// <summary>The rank pictures loaded, each of which the lobby lets go when it goes.</summary>
    private int heldPictures;

    /// <summary>Whether the help page opens by itself on a first visit: once the player has been through its guide.</summary>
    internal static bool IsGuideFinished => PlayerData.instance.HasFollowedGuide(HintGuide);

    public PVPData PVPData { get; private set; } = new();

    public Entity_PvpRank RankTable => OrvantaTable.PvpRank;

    public int MaxCount { get; private set; }

    public int CurCount { get; private set; }

    /// <summary>True while the lobby holds the arena's data; false from the start of a fetch until it is taken.</summary>
    public bool IsReady { get; private set; }

    /// <summary>The strategy as last saved or received, as the JSON text that the strategy book compares with.</summary>
    public string _strategySerializedStr { get; set; } = "";

    /// <summary>The place as a share of the ranking, in percent; 0 while nobody is ranked.</summary>
    public float OrderPercentage => ArenaFigures.OrderPercentage(PVPData.Order, PVPData.Total) ?? 0;

    /// <summary>The rounds of the strategy that the player's rank lets the player choose.</summary>
    public int SkillFieldCount => ArenaFightTerms.StrategyRounds(PVPData.Rank);

    /// <summary>The PvpRank row that stands for the player's rank; the first while the player has none.</summary>
    public Entity_PvpRank.Param? RankRow =>
        RankTable.Get(PVPData.Rank) ?? RankTable.Get(ArenaFightTerms.FirstRank);

    /// <summary>Loads the lobby, or takes the one still loaded, and opens it.</summary>
    public static Routine Enter() => LoadOrReuse<UIPVP>(ASSET_NAME, static lobby => Tasks.Run(lobby.StartOpen()));

    /// <summary>The door of the hub and the other screens: the curtain stands while the lobby loads.</summary>
    public static Routine EnterBehindCurtain()
    {
        OrvantaUIRoot.instance.SetLoadingUI(true);
        yield return Wait.For(Enter());
        OrvantaUIRoot.instance.SetLoadingUI(false);
    }

    public override Routine StartOpen()
    {
        IsReady = false;
        GetUI<MainUI>()?.Close();
        PromptCacheMgr.Instance.Set3DPrompt(false);
        Open();
        uiCanvasGroup.Alpha = 0;
        EventManager.Send(EventID.SetBlurUICamera, InstanceID);
        foreach (var group in Groups)
        {
            group.Alpha = 0;
        }

        MaxCount = OrvantaTable.Quest.Get(PVP_QUEST_ID)?.count ?? 0;
        var filled = false;
        GetDataFromServer(() =>
        {
            SetInfo();
            filled = true;
        });
        yield return Wait.Until(() => filled);
        SetPanels(true);
        HintBtn.Id = HintId.Pvp;
        if (IsGuideFinished)
        {
            HintBtn.CheckFirstTime();
        }
        TicketIcon.SetupBigIconBoard(OrvantaTable.Item.Get(QuestRules.ArenaTicketId)?.tip ?? "", TicketTipPos);
    }

    public override Routine StartClose()
    {
        if (!toBattle)
        {
            OrvantaUIRoot.instance.SetLoadingUI(false);
        }

        EventManager.Send(EventID.SetBlurUICamera, 0);
        MainUI.ShowAgain();
        PromptCacheMgr.Instance.Set3DPrompt(true);
        Close();
        yield break;
    }

    public override void OnBackKey() => OnReturnBtnClick();

    public override void OnClickReturn() => OnReturnBtnClick();

    /// <summary>Leaves for a fight: the lobby and its panels go, and the battle scene comes behind the curtain.</summary>
    public void CloseAndGoBattle()
    {
        toBattle = true;
        Unload();
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        SubscribeEvent(EventID.UpdateBlurUITexture, BlurUI);
        InitBtnEvents();
    }

    protected override void OnDestroyed()
    {
        UnloadPanels();
        for (; heldPictures > 0; heldPictures--)
        {
            ResourceManager.instance.Unload(AB_VYR, "");
        }

        base.OnDestroyed();
    }

    private IEnumerable<Group> Groups => [TitlePanel, LeadersPanel, InfoPanel];

    private void InitBtnEvents()
    {
        Btn_Team.Click.AddListener(OnBtnTeamClick);
        Btn_Vyr.Click.AddListener(OnBtnVyrClick);
        Btn_Strategy.Click.AddListener(OnBtnStrategyClick);
        Btn_Fight.Click.AddListener(OnBtnFightClick);
        Btn_Leaderboard.Click.AddListener(OnBtnLeaderboardClick);
        Btn_FriendlyFight.Click.AddListener(OnBtnFriendlyFightClick);
        ResetBtn.Click.AddListener(OnResetBtnClick);
        ReturnBtn.Click.AddListener(OnReturnBtnClick);
    }

    private void BlurUI(object[] args)
    {
        if (TakeBackdrop(args))
        {
            uiCanvasGroup.TweenAlpha(1, FADE_TIME);
        }
    }

    /// <summary>Fades the lobby's own parts in or out while a panel opens over them.</summary>
    private void SetPanels(bool active)
    {
        foreach (var group in Groups)
        {
            group.TweenAlpha(active ? 1 : 0, FADE_TIME);
            group.Interactable = active;
        }
    }

    private void SetInfo()
    {
        var player = PlayerData.instance;
        CoinText.Text = Figures.Count(player.ArenaPoint);
        TicketValueText.Text = Figures.Plain(player.ListArenaTickets.FirstOrDefault()?.amount ?? 0);
        foreach (var (index, row) in LeaderObjs.Index())
        {
            var leader = PVPData.Top50.ElementAtOrDefault(index);
            row.Set(new Dictionary<string, object>
            {
                ["PlayerName"] = leader?.name ?? PVPLeaderObj.Empty,
                ["PlayerPoint"] = leader is null ? PVPLeaderObj.Empty : Figures.Plain(leader.score),
            });
        }

        RankValueText.Text = ArenaFigures.PlainOrNone(PVPData.Order);
        RankPerText.Text = ArenaFigures.Percent(PVPData.Rank, PVPData.Order, PVPData.Total);
        PointText.Text = ArenaFigures.PlainOrNone(PVPData.Score);
        RefreshCountStuff();
        if (PVPData.Rank != 0 && RankRow is { } rank)
        {
            LoadVyr($"{rank.icon}_a", sprite => VyrImage.Sprite = sprite);
            LoadVyr($"{rank.icon}_b", sprite => Btn_Vyr.PressedSprite = sprite);
        }
    }

    private void LoadVyr(string name, Action<Sprite> use)
    {
        heldPictures++;
        ResourceManager.instance.Load<Sprite>(AB_VYR, name, (_, _, sprite) =>
        {
            if (sprite is not null && this.IsAlive())
            {
                use(sprite);
            }
        });
    }

    private void RefreshCountStuff()
    {
        CurCount = PlayerData.instance.PvpQuestCount.GetValueOrDefault(PVP_QUEST_ID);
        var left = MaxCount - CurCount;
        ResetBtn.Node.Active = left < 1;
        CountText.Node.Parent!.Active = left >= 1;
        if (left >= 1)
        {
            CountText.Text = Figures.PlainOf(left, MaxCount);
        }
    }

    private void OnReturnBtnClick() =>
        OrvantaUIRoot.instance.SetLoadingUI(true, false, () => Tasks.Run(StartCloseAndUnload()));
}
