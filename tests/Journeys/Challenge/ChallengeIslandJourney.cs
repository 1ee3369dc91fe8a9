using Orvanta.Client.Battle;
using Orvanta.Client.Flow;
using Orvanta.Client.Network;
using Orvanta.Client.Scenes;

namespace Orvanta.Journeys;

/// <summary>
/// A knight far enough into the story climbs the Bellspire through the screens, skips up from floor seven, hunts the
/// day's quarry across the turn of the game day, and fights and sweeps a stage of the island; last it goes through both
/// doors again while the day's counts are slow to come, and taps the square meanwhile.
/// </summary>
public static class ChallengeIslandJourney
{
    private const int LastStoryQuest = 2016;
    private const int Bellspire = 101;
    private const int FirstFloor = 8001;
    private const int FirstIsland = 6001;
    private const string TowerTop = "s105";
    private const string TillysStall = "npc_pos_10";

    /// <summary>More than the monsters of the first six floors of the Bellspire hold together.</summary>
    private const int ClimbDamage = 20_000;

    /// <summary>
    /// How far from a foe's body a knight who has run up to it must halt: half the knight's depth and more than half a
    /// pace of ground, so that the view of the hit, from behind the knight, shows the two apart rather than one inside the
    /// other.
    /// </summary>
    private const float KnightsRoom = 0.9f;

    private static PlayerData Me => PlayerData.instance;

    [Journey("challenge-island")]
    public static void ReachTheTowersAndTheIsland(Player player)
    {
        player.StartInTown();
        for (int questId = 2001; questId <= LastStoryQuest; questId++)
        {
            player.SkipQuest(questId);
        }
    }

    [Journey("challenge-island", Act = 2)]
    public static void ClimbTheBellspire(Player player)
    {
        player.ComeBack();
        var sent = LostReplies.Install(player);
        OpenTheChallenge(player);
        player.Shot("challenge");
        ExpectChallengeCardsToldApart(player);

        player.Tap("tower101/StageBtn");
        player.WaitForText("The Bellspire, floor 1");
        player.Shot("challenge-floor");
        player.Tap("_infoPanel/_confirmBtn");
        player.Tap("confirmButton");
        ChooseParty(player);
        player.ConfirmTeam();
        player.Tap("AutoToggleBtn", 120);
        player.Expect(OrvantaSceneManager.instance.CurrentSceneName == TowerTop, "the tower's floor fought on the tower's own top");
        player.Shot("challenge-battle", 2);
        SeeTheFoesWholeOrOut(player, BattleManager.RunningBattle!);
        SeeTheFoeHitBesideItsStriker(player, BattleManager.RunningBattle!);
        SeeTheFoeHitOverTheParty(player, BattleManager.RunningBattle!);
        SeeTheStruckFoePastTheStriker(player, BattleManager.RunningBattle!);
        var small = BattleViews.SmallInOwnAttackViews(BattleManager.RunningBattle!, 1f / 6);
        player.Expect(small.Count == 0, $"the knight a sixth of each view of her attack high or more, not {string.Join("; ", small)}");

        // The first floor won, the second begins with the same party, and no team is asked for.
        float room = float.MaxValue;
        player.WaitUntil(
            () =>
            {
                room = Math.Min(room, RoomLeftByARunUp(BattleManager.RunningBattle));
                return BattleManager.RunningBattle?.args.questId == FirstFloor + 1;
            },
            "the second floor",
            600);
        player.Expect(room is >= KnightsRoom and < float.MaxValue, $"a knight who ran up to strike to halt clear of its foe, not {room} from its body");
        player.Expect(player.Visible<RoleSelectionUI>() is null && sent.Times(MessageMode.U_START_CHALLENGE) == 2);
        player.Expect(player.Battle() is ChallengeBattle { CurChallengeIdx: 1 } second && second.CommandCountLeft > 0);
        player.WaitUntil(() => player.CanTap("extraMenuToggle"), "the second floor's first turn", 120);
        player.Shot("challenge-chain", 1);
        SeeTheStruckFoePastTheStriker(player, BattleManager.RunningBattle!);
        LeaveTheClimb(player, SeeThePartyWellHugItsRows, SeeTheClimbsPanel);
        player.Expect(sent.Times(MessageMode.U_CHALLENGE_RESULT) == 1);
        player.Expect(Me.RecordData.Challenge.GetValueOrDefault(Bellspire)?.quest == FirstFloor + 1);
    }

