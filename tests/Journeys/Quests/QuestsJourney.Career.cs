namespace Orvanta.Journeys;

/// <summary>
/// The beginner's goals once the first errand is won: the goal's help opens and a tap puts it away, and claiming the
/// goal, with a second tap while the claim is on its way, pays it once and brings the next goal of its chain into its
/// place.
/// </summary>
public static partial class QuestsJourney
{
    private const string NextGoal = "Trouble in the Clover";
    private const string FirstGoalHelp = "The errand is the first quest of the story map.";

    [Journey("quests", Act = 4)]
    public static void AClaimedGoalMakesWayForTheNextOfItsChain(Player player)
    {
        player.ComeBack();
        player.Tap(Door);
        player.WaitFor<DailyRewardUI>();
        player.TapText("First steps");
        player.WaitForText(FirstGoal);
        player.Tap("m_btnData");
        player.WaitForText(FirstGoalHelp);
        player.Shot("career-help", settleSeconds: 1);
        player.Tap("m_tip");
        player.WaitUntil(() => !player.Sees(FirstGoalHelp), "the help to go");

        // The claim button takes no second tap while its claim is on its way.
        int money = Me.Money;
        var errand = OrvantaTable.CareerQuest.Get(40001)!;
        var sent = player.Network.WatchModes();
        var claim = Sight.Find("m_btnReceive").Select(Sight.AimAt).First(point => point is not null)!.Value;
        player.WithRepliesHeld(
            () =>
            {
                player.TapAt(claim);
                player.Wait(0.5f);
                player.TapAt(claim);
                player.Wait(1);
            },
            MessageMode.U_GET_CAREER_REWARD);
        player.WaitForText(NextGoal);
        player.Expect(sent.Count(mode => mode == MessageMode.U_GET_CAREER_REWARD) == 1, "one claim sent");
        player.Wait(1);
        player.Expect(!player.Sees(FirstGoal), "the claimed errand to have made way for the next goal");
        player.Expect(Me.Money == money + errand.reward_quantity, $"the errand's gold once, not {Me.Money - money}");
        player.Shot("career-next-goal", settleSeconds: 1);
        ExpectOnlyTheClaimGold(player);
        SeeTheOtherGoals(player);
    }

    /// <summary>
    /// The claim is the one main action of the list and alone wears gold: a goal's way there is another action, and a
    /// claimed goal's button stands greyed.
    /// </summary>
    private static void ExpectOnlyTheClaimGold(Player player)
    {
        static Shade FillOf(Node button) => button.Require<Panel>().Look.Fill;

        var claim = FillOf(Sight.Find("m_btnReceive").First(Sight.IsVisible));
        var ways = Sight.Find("m_button").Where(Sight.IsVisible).Where(button => button.Require<Button>().Interactable)
            .Where(button => !button.Parent!.GetAllInChildren<Button>().Any(other => other.Node.Name == "m_btnReceive" &&
                Sight.IsVisible(other.Node)))
            .ToList();
        player.Expect(ways.Count > 0 && ways.TrueForAll(button => FillOf(button) != claim),
            "each goal's Go in another colour than the gold of the claim");
    }

    /// <summary>The day's goals and the career's, each on its tab.</summary>
    private static void SeeTheOtherGoals(Player player)
    {
        foreach (var (tab, shot) in new[] { ("Daily", "career-daily"), ("Career", "career-career") })
        {
            player.TapText(tab);
            player.WaitUntil(() => Sight.Find("m_content").Any(Sight.IsVisible), $"the {tab} tab's goals");
            player.Shot(shot, settleSeconds: 1);
        }
    }
}
