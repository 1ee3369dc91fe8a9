using Orvanta.Client.Battle;
using Orvanta.Client.Scenes;

namespace Orvanta.Journeys;

/// <summary>
/// Lets a monkey loose in town, on the story map and in battle; then, with every feature open, behind each door that
/// opens a screen by name. After each spell the game must let a sensible player back to a square that is as it should
/// be. It tells how many of the game's screens it saw. Another <c>--seed</c> is another monkey.
/// </summary>
public static partial class MonkeyJourney
{
    private const int FirstStage = 2001;
    private const int FirstBoss = 2008;
    private const int Rounds = 8;
    private const int ActsPerSpell = 60;
    private const int MostStepsHome = 150;
    private const int FeatureFunds = 100_000;
    private const int RememberedTries = 8;
    private const int PatientSteps = 40;
    private const int NoticeSeconds = 10;

    /// <summary>What a player who wants out would tap, the likeliest first.</summary>
    private static readonly string[] WaysOut =
    [
        "resendBtn", "ClickBtn", "Close", "_cancelBtn", "SelectAmountUI/Cancel", "StorePurchaseUI/Cancel", "UIRoundTable/Leave", "sweepResultPanel/ConfirmBtn", "ReturnBtn", "leaveBtn", "loseLeaveBtn",
        "FinalCut_LeaveBtn", "FullScreenSkip", "FullScreenInput", "btnDialog", "touchBtn", "CloseQuest",
        "btnContractBg", "layoutCredit/Button", "layoutContract/Button", "Backdrop", "leaveBattleBtn",
        "btnCancelRecreate", "btnReturn", "Exit", "TextEntry/Cancel", "btnLevelUpCancel",
        "RecruitUI/back",
    ];

    /// <summary>The hub's doors to the first purchase, the time-limited offer and the recommended one.</summary>
    private static readonly string[] OfferDoors = ["MainUI/psE81594_0", "MainUI/psE81594_1", "MainUI/psE81594_2"];

    private static readonly string[] AutoSwitches = ["AutoStartToggle", "AutoToggleBtn"];

    private static bool IsInBattle => BattleManager.RunningBattle is not null;

    [Journey("monkey")]
    public static void RunWild(Player player)
    {
        // Backing out of a sign-in is logged as an error, and so is asking to make a knight again without changing it,
        // asking to join a second room of a coop quest, which the box then says the knight is in one already, and
        // setting sail on the ship's map with no town chosen.
        player.AllowErrors(
            "SignIn::", "沒有修改任何參數", "[RequestJoinCoop]</b> 處理連線失敗，ReturnCode: TEAM_QUEST_STATUS_ERROR", "未選定前往場景");
        var census = new ScreenCensus();
        var monkey = new Monkey(player, census);
        Action<Player>[] places = [_ => { }, OpenMap, EnterTeamSelection, EnterBattle];
        try
        {
            BeginAsANewKnight(player, monkey, census);
            for (int questId = FirstStage; questId <= FirstBoss; questId++)
            {
                player.SkipQuest(questId);
            }

            foreach (var goThere in Enumerable.Repeat(places, Rounds).SelectMany(round => round))
            {
                Spell(player, monkey, census, goThere);
            }

            OpenEveryFeature(player, census);
            foreach (var route in ScreenRoutes.All)
            {
                Spell(player, monkey, census, _ => GoThrough(player, route));
            }

            foreach (var (goThere, comeBack) in States)
            {
                Spell(player, monkey, census, goThere, comeBack);
            }
        }
        catch (JourneyException)
        {
            Console.WriteLine(monkey.Trail);
            throw;
        }
        finally
        {
            Console.WriteLine(census.Report());
        }
    }

    /// <param name="comeBack">What brings the player back within reach of the town, where the back key and taps cannot.</param>
    private static void Spell(
        Player player, Monkey monkey, ScreenCensus census, Action<Player> goThere, Action<Player>? comeBack = null)
    {
        // The census looks on while the player walks to the door, past screens that may not stay for long.
        player.Reflex = census.Look;
        goThere(player);
        for (int act = 0; act < ActsPerSpell; act++)
        {
            monkey.Act();
        }

        comeBack?.Invoke(player);
        GoHome(player, census);
        player.Reflex = null;
        InspectTheSquare(player);
    }