    [Journey("challenge-island", Act = 3)]
    public static void SkipFromFloorSeven(Player player)
    {
        player.ComeBack();
        ClimbBySevenRequests(player);
        OpenTheChallenge(player);

        player.Tap("tower101/StageBtn");
        player.Tap("_infoPanel/_confirmBtn");
        player.Tap("confirmButton");
        player.WaitForText("You have reached floor 7.");
        player.Expect(player.Sees("Skip 5 floors?"));
        var explanation = new[] { "Text2", "Text3", "Text4" }
            .Select(id => Sight.Find($"skipPanel/{id}").First(Sight.IsVisible).Require<Label>()).ToList();
        player.Expect(explanation.Select(static line => (line.Color, line.FittedFontSize)).Distinct().Count() == 1,
            $"the skip's explanation in one size and colour, not {string.Join(", ", explanation.Select(static line => $"{line.FittedFontSize:0} px {line.Color}"))}");
        player.Shot("challenge-skip");
        var before = (Me.Exp, Me.Money);
        player.Tap("skipPanel/ConfirmBtn");
        player.WaitForText("5 floors settled.");
        player.Shot("challenge-skip-spoils");
        player.ExpectShelfCentred(Sight.Find("skipResult/ItemListTrans").First().Parent!, "floors' spoils");
        SeeThePayOnThePlates(player, "skipResult", before, "skipped floors'");
        player.Tap("skipResult/ConfirmBtn");
        player.WaitForText("The Bellspire, floor 6");
        player.Shot("challenge-skip-floor");
        player.Tap("_infoPanel/_confirmBtn");
        player.WaitUntil(() => BattleManager.RunningBattle?.args.questId == FirstFloor + 5, "floor 6", 120);
        ChooseParty(player);
        player.ConfirmTeam();
        LeaveTheClimb(player);
    }

    [Journey("challenge-island", Act = 5)]
    public static void HuntAcrossTheTurnOfTheDay(Player player)
    {
        player.ComeBack();
        OpenTheChallenge(player);
        player.Tap("hunt1/HuntBtn");
        player.WaitForText("The Bramble Hart");
        player.Expect(!player.Sees("Climbs left today") && Sight.Labels().Any(label =>
            label.Text == "Hunt" && label.Node.GetInParents<UIChallengeInfo>() is not null), "a hunt's panel names hunts");
        player.Shot("hunt");
        player.ExpectInsideRims(Sight.Find("QuestReward"), "hunt's reward rows");
        player.Tap("_infoPanel/_cancelBtn");
        player.Tap("UIChallenge/Close");
        player.WaitUntilGone<UIChallenge>();

        // The game day turns at six in the morning at UTC+8: Tuesday's quarry takes the place of Monday's.
        var now = player.Clock.GetUtcNow();
        var turn = DateTimeOffset.FromUnixTimeSeconds(
            GameDay.NextStart(OrvantaTable.Parameter, (int)now.ToUnixTimeSeconds()));
        SignInAt(player, turn - TimeSpan.FromMinutes(1));
        OpenTheChallenge(player);
        player.Tap("hunt1/HuntBtn");
        player.WaitForText("The Bramble Hart");
        player.Tap("_infoPanel/_cancelBtn");
        player.Tap("UIChallenge/Close");
        player.WaitUntilGone<UIChallenge>();
        SignInAt(player, turn + TimeSpan.FromMinutes(1));
        OpenTheChallenge(player);
        player.Tap("hunt1/HuntBtn");
        player.WaitForText("The Reef Drake");
        player.Tap("_infoPanel/_confirmBtn");
        player.Tap("confirmButton");
        ChooseParty(player);
        player.ConfirmTeam();
        player.FightToResult();
        player.LeaveResult();
        OpenedAgain(player);
        SeeTheHuntersBoard(player);
    }

