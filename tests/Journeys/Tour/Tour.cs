using Orvanta.Client.Avatar;
using Orvanta.Client.Battle;

namespace Orvanta.Journeys;

/// <summary>
/// Visits every screen and scene with real data, in the order in which a player meets them. At each stop it takes a
/// picture and proofreads the text; a screen that it never stops at fails it.
/// </summary>
public sealed partial class Tour(Player player)
{
    /// <summary>As long a name as the game takes, so that every plate and card that shows it must find it room.</summary>
    private const string Knight = "Maximilianne";

    /// <summary>The line that stands for the eye colours while an eye without colours is chosen.</summary>
    /// <summary>The least size of a figure on a card, a step above the smallest type.</summary>
    private const float LeastCardType = 28;
    private const string NoEyeColours = "These eyes have no colour to choose.";

    private const string TapToBegin = "Tap to begin";

    /// <summary>The size of the "!" mark that a control wears while it has news, in canvas units.</summary>
    private const float MarkSize = 44;

    /// <summary>The least share of the picture's height that a knight stands in a view of her own attack.</summary>
    private const float AttackFigure = 1f / 6;

    private readonly HashSet<Type> seen = [];
    private readonly SortedSet<string> faults = [];
    private int stops;

    private static PlayerData Me => PlayerData.instance;

    [Journey("tour")]
    public static void Take(Player player)
    {
        var tour = new Tour(player);
        player.ShotAsked += tour.HoldNumbered;
        tour.Arrive();
        tour.MakeAKnight();
        tour.PlayTheOpening();
        tour.ReadTheMap();
        tour.UseTheHub();
        tour.VisitTheMall();
        tour.OpenTheBag();
        tour.SeeTheHall();
        tour.ReadTheInvitations();
        tour.GiveAGift();
        tour.SeeTheKnight();
        tour.SeeTheKnightsGear();
        tour.LeaveTheHall();
        tour.MeetTheTownsfolk();
        tour.ReadTheRankings();
        tour.Chat();
        tour.ChangeSettings();
        tour.BeatTheFirstBoss();
        tour.StudyInTheLibrary();
        tour.SeeTheOtherFields();
        tour.ClimbTheTowers();
        tour.SailToTheOtherTowns();
        tour.VisitTheSmithy();
        tour.ImproveAWeapon();
        tour.SitAtTheRoundTable();
        tour.VisitTheBar();
        tour.PlayForPrizes();
        tour.FoundAGuild();
        tour.VisitTheArena();
        tour.FightInTheArena();
        tour.SeeWhatNothingLeadsToYet();
        tour.FindTheServerClosed();
        tour.Report();
    }

    private void Stop(string name, float settleSeconds = 1)
    {
        player.Shot($"{++stops:000}-{name}", settleSeconds);
        faults.UnionWith(Proofreader.Faults().Select(fault => $"{name}: {fault}"));
        faults.UnionWith(Backdrops.Faults().Select(fault => $"{name}: {fault}"));
        faults.UnionWith(Badges.Faults().Select(fault => $"{name}: {fault}"));
        faults.UnionWith(Glyphs.Faults().Select(fault => $"{name}: {fault}"));
        faults.UnionWith(ImproveBadges.Faults().Select(fault => $"{name}: {fault}"));
        faults.UnionWith(Tips.Faults().Select(fault => $"{name}: {fault}"));
        faults.UnionWith(Notices.Faults().Select(fault => $"{name}: {fault}"));
        faults.UnionWith(NoticeBands.Faults().Select(fault => $"{name}: {fault}"));
        faults.UnionWith(NothingRows.Faults().Select(fault => $"{name}: {fault}"));
        faults.UnionWith(RewardTags.Faults().Select(fault => $"{name}: {fault}"));
        faults.UnionWith(RoundPortraits.Faults().Select(fault => $"{name}: {fault}"));
        seen.UnionWith(World.FindAll<UICanvasBase>()
            .Where(screen => Sight.IsVisible(screen.Node))
            .Select(screen => screen.GetType()));
    }

    /// <summary>
    /// The texts below what a query finds read at a card's own size at least, never at the size of a footnote: a figure
    /// that a player compares, such as a stat, a count or a badge's number.
    /// </summary>
    private void ExpectLegible(string stop, string query, float least = LeastCardType)
    {
        var small = Sight.Find(query).Where(Sight.IsVisible).SelectMany(static node => node.GetAllInChildren<Label>())
            .Where(label => label.Text.Length > 0 && Sight.IsVisible(label.Node) && label.FittedFontSize < least)
            .Select(static label => $"'{label.Text}' at {label.FittedFontSize:0}").Distinct().ToList();
        Fault(small.Count == 0, stop, $"{query} at {least:0} px at least, but {string.Join(", ", small.Take(6))}");
    }