    /// <summary>A knight who has cleared every quest that opens a feature, at the level that may give gifts.</summary>
    private static void OpenEveryFeature(Player player, ScreenCensus census)
    {
        var locks = ProgressLock.instance.Ids;
        SavedKnight.Edit(player, knight => knight
            .Cleared([.. locks.Where(entry => entry.Key != ProgressLockType.Gift && entry.Value > 0).Select(entry => entry.Value)])
            .AtLevel(Math.Max(locks.GetValueOrDefault(ProgressLockType.Gift), 1))
            .WithWholeDefenceTeam()
            .WithGold(FeatureFunds)
            .WithCoins(ItemCoinType.diamondFree, FeatureFunds));
        player.BootToTitle();
        player.SignIn();
        MeetTheIntroduction(player, census);
        player.Expect(
            FeatureLocks.Features.All(ProgressLock.instance.IsOpen),
            $"every feature open, not {string.Join(", ", FeatureLocks.Features.Where(f => !ProgressLock.instance.IsOpen(f)))}");
    }

    /// <summary>
    /// Goes through a door to a screen, as a button, a notice or a goal's go-to would. With every feature open, the door
    /// leads somewhere and says nothing in a box on the way.
    /// </summary>
    private static void GoThrough(Player player, ScreenRoute route)
    {
        int tab = 0;
        if (route.Name == ScreenRoutes.Offers)
        {
            // The hub shows a door to each offer that there is, and to no other.
            tab = Array.FindIndex(OfferDoors, player.CanTap);
            if (tab < 0)
            {
                Console.WriteLine($"No door leads to {route.Feature} just now.");
                return;
            }
        }

        ScreenRoutes.Go(route.Name, tab);
        player.WaitUntil(() => !IsHome(player) || OpenScreens().Any(), $"{route.Feature} to open from its door");
        player.Wait(1);
        if (player.Visible<MsgBox>()?.Node.FindDeep("contentText")?.Get<Label>()?.Text is not { } said)
        {
            return;
        }

        // The monkey may have left the defence team unfit to fight, and the fight's door says why, in words.
        player.Expect(
            route.Name == ScreenRoutes.Duels && !Enum.GetNames<EReturnCode>().Any(said.Contains),
            $"{route.Feature} to open without a word, not with '{said}'");
    }

    private static string Named(IEnumerable<UICanvasBase> screens) =>
        string.Join(", ", screens.Select(screen => screen.uiName).DefaultIfEmpty("no screen"));

    private static IEnumerable<UICanvasBase> OpenScreens() => UICanvasBase.LoadedUIs()
        .Where(screen => screen is not (MainUI or ChatUI) && screen.uiCanvas.Enabled && screen.Node.Active);

    private static void OpenMap(Player player)
    {
        player.Tap("MainUI/btnStory");
        player.WaitFor<UIStory>();
    }

    private static void EnterTeamSelection(Player player)
    {
        OrvantaSettingsBase.AutoStartBattleOn = OrvantaSettingsBase.AutoBattleOn = false;
        player.SetOut(Enumerable.Range(FirstStage, FirstBoss - FirstStage + 1)
            .Where(questId => !OrvantaTable.Quest[questId].IsDialogueStage())
            .MinBy(StoryStages.PlaysUsed));
    }

    private static void EnterBattle(Player player)
    {
        EnterTeamSelection(player);
        player.Tap("RoleSelectionUI/confirmBtn");

        // This agrees to a short party, or takes note that the monkey has dressed two knights alike.
        player.Wait(1);
        if (player.CanTap("confirmButton"))
        {
            player.Tap("confirmButton");
        }

        player.Wait(8);
    }

    /// <summary>In a town's square, not in the castle hall or a tavern, which have the hub's controls too.</summary>
    private static bool IsHome(Player player) => World.Find<TownScene>() is not null
        && player.CanTap("MainUI/btnStory") && player.CanTap("MainUI/btnMenu");