    /// <summary>The hunters' board of the level just hunted: each heading stands over its column of the rows.</summary>
    private static void SeeTheHuntersBoard(Player player)
    {
        player.Tap("hunt1/RankBtn");
        player.WaitUntil(() => Sight.Find("_dailyHuntLeaderboard/_model").Any(Sight.IsVisible), "a hunter on the board");
        player.Wait(1);
        float RightOf(Node node) => ((RectNode)node).ScreenArea.Max.X;
        float Heading(string text) => RightOf(Sight.Labels().First(label => label.Text == text && Sight.IsVisible(label.Node)).Node);
        float Column(string name) => RightOf(Sight.Find($"_dailyHuntLeaderboard/_model/{name}").First(Sight.IsVisible));
        player.Expect(Math.Abs(Heading("Rounds") - Column("Round")) < 8 && Math.Abs(Heading("Harm done") - Column("Damage")) < 8,
            "the hunters' headings over their columns");
        float MiddleOf(Node node) => ((RectNode)node).ScreenArea.Center.Y;
        var yesterday = Sight.Find("_dailyHuntLeaderboard/_yesterdayBtn").First(Sight.IsVisible);
        var rounds = Sight.Labels().First(label => label.Text == "Rounds" && Sight.IsVisible(label.Node)).Node;
        player.Expect(Math.Abs(MiddleOf(yesterday) - MiddleOf(rounds)) < 8, "the day's switch on the headings' line, no strip of its own");
        player.Shot("hunt-rankings");
        ExpectOwnRowsMarked(player, "_dailyHuntLeaderboard");
        var well = (RectNode)Sight.Find("_dailyHuntLeaderboard/_scroll").First(Sight.IsVisible);
        var rows = well.Require<ScrollView>().Content!.Children.OfType<RectNode>().Where(static row => row.Active).ToList();
        float spare = (rows.Min(static row => row.ScreenArea.Y) - well.ScreenArea.Y) / (well.ScreenArea.Height / well.Height);
        player.Expect(spare <= 40, $"the hunters' well to end under its {rows.Count} rows, not {spare:0} below them");
        player.Tap("_dailyHuntLeaderboard/Close");
    }

    [Journey("challenge-island", Act = 4)]
    public static void FightAndSweepOnTheIsland(Player player)
    {
        player.ComeBack();
        player.ReadingNewHelp(() =>
        {
            player.Tap("MainUI/btnIsland");
            player.WaitForText("Gull Rock");
        });
        player.Shot("island", 1);

        var map = player.WaitFor<UIIslandMap>();
        player.Tap("_info/_cancelBtn");
        player.Drag(new Vector2(960, 300), new Vector2(960, 700));
        player.WaitUntil(() => map.Page == 1, "the second page");
        player.Wait(1);
        player.Shot("island-page2");
        player.Drag(new Vector2(960, 700), new Vector2(960, 300));
        player.WaitUntil(() => map.Page == 0, "the first page again");
        player.Wait(1);
        player.Shot("island-shore");
        player.Tap("stage1");

        player.Tap("_info/_confirmBtn");
        player.Tap("confirmButton");
        ChooseParty(player);
        player.ConfirmTeam();
        player.FightToResult();
        player.LeaveResult();
        player.WaitForText("Gull Rock");
        player.Expect(Prefs.GetInt(OrvantaPPKey.ISLAND_CURRENT_STAGE) == FirstIsland);

        // Two more clean wins open the sweep, which takes the next day's battles.
        player.SkipQuest(FirstIsland);
        player.SkipQuest(FirstIsland);
        var now = player.Clock.GetUtcNow();
        SignInAt(player, DateTimeOffset.FromUnixTimeSeconds(
            GameDay.NextStart(OrvantaTable.Parameter, (int)now.ToUnixTimeSeconds()) + 60));
        player.Tap("MainUI/btnIsland");
        player.WaitForText("Battles left today");
        player.Expect(Me.IslandQuestCount.GetValueOrDefault(FirstIsland) == 0, "a new day's battles");
        player.Tap("_info/sweepBtn");
        player.Shot("island-sweep");
        int diamonds = Me.DiamondAll;
        int price = int.Parse(Sight.Find("_info/sweepSpentText").Single().Require<Label>().Text);
        var before = (Me.Exp, Me.Money);
        player.Tap("_info/sweepConfirmBtn");
        player.Tap("confirmButton");
        player.WaitFor<UISweepResult>();
        player.Shot("island-sweep-result");
        player.ExpectShelfCentred(Sight.Find("sweepResultPanel/ItemListTrans").First().Parent!, "sweep's spoils");
        SeeThePayOnThePlates(player, "sweepResultPanel", before, "sweep's");
        player.Expect(price > 0 && Me.DiamondAll == diamonds - price);
        player.Tap("sweepResultPanel/ConfirmBtn");
        player.WaitUntilGone<UISweepResult>();
    }

