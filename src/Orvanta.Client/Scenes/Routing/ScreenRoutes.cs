using Orvanta.Client.Battle;
using Orvanta.Client.Flow;
using Orvanta.Client.Network;
using Orvanta.Client.UI;

namespace Orvanta.Client.Scenes;

/// <summary>
/// Every screen that a scene opens by name, and the one way of doing it. A scene entered for a screen (after a battle,
/// from a door elsewhere) opens it on arrival; a door opens it where it is at home, travelling there first.
/// </summary>
public static partial class ScreenRoutes
{
    public const string Mall = "MallUI";
    public const string Shop = "ShopUI";
    public const string Offers = "OfferUI";
    public const string Gacha = "ui_gacha";
    public const string Slot = "ui_slot";
    public const string Vip = "VipUI";
    public const string Arena = "UIPVP";
    public const string Duels = "DuelUI";
    public const string Challenge = "UIChallenge";
    public const string Island = "UIIsland";
    public const string QuestBoard = "UIBoard";
    public const string DailyLogin = "DailyRewardUI";
    public const string DailyQuests = "DailyQuestUI";

    private const string SlotTownName = nameof(SceneName.s013);
    private const string SlotBarName = nameof(SceneName.s023);

    private static readonly ScreenRoute[] Table =
    [
        new(UIStory.ASSET_NAME, "The story", ScreenHome.Anywhere, Story),
        new(GuildLobbyUI.ASSET_NAME, "The guild", ScreenHome.Anywhere, GuildLobby),
        new(UICharacter.ASSET_NAME, "The knight", ScreenHome.Hall, In<S003>(static (hall, _) => hall.GotoCharacter())),
        new(ChivalryUI.ASSET_NAME, "The hall of chivalry", ScreenHome.Hall, In<S003>(Chivalry)),
        new(InventoryUI.ASSET_NAME, "The bag", ScreenHome.Hall, In<S003>(static (hall, _) => hall.GotoInventory())),
        new(UISmithy.ASSET_NAME, "The smithy", ScreenHome.Hall, In<S003>(static (hall, _) => hall.GotoSmithy())),
        new(RecruitUI.ASSET_NAME, "Recruiting", ScreenHome.Bar, Recruiting),
        new(UIMailBox.ASSET_NAME, "The mail", ScreenHome.Bar, In<LoungeBarScene>(static (bar, _) => bar.MailBox?.OnTapPort())),
        new(ChangeSceneUI.ASSET_NAME, "The ship", ScreenHome.Town, In<TownScene>(static (town, _) => town.Ship?.OnTapPort())),
        new(Mall, "The mall", ScreenHome.Anywhere, static (_, args) => MallUI.Show(args.UiTab)),
        new(Shop, "The shop", ScreenHome.Town, static (_, args) => ShopUI.Show(args.UiTab)),
        new(Offers, "The special offer", ScreenHome.Anywhere, static (_, args) => TimelimitProductUI.Show(args.UiTab)),
        new(Gacha, "Summoning", ScreenHome.Hall, static (_, args) => GachaUI.Show(args.UiTab)),
        new(Slot, "The slot machine", ScreenHome.SlotBar, In<LoungeBarScene>(static (bar, _) => bar.Slot?.OnTapPort())),
        new(Vip, "The VIP screen", ScreenHome.Anywhere, static (_, _) => UIVip.Show()),
        new(Arena, "The arena", ScreenHome.Anywhere, static (_, _) => UIPVP.EnterBehindCurtain()),
        new(Duels, "Duels", ScreenHome.Anywhere, static (_, _) => ArenaFightDoor.RankedFromStanding()),
        new(Challenge, "The challenge screen", ScreenHome.Anywhere, ChallengeScreen),
        new(Island, "The island", ScreenHome.Anywhere, IslandScreen),
        new(QuestBoard, "The quest board", ScreenHome.Bar, QuestBoardOfBar),
        new(DailyLogin, "The daily rewards' login tab", ScreenHome.Anywhere, LoginTab),
        new(DailyQuests, "The list of daily quests", ScreenHome.Anywhere, DailyQuestList),
    ];

    private static readonly Dictionary<string, ScreenRoute> ByName = Table.ToDictionary(route => route.Name);

    public static IReadOnlyList<ScreenRoute> All => Table;