    internal static void GoHome(Player player, ScreenCensus? census = null)
    {
        var tried = new Queue<string>();
        bool toldOfASharedSuit = false;
        for (int steps = 0, calm = 0; calm < 3; steps++)
        {
            player.Expect(
                steps < MostStepsHome,
                $"a way back to the town, after {string.Join(", ", tried)}, with {Named(OpenScreens())} open{Locks()}");
            player.Wait(1);
            census?.Look();
            calm = IsHome(player) ? calm + 1 : 0;
            if (calm > 0)
            {
                continue;
            }

            if (tried.Count == RememberedTries)
            {
                tried.Dequeue();
            }

            toldOfASharedSuit |= ToldOfASharedSuit(player);
            if (toldOfASharedSuit && FriendInAShared(player) is { } mend)
            {
                tried.Enqueue(mend.Step);
                player.TapAt(mend.Point);
                continue;
            }

            // Every other time the back key, which closes whatever box or window is on top and asks to leave a battle;
            // else what a player taps, which also answers the questions. At the title, where the key only asks to quit,
            // the player taps to sign in.
            if (steps % 2 == 0 && player.Visible<MsgBox>() is null && player.Visible<UIEntrance>() is null
                && (IsInBattle || OpenScreens().Any()))
            {
                tried.Enqueue("Escape");
                player.Press(Key.Escape);
            }
            else if (WayOut(player, insists: steps > PatientSteps) is { } point)
            {
                tried.Enqueue(Hits.TapTarget(Hits.Top(point)?.Node)?.Path ?? $"{point}");
                player.TapAt(point);
            }
        }
    }

    /// <param name="insists">Whether to agree to what a question asks, as a player who has declined it in vain would.</param>
    private static Vector2? WayOut(Player player, bool insists)
    {
        // Questions are declined, but for those that lead out of a battle or a scene, or out of a screen that asks. A
        // box on top is answered before anything else, a switch that keeps a battle going included.
        bool agrees = insists || IsInBattle || player.Visible<UIScenario>() is not null;
        string[] answers = agrees ? ["confirmButton", "cancelButton"] : ["cancelButton", "confirmButton"];
        string[] lastResorts = ["UIScenario/Skip", "extraMenuToggle"];
        var switchesLeftOn = AutoSwitches.SelectMany(Sight.Find).Where(node => node.Require<Toggle>().IsOn);
        return answers.SelectMany(Sight.Find).Concat(switchesLeftOn).Concat(WaysOut.Concat(lastResorts).SelectMany(Sight.Find))
            .Where(control => !Monkey.IsFatal(control))
            .Select(Sight.AimAt)
            .FirstOrDefault(point => point is not null) ?? Overlay();
    }

    /// <summary>What of the game's own stops every tap, for the report of a way back that was never found.</summary>
    private static string Locks()
    {
        OrvantaUIRoot root = OrvantaUIRoot.instance;
        (bool Holds, string Name)[] locks =
        [
            (!Input.UIEnabled, "taps turned off"),
            (root.uiConnecting.Active, "the waiting indicator up"),
            (root.IsOpenLoading, "the curtain down"),
        ];
        string[] held = [.. locks.Where(static held => held.Holds).Select(static held => held.Name)];
        return held is [] ? "" : $", and {string.Join(", ", held)}";
    }

    /// <summary>Banners, tooltips and speech go at a tap anywhere.</summary>
    private static Vector2? Overlay()
    {
        var corner = new Vector2(8, 540);
        return Hits.Top(corner) is { IsUI: true } ? corner : null;
    }

    internal static void InspectTheSquare(Player player)
    {
        OrvantaUIRoot root = OrvantaUIRoot.instance;
        TownScene town = World.Find<TownScene>()!;
        player.Expect(Input.UIEnabled && !root.uiConnecting.Active && !root.IsOpenLoading, "no lock and no indicator");
        player.Expect(Time.Scale == 1);
        player.WaitUntil(() => Camera.Main!.Node.Position == town.DefaultAnchor!.Position, "the camera at home", 3);
        player.Expect(player.CanTap("ChatUI/layoutSmallBtn"), "the chat button");
        player.Expect(player.CanTap("LeaderboardTrans"), "the square to take taps");

        // A notice of what was received goes by itself, in a while.
        for (int waited = 0; waited < NoticeSeconds && OpenScreens().Any(screen => screen is RewardTipUI); waited++)
        {
            player.Wait(1);
        }

        string[] strays = [.. OpenScreens().Select(screen => screen.uiName)];
        player.Expect(strays is [], $"only the hub to be open, not {string.Join(", ", strays)}");
    }
}