    [Journey("challenge-island", Act = 6)]
    public static void TapAboutWhileADoorWaits(Player player)
    {
        player.ComeBack();
        var town = World.Find<TownScene>()!;
        WhileTheCountsAreOnTheirWay(player, "MainUI/btnChallenge", town.Ship!.Node, "UIChallenge/Close");
        player.Tap("UIChallenge/Close");
        player.WaitUntilGone<UIChallenge>();
        MonkeyJourney.GoHome(player);
        MonkeyJourney.InspectTheSquare(player);

        WhileTheCountsAreOnTheirWay(player, "MainUI/btnIsland", Sight.Find(TillysStall).First(), "_info/_cancelBtn");
        player.Tap("_info/_cancelBtn");
        player.Press(Key.Escape);
        player.WaitUntilGone<UIIsland>();
        MonkeyJourney.GoHome(player);
        MonkeyJourney.InspectTheSquare(player);

        // However the camera came to be away, a screen that hid the hub itself brings it home as it shows the hub again.
        OrvantaCamera.instance.ZoomIn(town.Ship.targetAnchor!);
        player.Tap("MainUI/btnChallenge");
        player.Tap("UIChallenge/Close");
        player.WaitUntilGone<UIChallenge>();
        MonkeyJourney.GoHome(player);
        MonkeyJourney.InspectTheSquare(player);
    }

    /// <summary>
    /// A door to daily battles asks for the day's counts before its screen opens. Meanwhile the square takes no taps: a
    /// tap on the ship or a townsperson would fly the camera there, under the screen that comes.
    /// </summary>
    private static void WhileTheCountsAreOnTheirWay(Player player, string door, Node aside, string closes)
    {
        var point = Sight.AimAt(aside);
        player.Expect(point is not null, $"{aside.Name} to be seen from the square");
        player.WithRepliesHeld(
            () =>
            {
                player.Tap(door);
                player.Wait(0.5f);
                player.TapAt(point!.Value);
                player.Wait(2);
            },
            MessageMode.U_GET_QUEST_COUNT);
        player.WaitUntil(() => player.CanTap(closes), $"the screen behind {door}");
        player.Expect(!OrvantaCamera.instance.IsAway, $"the camera still over the square, not at {aside.Name}");
    }

    /// <summary>Ticks the knight, when no party is remembered for the quest.</summary>
    internal static void ChooseParty(Player player)
    {
        player.WaitUntil(() => player.CanTap($"listGridRef/{Me.Uid}"), "the party to choose from");
        if (!player.CanTap("RoleSelectionUI/confirmBtn"))
        {
            player.Tap($"listGridRef/{Me.Uid}");
        }
    }

    private static void SignInAt(Player player, DateTimeOffset moment)
    {
        player.Clock.Advance(moment - player.Clock.GetUtcNow());
        player.ComeBack();
    }

    /// <summary>The challenge from the hub; on the first visit its help opens by itself, and the player reads it.</summary>
    internal static void OpenTheChallenge(Player player) => player.ReadingNewHelp(
        () =>
        {
            player.Tap("MainUI/btnChallenge");
            player.WaitUntil(
                () => player.Visible<UIChallenge>() is { uiCanvasGroup.Alpha: >= 1 }, "the challenge screen");
        },
        _ => player.Shot("challenge-help", 1));

    /// <summary>After a climb the screen comes back, and shows itself.</summary>
    internal static void OpenedAgain(Player player) => player.WaitUntil(
        () => player.Visible<UIChallenge>() is { uiCanvasGroup.Alpha: >= 1 } && player.CanTap("UIChallenge/Close"),
        "the challenge screen after the climb", 120);

    internal static void LeaveTheClimb(Player player, Action<Player>? atResult = null, Action<Player>? atMenu = null)
    {
        bool IsAuto() => Sight.Find("AutoToggleBtn").First().Require<Toggle>().IsOn;
        player.WaitUntil(() => player.CanTap("AutoToggleBtn"), "the HUD", 120);
        if (IsAuto())
        {
            player.Tap("AutoToggleBtn");
        }

        player.Tap("extraMenuToggle", 120);
        atMenu?.Invoke(player);
        player.Tap("leaveBattleBtn");
        player.Tap("confirmButton");
        atResult?.Invoke(player);
        player.LeaveResult();
        OpenedAgain(player);
    }