    public static ScreenRoute? Find(string? name) => name is null ? null : ByName.GetValueOrDefault(name);

    /// <summary>
    /// Opens the screen that a scene was entered for, if it is at home in any scene. The scene's own screens wait until
    /// it has settled: <see cref="OpenHosted"/>.
    /// </summary>
    public static Routine OpenShared(OrvantaSceneBase scene, ILoadSceneArgs? args) =>
        OpenOnArrival(scene, args, static home => home == ScreenHome.Anywhere);

    /// <summary>Opens the screen that a scene was entered for, if this scene is its home.</summary>
    public static Routine OpenHosted(OrvantaSceneBase scene, ILoadSceneArgs? args) =>
        OpenOnArrival(scene, args, home => home != ScreenHome.Anywhere && IsHome(home, scene));

    /// <summary>
    /// A door to a screen: it opens here if this scene is its home, else the player travels home with it, and a door to
    /// a feature that is still locked says which stage opens it, wherever the player is. The hub's own doors to the
    /// hall's gacha and hall of chivalry travel behind the sliding curtain.
    /// </summary>
    public static void Go(string name, int tab = 0, bool slide = false) => Tasks.Run(Through(name, tab, slide));

    /// <summary>
    /// The way through a door, as <see cref="Go"/> takes it: it ends once the screen has come, or has failed to, or
    /// the curtain has begun to fall for the way home, so that the hub can wait for it.
    /// </summary>
    public static Routine Through(string name, int tab = 0, bool slide = false)
    {
        var scenes = OrvantaSceneManager.instance;
        var args = new UISceneArgs { UiName = name, UiTab = tab };
        if (Find(name) is not { } route)
        {
            Log.Error($"No screen is called {name}.");
        }
        else if (LockOf(name) is { } locked)
        {
            ProgressLock.instance.ShowLockedMessage(locked);
        }
        else if (route.Home == ScreenHome.Anywhere || IsHome(route.Home, scenes.CurScene))
        {
            yield return Wait.For(route.Opens(scenes.CurScene!, args));
        }
        else
        {
            var (scene, curtain) = WayHome(route.Home);
            scenes.ShowLoadingUiAndLoadScene(scene, curtain || slide, args);
        }
    }

    /// <summary>Whether a scene is one where screens of that home open.</summary>
    public static bool IsHome(ScreenHome home, OrvantaSceneBase? scene) => home switch
    {
        ScreenHome.Anywhere => scene is not null,
        ScreenHome.Hall => scene is S003,
        ScreenHome.Town => scene is TownScene,
        ScreenHome.Bar => scene is LoungeBarScene,
        ScreenHome.SlotBar => scene is LoungeBarScene && OrvantaSceneManager.instance.CurrentSceneName == SlotBarName,
        _ => false,
    };

    /// <summary>The scene that a door elsewhere travels to, and whether the curtain plays the transition.</summary>
    private static (string Scene, bool Curtain) WayHome(ScreenHome home) => home switch
    {
        ScreenHome.Hall => ($"{SceneName.s003}", false),
        ScreenHome.Bar => (LoungeBarScene.BarOfCurrentTown(), false),
        ScreenHome.SlotBar => (SlotBarName, false),
        _ => (OrvantaSceneManager.instance.CurrentTownName, false),
    };

    /// <summary>
    /// The slot machine stands in one bar only: the go-to menu's way to it from anywhere else makes that bar's town the
    /// current one.
    /// </summary>
    public static void MakeSlotTownCurrent()
    {
        if (OrvantaSceneManager.instance.CurrentSceneName != SlotBarName)
        {
            Prefs.SetString(Entrance.ORVANTA_CURRENT_TOWN, SlotTownName);
        }
    }

    private static Routine OpenOnArrival(OrvantaSceneBase scene, ILoadSceneArgs? args, Func<ScreenHome, bool> opensHere)
    {
        if (args is UISceneArgs asked && Find(asked.UiName) is { } route && opensHere(route.Home))
        {
            return route.Opens(scene, asked);
        }

        return Nothing();
    }

    private static ScreenOpener In<T>(Action<T, UISceneArgs> open)
        where T : OrvantaSceneBase =>
        (scene, args) =>
        {
            if (scene is T home)
            {
                open(home, args);
            }

            return Nothing();
        };