    /// <summary>Notes what a stop's picture lacks, so that one tour names every such fault.</summary>
    /// <summary>
    /// A stop on a screen that shows one weapon large, turning slowly: its picture waits for the weapon's face to come
    /// round, and the weapon faces its camera by its broad side where the turn starts.
    /// </summary>
    private void StopOnTheWeapon(string name, float settleSeconds = 1)
    {
        player.Wait(settleSeconds);
        WeaponModels.WaitForTheFace(player);
        Stop(name, 0);
        ExpectWeaponsBroadSide(name);
    }

    private void ExpectWeaponsBroadSide(string stop)
    {
        var narrow = WeaponModels.Narrow();
        Fault(narrow.Count == 0, stop, $"the weapon on show by its broad side, but {string.Join(", ", narrow)}");
    }

    private void Fault(bool holds, string stop, string what)
    {
        if (!holds)
        {
            faults.Add($"{stop}: not {what}");
        }
    }

    /// <summary>Every picture of the tour is one of its stops, numbered in the order of the stops.</summary>
    private void HoldNumbered(string name)
    {
        if (!(name.Length > 4 && name[3] == '-' && name[..3].All(char.IsAsciiDigit)))
        {
            faults.Add($"{name}: a picture without its stop's number");
        }
    }

    /// <summary>Stops at what a control opens, and leaves it again by the controls that follow.</summary>
    private void Visit(string name, string control, params string[] waysBack)
    {
        player.Tap(control);
        Stop(name, 1.5f);
        Array.ForEach(waysBack, way => player.Tap(way));
    }

    /// <summary>Stops at what a control opens, and closes it again with Escape.</summary>
    private void Shut(string name, string control, string closes)
    {
        player.Tap(control);
        Stop(name, 1.5f);
        Escape(closes);
    }

    /// <summary>Stops at a help page that a screen opened by itself, the one of this title, and closes it.</summary>
    private void ReadHelp(string name, string title)
    {
        var page = player.WaitFor<UIHint>();
        player.WaitUntil(() => player.CanTap("UIHint/Close"), $"the help page '{title}' to open");
        player.Expect(page.Node.GetAllInChildren<Label>().Any(label => label.Text == title), $"the help page '{title}'");
        string? off = SheetSteps.PageOffItsSheet(player, page);
        Fault(off is null, name, $"the page in its sheet's middle: {off}");
        Stop(name);
        Escape("UIHint/Close");
    }

    /// <summary>Escape closes the topmost box, panel or screen: the one that this control of its own would close.</summary>
    private void Escape(string closes)
    {
        player.WaitUntil(() => player.CanTap(closes), $"{closes} to be on top before Escape");
        player.Press(Key.Escape);
        player.WaitUntil(() => !Sight.Find(closes).Any(Sight.IsVisible), $"Escape to close what {closes} closes");
    }

    private void Report()
    {
        faults.UnionWith(typeof(UICanvasBase).Assembly.GetTypes()
            .Where(type => type.IsSubclassOf(typeof(UICanvasBase)) && !type.IsAbstract && !seen.Contains(type))
            .Select(type => $"{type.Name} was never shown"));
        player.Expect(faults.Count == 0, $"no faults, but:\n{string.Join('\n', faults)}");
    }

    private void Arrive()
    {
        player.Launch();
        Stop("logo", 1f);
        player.WaitFor<NetworkMsgBox>();
        Stop("download-prompt");
        player.Tap("resendBtn");
        Stop("download", 0.5f);
        player.WaitForTitle();
        Stop("title", 2.5f);
        player.Expect(Sight.Labels().Any(label => label.Text == TapToBegin && label.Alpha >= 1),
            "the title's prompt in full while it blinks");
        player.Tap("ClickBtn");
        player.WaitForConsent("ContractConfirmBtn");
        Stop("terms", 0.5f);
        Visit("privacy", "ContractConfirmBtn");
        player.WaitForConsent("PrivacyConfirmBtn");
        Visit("sign-in", "PrivacyConfirmBtn");
        Visit("guest-warning", "Login/Button", "confirmButton");
    }