    /// <summary>While a knight is away from its place, the ground between it and the body of the foe nearest to it.</summary>
    private static float RoomLeftByARunUp(QuestBattle? battle)
    {
        const float AtItsPlace = 0.5f;
        var knight = battle?.characList.FirstOrDefault(static unit => unit.IsKnight && !unit.IsDead);
        if (knight is null || knight.Node.LocalPosition.Length() < AtItsPlace)
        {
            return float.MaxValue;
        }

        var at = new Vector2(knight.Node.Position.X, knight.Node.Position.Z);
        return battle!.characList.Where(static unit => !unit.IsKnight && !unit.IsDead)
            .Select(foe => Vector2.Distance(at, new Vector2(foe.Node.Position.X, foe.Node.Position.Z)) - (foe.boxSize.Z / 2))
            .DefaultIfEmpty(float.MaxValue)
            .Min();
    }

    /// <summary>
    /// Each view of a foe taking a hit shows every other foe whole or leaves it out: none stands half off the edge of
    /// the picture, whichever foe is hit.
    /// </summary>
    private static void SeeTheFoesWholeOrOut(Player player, QuestBattle battle)
    {
        const float HalfWidth = 0.6f, Chest = 0.9f;
        var camera = Camera.Main!;
        float across = MathF.Tan(camera.FieldOfView * MathF.PI / 360) * Graphics.ScreenSize.X / Graphics.ScreenSize.Y;
        var stage = battle.Stage;
        foreach (var (slot, anchor) in new[] { stage.HurtCam_E0, stage.HurtCam_E1, stage.HurtCam_E2 }.Index())
        {
            var cut = battle.characList.Where(static unit => !unit.IsDead && !unit.IsKnight).Where(unit =>
            {
                Vector3 chest = anchor.ToLocal(unit.Node.Position + new Vector3(0, Chest, 0));
                float edge = chest.Z * across;
                return chest.Z > 0 && Math.Abs(chest.X) - HalfWidth < edge && Math.Abs(chest.X) + HalfWidth > edge;
            }).Select(static unit => $"the foe in slot {unit.PosIndex}").ToList();
            player.Expect(cut.Count == 0, $"the foes whole or out of the view of slot {slot} hit, not cut: {string.Join(", ", cut)}");
        }
    }

    /// <summary>
    /// Each view of a foe taking a hit stands near the fight, beside the foe and the knight who halts before it to
    /// strike: both stand whole in the picture, their feet above the party's cards, the foe an eighth of the picture high
    /// or more, and the view reaches above the horizon, so that the battlefield's far side and sky show over them rather
    /// than floor alone.
    /// </summary>
    private static void SeeTheFoeHitBesideItsStriker(Player player, QuestBattle battle)
    {
        const float Figure = 1f / 8;
        var camera = Camera.Main!;
        float up = MathF.Tan(camera.FieldOfView * MathF.PI / 360);
        float across = up * Graphics.ScreenSize.X / Graphics.ScreenSize.Y;
        float cards = battle.battleUIRef.Node.GetAllInChildren<BattlePlayerStatus>().Where(static card => Sight.IsVisible(card.Node))
            .Select(static card => ((RectNode)card.Node).ScreenArea.Max.Y).DefaultIfEmpty().Max();
        float floor = ((cards / Graphics.ScreenSize.Y) * 2) - 1;
        var stage = battle.Stage;
        var striker = battle.characList.First(static unit => unit.IsKnight);
        var foe = battle.characList.First(static unit => !unit.IsKnight && !unit.IsBoss);
        foreach (var (slot, anchor) in new[] { stage.HurtCam_E0, stage.HurtCam_E1, stage.HurtCam_E2 }.Index())
        {
            Vector3 at = stage.EnemyPos[slot].Position;
            Vector3 halt = at + new Vector3(0, 0, -0.8f * foe.boxSize.Z);
            bool Whole(Vector3 feet, Vector2 body) => new[] { -0.5f, 0.5f }.SelectMany(side => new[] { 0f, 1f }
                    .Select(rise => anchor.ToLocal(feet + (anchor.Right with { Y = 0 } * side * body.X) + (Vector3.UnitY * rise * body.Y))))
                .All(point => point.Z > 0 && Math.Abs(point.X) < point.Z * across && point.Y < point.Z * up && point.Y > point.Z * floor);
            player.Expect(Whole(at, new Vector2(foe.boxSize.X, foe.boxSize.Y)) && Whole(halt, new Vector2(striker.boxSize.X, Seen(striker).Y)),
                $"the foe in slot {slot} and the knight who strikes it whole above the cards in the view of its hit");
            float shown = BattleViews.Height(anchor, at, foe.boxSize.Y) / (2 * up);
            player.Expect(shown >= Figure, $"the foe in slot {slot} an eighth of the view of its hit high or more, not {shown * 100:0}%");
            float pitch = MathF.Asin(-anchor.Forward.Y) * 180 / MathF.PI;
            player.Expect(pitch < camera.FieldOfView / 2, $"the view of slot {slot} hit reaching over the horizon, not looking {pitch:0}° down");
        }
    }

