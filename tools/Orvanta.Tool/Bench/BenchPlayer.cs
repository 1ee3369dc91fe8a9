using Orvanta.Client.Battle;
using Orvanta.Client.Data;
using Orvanta.Client.Foundation;
using Orvanta.Client.Network;
using Orvanta.Client.Scenes;
using Orvanta.Client.UI;
using Orvanta.Journeys;

namespace Orvanta.Tool;

/// <summary>The knight whom the benchmarks play: at the end of the first chapter, with friends enough for a party.</summary>
internal static class BenchPlayer
{
    public const int BossQuest = 2008;

    private const int FirstStage = 2001;
    private const int FullParty = 5;

    private static readonly string[] ComputerKnights = ["100000101", "100000102"];

    /// <summary>Runs a stage on the data of such a knight.</summary>
    public static List<Figure> Run(Stage.Script script)
    {
        using var data = new ScratchFolder();
        Stage.Run(Enrol, data.Path);
        return Stage.Run(script, data.Path);
    }

    /// <param name="inWindow">Opens a window, in which nothing is drawn until it is asked for.</param>
    public static Player SignIn(string dataFolder, bool inWindow)
    {
        var player = new Player(new JourneyOptions("bench", dataFolder) { Act = 2, InWindow = inWindow }) { Draws = false };
        player.AllowErrors("MainUI", "UIEvent", "mainui", "uievent");
        player.BootToTitle();
        Prefs.SetInt(OrvantaPPKey.SHOW_EVENT_FLAG_CLEAR_TIME, int.MaxValue);
        Prefs.SetInt(OrvantaPPKey.HIDE_EVENT_UI, 1);
        player.Wait(2);
        player.Tap("ClickBtn");
        player.AwaitTown();
        return player;
    }

    public static void AwaitTown(this Player player)
    {
        player.WaitUntil(
            () => World.Find<TownScene>() is not null && PlayerData.instance.RecordData.IsLoaded
                && !OrvantaUIRoot.instance.IsOpenLoading,
            "the town");
        player.Wait(5);
    }

    /// <summary>Does what the last tap on a quest's panel does, without the walk through the map.</summary>
    public static void SetOut(int questId)
    {
        var panel = Node.Create("QuestPanel").Add<UIQuestInfo>();
        panel.Set(questId, null, null);
        panel.OnGoBattle(null);
    }

    public static void FightWithFullParty(this Player player)
    {
        var party = player.WaitForTeamSelection().selectList;
        if (party.Count < FullParty)
        {
            string fifth = Sight.Find("RoleSelectionItem").Select(row => row.Name).First(uid => !party.Contains(uid));
            player.Scroll("selectionScroll", -10);
            player.Tap($"{fifth}/NameText");
        }

        player.Expect(party.Count == FullParty);
        OrvantaSettingsBase.AutoBattleOn = true;
        player.ConfirmTeam();
    }

    private static IEnumerable<Figure> Enrol(string dataFolder)
    {
        using var player = new Player(new JourneyOptions("bench", dataFolder));
        player.BootToTitle();
        player.EnterCreationAsGuest();
        player.OpenJobStep();
        player.ChooseJob(EJob.mage);
        player.SubmitName("Maren");
        player.WaitFor<VideoPlayer>();
        Prefs.SetInt("IntroGuide", 1);
        player.SkipQuest(QuestBattle.OpeningQuestId);
        for (int questId = FirstStage; questId <= BossQuest; questId++)
        {
            player.SkipQuest(questId);
        }

        foreach (string uid in ComputerKnights)
        {
            player.Request<USendInvitation, DSendInvitation>(OrvantaMessageMgr.RequestInviteFriend, new() { UID = uid });
        }

        return [];
    }
}
