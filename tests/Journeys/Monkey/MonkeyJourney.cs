using Orvanta.Client.Battle;
using Orvanta.Client.Scenes;

namespace Orvanta.Journeys;

/// <summary>
/// Lets a monkey loose in town, on the story map and in battle. After each spell the game must let a sensible player
/// back to a square that is as it should be. Another <c>--seed</c> is another monkey.
/// </summary>
public static class MonkeyJourney
{
    private const int FirstStage = 2001;
    private const int FirstBoss = 2008;
    private const int Rounds = 8;
    private const int ActsPerSpell = 60;
    private const int MostStepsHome = 150;

    /// <summary>What a player who wants out would tap, the likeliest first.</summary>
    private static readonly string[] WaysOut =
    [
        "Close", "_cancelBtn", "SelectAmountUI/Cancel", "UIRoundTable/Leave", "sweepResultPanel/ConfirmBtn", "ReturnBtn", "leaveBtn", "loseLeaveBtn",
        "FinalCut_LeaveBtn", "FullScreenSkip", "FullScreenInput", "btnDialog", "touchBtn", "CloseQuest",
        "btnContractBg", "layoutCredit/Button", "layoutContract/Button", "Backdrop", "leaveBattleBtn",
        "btnCancelRecreate", "btnReturn", "Exit", "TextEntry/Cancel", "btnLevelUpCancel",
        "RecruitUI/back",
    ];

    private static readonly string[] AutoSwitches = ["AutoStartToggle", "AutoToggleBtn"];

    private static bool IsInBattle => BattleManager.RunningBattle is not null;

    [Journey("monkey")]
    public static void RunWild(Player player)
    {
        player.StartInTown(job: (EJob)((player.Seed % 10) + 1));
        for (int questId = FirstStage; questId <= FirstBoss; questId++)
        {
            player.SkipQuest(questId);
        }

        // Backing out of a sign-in is logged as an error.
        player.AllowErrors("SignIn::");
        var monkey = new Monkey(player);
        Action<Player>[] places = [_ => { }, OpenMap, EnterTeamSelection, EnterBattle];
        try
        {
            foreach (var goThere in Enumerable.Repeat(places, Rounds).SelectMany(round => round))
            {
                goThere(player);
                for (int act = 0; act < ActsPerSpell; act++)
                {
                    monkey.Act();
                }

                GoHome(player);
                InspectTheSquare(player);
            }
        }
        catch (JourneyException)
        {
            Console.WriteLine(monkey.Trail);
            throw;
        }
    }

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

    internal static void GoHome(Player player)
    {
        for (int steps = 0, calm = 0; calm < 3; steps++)
        {
            player.Expect(steps < MostStepsHome, "a way back to the town");
            player.Wait(1);
            calm = IsHome(player) ? calm + 1 : 0;
            if (calm == 0 && WayOut(player, insists: steps > MostStepsHome / 2) is { } point)
            {
                player.TapAt(point);
            }
        }
    }

    /// <param name="insists">Whether to agree to what a question asks, as a player who has declined it in vain would.</param>
    private static Vector2? WayOut(Player player, bool insists)
    {
        // Questions are declined, but for those that lead out of a battle or a scene, or out of a screen that asks.
        bool agrees = insists || IsInBattle || player.Visible<UIScenario>() is not null;
        string[] answers = agrees ? ["confirmButton", "cancelButton"] : ["cancelButton", "confirmButton"];
        string[] lastResorts = ["UIScenario/Skip", "extraMenuToggle"];
        var switchesLeftOn = AutoSwitches.SelectMany(Sight.Find).Where(node => node.Require<Toggle>().IsOn);
        return switchesLeftOn.Concat(answers.Concat(WaysOut).Concat(lastResorts).SelectMany(Sight.Find))
            .Where(control => !Monkey.IsFatal(control))
            .Select(Sight.AimAt)
            .FirstOrDefault(point => point is not null) ?? Overlay();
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

        string[] strays =
        [
            .. UICanvasBase.LoadedUIs()
                .Where(screen => screen is not (MainUI or ChatUI) && screen.uiCanvas.Enabled && screen.Node.Active)
                .Select(screen => screen.uiName),
        ];
        player.Expect(strays is [], $"only the hub to be open, not {string.Join(", ", strays)}");
    }
}