    /// <summary>
    /// Each view of a foe taking a hit shows that foe, feet to middle, over the knights' line: no place of the line, a
    /// knight of the party's tallest standing in it, stands between the view and the foe it is about.
    /// </summary>
    private static void SeeTheFoeHitOverTheParty(Player player, QuestBattle battle)
    {
        var stage = battle.Stage;
        var knights = battle.characList.Where(static unit => unit.IsKnight).ToList();
        var foes = battle.characList.Where(static unit => !unit.IsKnight && !unit.IsBoss).ToList();
        player.Expect(knights.Count > 0 && foes.Count > 0, "a party and its foes on the field");
        Vector3 knight = new(knights.Max(static unit => Seen(unit).X), knights.Max(static unit => Seen(unit).Y), 0);
        float foeHeight = foes.Min(static unit => Seen(unit).Y);
        foreach (var (slot, anchor) in new[] { stage.HurtCam_E0, stage.HurtCam_E1, stage.HurtCam_E2 }.Index())
        {
            Vector3 at = stage.EnemyPos[slot].Position;
            var hidden = new[] { 0.1f, 0.5f }.SelectMany(share => stage.KnightPos.Index()
                    .Where(place => Hides(anchor, place.Item.Position, knight, at + new Vector3(0, share * foeHeight, 0)))
                    .Select(place => $"{share * 100:0}% of its height behind place {place.Index}"))
                .ToList();
            player.Expect(hidden.Count == 0, $"the foe in slot {slot} in the view of its hit, not {string.Join(", ", hidden)}");
        }
    }

    /// <summary>
    /// Each view of a knight's attack, and the view of the hit that follows it, shows the foe that she strikes past her:
    /// from whichever place of the line she runs up, at whichever foe on the field, no more than a small part of that
    /// foe stands behind her, on her way there and back or where she halts to strike.
    /// </summary>
    private static void SeeTheStruckFoePastTheStriker(Player player, QuestBattle battle)
    {
        const float SmallPart = 0.2f;
        var stage = battle.Stage;
        var knights = battle.characList.Where(static unit => unit.IsKnight).ToList();
        var foes = battle.characList.Where(static unit => !unit.IsKnight && !unit.IsBoss && !unit.IsDead).ToList();
        player.Expect(knights.Count > 0 && foes.Count > 0, "a party and its foes on the field");
        Vector2 striker = new(knights.Max(static unit => unit.boxSize.X), knights.Max(static unit => Seen(unit).Y));
        List<Node>[] attacks = [stage.AttackCam_K0, stage.AttackCam_K1, stage.AttackCam_K2, stage.AttackCam_K3, stage.AttackCam_K4];
        Node[] hits = [stage.HurtCam_E0, stage.HurtCam_E1, stage.HurtCam_E2];
        var hidden = new List<string>();
        foreach (var (place, at) in stage.KnightPos.Index())
        {
            foreach (var foe in foes.Where(static foe => foe.PosIndex < 3))
            {
                foreach (var view in attacks[place].Append(hits[foe.PosIndex]))
                {
                    Vector3 halt = foe.Model.FindDeep(BattleAsset.AttackPoint)?.Position
                        ?? foe.Node.ToWorld(new Vector3(0, 0, 0.8f * foe.boxSize.Z));
                    Vector2 body = new(foe.boxSize.X, foe.boxSize.Y);
                    float most = new[] { 0.25f, 0.5f, 0.75f, 1f }
                        .Max(way => BattleViews.Covered(view, Vector3.Lerp(at.Position, halt, way), striker, foe.Node.Position, body));
                    if (most > SmallPart)
                    {
                        hidden.Add($"{most * 100:0}% of the foe in slot {foe.PosIndex} behind the knight from place {place} in {view.Name} at {view.Position}");
                    }
                }
            }
        }

        player.Expect(hidden.Count == 0, $"each struck foe seen past the knight who strikes it, not {string.Join("; ", hidden)}");
    }