    private static Routine Nothing()
    {
        yield break;
    }

    /// <summary>
    /// The story map opens as it is if it is still there, else it is loaded; a tab other than the first switches it to
    /// that mode once it is open, and the first leaves the mode that a map still there is in.
    /// </summary>
    private static Routine Story(OrvantaSceneBase scene, UISceneArgs args)
    {
        var mode = (UIStory.Mode)args.UiTab;
        return UICanvasBase.LoadOrReuse<UIStory>(UIStory.ASSET_NAME, map => OpenStory(map, mode));
    }

    private static void OpenStory(UIStory map, UIStory.Mode mode)
    {
        map.Open();
        if (mode != UIStory.Mode.Normal && Enum.IsDefined(mode))
        {
            map.OnChangeMode(mode);
        }
    }

    /// <summary>The daily rewards' door always lands on the login tab.</summary>
    private static Routine LoginTab(OrvantaSceneBase scene, UISceneArgs args) =>
        UICanvasBase.LoadOrReuse<DailyRewardUI>(DailyRewardUI.ASSET_NAME, static screen => screen.OpenLoginTab());

    /// <summary>The daily quests' door lands on the login tab only while a day is due, else on the beginner's goals.</summary>
    private static Routine DailyQuestList(OrvantaSceneBase scene, UISceneArgs args) =>
        UICanvasBase.LoadOrReuse<DailyRewardUI>(DailyRewardUI.ASSET_NAME, static screen => screen.Open());

    /// <summary>The same from the hub and after a climb: the screen shows itself once its backdrop has come.</summary>
    private static Routine ChallengeScreen(OrvantaSceneBase scene, UISceneArgs args) =>
        WithFreshCounts<UIChallenge>(UIChallenge.ASSET_NAME, static screen => screen.Open());

    /// <summary>From the hub and after an island battle alike: the map opens on the stage last chosen.</summary>
    private static Routine IslandScreen(OrvantaSceneBase scene, UISceneArgs args) =>
        WithFreshCounts<UIIsland>(UIIsland.ASSET_NAME, static island =>
        {
            UICanvasBase.GetUI<MainUI>()?.Close();
            island.Open();
        });

    /// <summary>
    /// The game day may have turned since the counts were told: a screen of daily battles loads, asks afresh and opens
    /// with the reply. The player waits behind the connecting indicator all the while, since a tap on the square
    /// meanwhile would fly the camera away and open another screen under the one that comes.
    /// </summary>
    private static Routine WithFreshCounts<T>(string assetName, Action<T> open)
        where T : UICanvasBase
    {
        var root = OrvantaUIRoot.instance;
        root.SetConnectingUI(true);
        bool isLoaded = false;
        yield return Wait.For(UICanvasBase.LoadOrReuse<T>(assetName, screen =>
        {
            isLoaded = true;
            OrvantaMessageMgr.RequestQuestCount(new UGetQuestCount(), _ =>
            {
                root.SetConnectingUI(false);
                open(screen);
            });
        }));

        if (!isLoaded)
        {
            root.SetConnectingUI(false);
        }
    }

    /// <summary>A member goes to the guild's lobby, anybody else to the list of guilds, never told of a guild lost.</summary>
    private static Routine GuildLobby(OrvantaSceneBase scene, UISceneArgs args)
    {
        if (PlayerData.instance.GuildId == 0)
        {
            return CreateGuildUI.FetchAndShow();
        }

        return UICanvasBase.LoadOrReuse<GuildLobbyUI>(GuildLobbyUI.ASSET_NAME, static lobby => lobby.SetAndOpen());
    }

    private static void Chivalry(S003 hall, UISceneArgs args) =>
        EventManager.Send(EventID.SetSceneUI, SceneUI.Chivalry, (ChivalryUI.SideLayout)args.UiTab);

    /// <summary>The bar's board opens as a tap on its keeper opens it.</summary>
    private static Routine QuestBoardOfBar(OrvantaSceneBase scene, UISceneArgs args)
    {
        (scene as LoungeBarScene)?.BoardNpc?.OnTapPort();
        return Nothing();
    }

    private static Routine Recruiting(OrvantaSceneBase scene, UISceneArgs args) =>
        scene is LoungeBarScene bar ? bar.OpenRecruiting() : Nothing();
}