    private void MakeAKnight()
    {
        player.WaitFor<CreateCharacterUI>();
        player.WaitForPreview();
        Stop("creation");
        FaultCreationView("creation");
        Visit("creation-eyes", "TabEyes");
        FaultCreationView("creation-eyes");
        if (player.Sees(NoEyeColours))
        {
            faults.Add($"creation-eyes: '{NoEyeColours}' beside the eye colours");
        }

        // Over the sky and the castle behind the knight the hint needs a plate of its own to read.
        var turn = Sight.Labels().First(static label => label.Text == CreationViews.TurnHint && Sight.IsVisible(label.Node));
        Fault(turn.Node.Parent!.Get<Panel>() is { Look.Fill.IsVisible: true }, "creation-eyes", "the hint to turn the knight on a plate of its own");

        player.OpenJobStep();
        player.ChooseJob(EJob.mage);
        Stop("creation-job");
        FaultCreationView("creation-job");
        player.SubmitName("M");
        player.WaitFor<MsgBox>();
        player.Expect(player.Sees("A name needs at least 2 characters."), "the box to say why the name was refused");
        Stop("creation-name-refused");
        Escape("confirmButton");
        player.SubmitName(Knight);
        player.WaitFor<VideoPlayer>();
        Stop("film", 3);
        player.SkipOpening();
    }

    private void FaultCreationView(string stop) => faults.UnionWith(CreationViews.Faults().Select(fault => $"{stop}: {fault}"));

    private void PlayTheOpening()
    {
        player.WaitForScene();
        player.ReadUntil(() => player.Sees($"You must be {Knight}."));
        Stop("scene");
        player.SkipScene();
        player.ConfirmTeam();
        player.FightByHand(() => player.CanTap("BattleGuideUI/touchBtn"));
        Stop("battle-lesson");
        player.ExpectPointerClear(Battle);
        player.FightByHand(IsOwnTurn);
        Stop("battle-own-turn");
        ExpectEveryoneWhole("battle-own-turn");
        player.ExpectBuffsClearOfTheCards(Battle);
        player.ExpectSkillLevelsLegible(Battle);
        player.ExpectHeroWordOffTheRing(Battle);
        player.ExpectPointerClear(Battle);
        player.ExpectTurnPillUnderTheActingCard(Battle);
        player.FightByHand(() => player.Visible<UIScenarioBubble>() is not null);
        Stop("battle-dialogue");
        player.ExpectHudClearOfTheTalk(Battle);
        player.ExpectTurnPillUnderTheActingCard(Battle);
        player.FightByHand();
        player.Expect(Battle.GetAtkList.GetValueOrDefault(Me.Uid) > 0, "the new knight to have struck a blow");
        player.WaitForResult();
        player.Expect(player.ShownShare(Knight) != "0%", "the new knight's blow to count in the party's damage");
        player.WaitFor<UIBanner>();
        Stop("level-up");
        player.LeaveResult();
        player.WaitFor<GuideUI>();
        Stop("introduction", 3);
        player.FollowIntroduction();
    }

    private static QuestBattle Battle => BattleManager.instance!.GetQuestBattle;

    /// <summary>
    /// Every view of a knight's turn holds the whole party of five and its foes, and every view of a knight's attack
    /// keeps the party's feet above its cards and shows the knight who strikes near enough to read, a sixth of the
    /// picture high or more, and no more than a quarter of her behind the knights beside her.
    /// </summary>
    private void ExpectEveryoneWhole(string name)
    {
        faults.UnionWith(BattleViews.CutInTurnViews(Battle).Select(cut => $"{name}: {cut}"));
        float cards = Battle.battleUIRef.Node.GetAllInChildren<BattlePlayerStatus>().Where(static card => Sight.IsVisible(card.Node))
            .Select(static card => ((RectNode)card.Node).ScreenArea.Max.Y).DefaultIfEmpty().Max();
        faults.UnionWith(BattleViews.LowInAttackViews(Battle, cards).Select(low => $"{name}: {low} under the cards"));
        faults.UnionWith(BattleViews.HiddenInOwnAttackViews(Battle, 0.25f).Select(hidden => $"{name}: {hidden}"));
        faults.UnionWith(BattleViews.SmallInOwnAttackViews(Battle, AttackFigure).Select(small => $"{name}: {small}"));
    }

    /// <summary>The new knight's own turn, with its skill waiting under the lesson's arrow.</summary>
    private bool IsOwnTurn() =>
        Battle is { BattleProcessing: false } battle && battle.Actor.Uid == Me.Uid && player.CanTap("SkillListItem");

    private void FindTheServerClosed()
    {
        player.Server.Maintenance = true;
        Client.Network.OrvantaMessageMgr.ReturnToTitle();
        player.Tap("confirmButton");
        player.WaitFor<UIMaintenance>();
        Stop("maintenance");
    }
}