    private static Vector3 Seen(CharacterMain unit) => BattleViews.Seen(unit);

    /// <summary>Whether a body of that width and height, standing at its place, covers the point in the view.</summary>
    private static bool Hides(Node view, Vector3 place, Vector3 body, Vector3 point)
    {
        Vector3 seen = view.ToLocal(point);
        Vector3 feet = view.ToLocal(place), head = view.ToLocal(place + new Vector3(0, body.Y, 0));
        if (feet.Z <= 0 || feet.Z >= seen.Z)
        {
            return false;
        }

        float x = seen.X / seen.Z, y = seen.Y / seen.Z, half = body.X / 2 / feet.Z;
        return Math.Abs(x - (feet.X / feet.Z)) < half && y > feet.Y / feet.Z && y < head.Y / head.Z;
    }

    /// <summary>The side menu brings out the climb's panel, which names the floor's scene with its place in the chain.</summary>
    private static void SeeTheClimbsPanel(Player player)
    {
        player.WaitForText("The Bellspire, floor 2(2/12)");
        player.Shot("challenge-mission", 1);
        player.ExpectChatClearOfPanels();
        player.ExpectSideMenuDressed();
    }

    /// <summary>A climb of one knight shows a party well of one row, not a well of five rows' room standing empty.</summary>
    private static void SeeThePartyWellHugItsRows(Player player)
    {
        var result = player.WaitForResult();
        var well = (RectNode)result.Node.FindDeep("StatisticsList")!;
        player.WaitUntil(() => Sight.IsVisible(well) || player.CanTap("FullScreenSkip") || player.CanTap("FullScreenInput"),
            "the result's second step");
        while (!Sight.IsVisible(well))
        {
            player.Tap(player.CanTap("FullScreenSkip") ? "FullScreenSkip" : "FullScreenInput");
            player.Wait(1);
        }

        player.Wait(1);
        var rows = well.GetAllInChildren<BattleResultStatisticsObj>().Where(static row => row.Node.ActiveInHierarchy)
            .Select(static row => ((RectNode)row.Node).ScreenArea).ToList();
        var area = well.ScreenArea;
        player.Expect(rows.Count >= 1 && area.Y >= rows.Min(static row => row.Y) - 24 - 1,
            $"the party well to end under its {rows.Count} rows, not at {area.Y} below {rows.Select(static row => row.Y).DefaultIfEmpty().Min()}");
        var column = ((RectNode)well.Parent!).ScreenArea;
        player.Expect(rows.Count == 1 && area.Y - column.Y <= 24,
            $"the lone knight's row to fill the party's column down to {column.Y}, not to end at {area.Y}");
        player.Shot("challenge-result");
    }

    /// <summary>
    /// A box of spoils settled without a fight shows the experience and gold that the knight was paid on its plates,
    /// as the quests' rewards promise them, beside the items found.
    /// </summary>
    private static void SeeThePayOnThePlates(Player player, string box, (int Exp, int Money) before, string what)
    {
        string Plate(string id) => Sight.Find($"{box}/{id}").FirstOrDefault(Sight.IsVisible)?.Require<Label>().Text ?? "none";
        var (exp, gold) = (Me.Exp - before.Exp, Me.Money - before.Money);
        player.Expect(exp > 0 && gold > 0 && Plate("expText") == $"{exp}" && Plate("goldText") == $"{gold}",
            $"the {what} {exp} experience and {gold} gold on its plates, not {Plate("expText")} and {Plate("goldText")}");
    }

    /// <summary>Climbs the Bellspire to floor seven and leaves it there, by requests alone.</summary>
    private static void ClimbBySevenRequests(Player player)
    {
        player.Request<UStartChallenge, DStartChallenge>(
            OrvantaMessageMgr.RequestStartChallenge, new() { QuestId = FirstFloor, Data = "{}" });
        for (int floor = FirstFloor + 1; floor <= FirstFloor + 6; floor++)
        {
            string data = Json.Write(new Dictionary<string, int> { ["quest_id"] = floor - 1, ["monster_num"] = 3 });
            player.Request<UStartChallenge, DStartChallenge>(
                OrvantaMessageMgr.RequestStartChallenge, new() { QuestId = floor, Data = data });
        }

        // The server takes the floors named as won only with the damage that felling them takes.
        string log = Json.Write(new Dictionary<string, int>
        {
            ["quest_id"] = FirstFloor + 6,
            ["total_user_dmg"] = ClimbDamage,
            ["total_round"] = 2,
            ["total_command"] = 8,
            ["win"] = 0,
        });
        player.Request<UChallengeResult, DChallengeResult>(OrvantaMessageMgr.RequestChallengeResult, new()
        {
            QuestId = FirstFloor + 6,
            Data = log,
            MemberList = Json.Write((string[])[Me.Uid]),
        });
        player.Expect(Me.RecordData.Challenge[Bellspire].quest == FirstFloor + 6);
    }
    /// <summary>
    /// On a ranking board, the knight's own rows, in the list and pinned under it, wear the gold wash of an own row and no
    /// other row does, so that the first of two like rows reads as the knight's own place.
    /// </summary>
    /// <summary>
    /// The window's cards tell themselves apart at a glance: each tower shows a picture of its own, each level of the hunt
    /// the picture of its quarry; and the words of every card keep the same clear margin from its rims.
    /// </summary>
    internal static void ExpectChallengeCardsToldApart(Player player)
    {
        const float LeastMargin = 24;
        var towers = World.FindAll<UIChallengeStageButton>().Where(static card => Sight.IsVisible(card.Node)).Select(static card => (RectNode)card.Node).ToList();
        var hunts = World.FindAll<DailyHuntSelectLevel>().First(static hunt => Sight.IsVisible(hunt.Node)).Node.GetAllInChildren<Panel>()
            .Where(static card => card.Node.Name.StartsWith("hunt", StringComparison.Ordinal)).Select(static card => (RectNode)card.Node).ToList();
        static Sprite? Picture(RectNode card) => card.GetAllInChildren<Image>()
            .FirstOrDefault(static image => image.Sprite is not null && Sight.IsVisible(image.Node) && image.Node.GetInParents<Button>() is null)?.Sprite;
        var icons = towers.Select(Picture).ToList();
        var faults = new List<string>();
        if (towers.Count != 3 || icons.Any(static icon => icon is null) || icons.Distinct().Count() != towers.Count)
        {
            faults.Add($"a picture of its own on each tower, not {string.Join(", ", icons.Select(static icon => icon?.Name ?? "none"))}");
        }

        var quarries = hunts.Select(static card => Picture(card)?.Name).ToList();
        if (hunts.Count != 5 || quarries.Any(static quarry => quarry is null))
        {
            faults.Add($"the quarry's picture on each of the hunt's five cards, not {string.Join(", ", quarries.Select(static quarry => quarry ?? "none"))}");
        }

        foreach (var card in towers.Concat(hunts))
        {
            Rect area = card.ScreenArea;
            float perUnit = area.Width / card.Width;
            foreach (var label in card.GetAllInChildren<Label>().Where(static label => label.Text != "" && Sight.IsVisible(label.Node)
                && label.Node.GetInParents<Button>() is null))
            {
                Rect words = label.ScreenTextArea;
                float room = Math.Min(words.X - area.X, area.Max.X - words.Max.X) / perUnit;
                if (room < LeastMargin)
                {
                    faults.Add($"'{label.Text}' {LeastMargin} or more in from the rims of {card.Name}, not {room:0}");
                }
            }
        }

        player.Expect(faults.Count == 0, string.Join("; ", faults));
    }

    internal static void ExpectOwnRowsMarked(Player player, string board)
    {
        var rows = Sight.Find($"{board}/Name").Where(Sight.IsVisible).Select(static name => name.Parent!).Distinct().ToList();
        var own = rows.Where(static row => row.FindDeep("Name")!.Require<Label>().Text == PlayerData.instance.Name).ToList();
        player.Expect(own.Count > 0, "the knight's own row on the board");
        foreach (var row in rows)
        {
            bool washed = row.FindDeep("BgCover")?.Get<Panel>() is { Look.Fill.IsVisible: true } cover
                && Sight.IsVisible(cover.Node);
            player.Expect(washed == own.Contains(row),
                own.Contains(row) ? $"the gold wash on the knight's own row {row.Path}" : $"no gold wash on another knight's row {row.Path}");
        }
    }
}
