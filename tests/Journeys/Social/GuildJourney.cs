using Orvanta.Client.Battle;
using Orvanta.Client.Network;

namespace Orvanta.Journeys;

/// <summary>
/// A knight founds a guild, lets another player in, writes its notice, hands it over and leaves, each step still
/// standing after a new login; then joins a guild of the computer-run knights, befriends a member and fights its
/// boss beside them, and finds the lobby with less of the boss and one attempt fewer; last it takes the experience
/// that its friends stored.
/// </summary>
public static class GuildJourney
{
    private const string Name = "friends-guild";

    /// <summary>A guild mate whose name reads as markup, which every box that names the mate must show as typed.</summary>
    private const string BoName = "<b>Bo";
    private const string GuildName = "Maren's Band";
    private const string Notice = "Meet at the Ford at dusk. Bring potions!";
    private const string OpenHouse = "Thornwood Hearth";
    private const int GuildBuff = 830100;
    private const int Party = 5;

    /// <summary>Less of a row than a pixel, where it meets the edge of its well.</summary>
    private const float Sliver = 1;

    /// <summary>The boards' tabs, left to right.</summary>
    private static readonly string[] RankTabs = ["GuildTab", "FirstBloodTab", "SpeedTab"];

    /// <summary>The words of a chosen tab, dark on its gold.</summary>
    private static readonly Color ChosenTabWords = Color.Parse("#3A2608");
    private static PlayerData Me => PlayerData.instance;

    private static MyGuildData Guild => Me.MyGuildInfo ?? throw new JourneyException("No guild is held.");

    [Journey(Name)]
    public static void FoundAndFill(Player player)
    {
        player.StartInTown();
        SavedKnight.Rewrite(player, knight => knight
            .Cleared(ProgressLock.instance.Ids.GetValueOrDefault(ProgressLockType.GuildCreate))
            .WithCoins(ItemCoinType.diamondFree, 600));

        // The hub reads its locks as it opens.
        player.ComeBack();
        player.WaitUntil(() => Me.LatestSocketData is not null, "the push channel");
        using var bo = new Neighbour(player, BoName, EJob.mage, Me.SocketWorld);

        player.Tap("MainUI/btnGuild");
        player.WaitFor<CreateGuildUI>();
        player.WaitForText("Lantern Watch");
        player.Shot("guild-list");

        // Cancelling a search brings back the list from before it, not the search's.
        static int Rows() => Sight.Find("GuildBriefListItem").Count(Sight.IsVisible);
        var listed = Rows();
        player.Tap("searchInput");
        player.Type("clover");
        player.Tap("searchBtn");
        player.WaitUntil(() => Rows() == 1 && player.Sees("Clover Court"), "the one guild found");
        player.Tap("cancelSearchBtn");
        player.WaitUntil(() => Rows() == listed, "the whole list again");
        player.TapText("Found a guild");
        player.Tap("nameInput");
        player.Type(GuildName);
        var diamonds = Me.DiamondAll;
        player.TapText("Found it");
        player.WaitFor<GuildLobbyUI>();
        player.WaitForText(GuildName);
        player.Expect(Me.DiamondAll == diamonds - CreateGuildUI.CreateCost, "the founding to cost its price once");

        SavedKnight.Edit(player, bo.Id, knight => knight.Cleared(ProgressLock.instance.Ids[ProgressLockType.GuildCreate]));
        bo.Send(MessageMode.U_APPLY_GUILD, Me.GuildId);
        player.Tap("recruitBtn");
        player.WaitForText("Bo");
        player.Shot("guild-requests");
        AcceptAndCloseBeforeTheList(player, bo.Id);

        player.Tap("noticeEditBtn");
        player.Press(Key.Escape);
        player.WaitUntil(() => !player.CanTap("TextEntry/OK"), "the notice to close unchanged");
        player.Tap("noticeEditBtn");
        player.Type(Notice);
        player.Shot("guild-notice-entry");
        player.Tap("TextEntry/OK");
        player.WaitUntil(() => Guild.private_info == Notice, "the notice to be kept as it was written");
        player.Shot("guild-lobby");
        ExpectTheBossNamed(player);

        // The master's own row tells the time last seen as every row does, and the member box on oneself shows the
        // master's buttons greyed and no befriending.
        var ownRow = Sight.Find($"GuildMemberListItem").Single(row => row.Name == Me.Uid);
        player.Expect(ownRow.GetAllInChildren<Label>().Exists(label => Sight.IsVisible(label.Node) &&
            label.Text.StartsWith("Last seen", StringComparison.Ordinal)), "the time last seen on the own row");
        player.Tap($"{Me.Uid}/{Me.Uid}");
        player.WaitUntil(() => player.CanTap("memberPopout/Close"), "the member box");
        player.Expect(new[] { "dismissBtn", "handOverBtn", "befriendBtn" }.All(button =>
            Sight.Find($"memberPopout/{button}").Any(Sight.IsVisible) && !player.CanTap($"memberPopout/{button}")),
            "the master's buttons greyed and no befriending of oneself");
        player.Tap("memberPopout/Close");
    }

    /// <summary>
    /// The answer brings the requests to join again, whose list comes back only once the leader has closed them: the
    /// area must stay closed.
    /// </summary>
    private static void AcceptAndCloseBeforeTheList(Player player, string applicant)
    {
        player.TapText("Accept");
        player.WithRepliesHeld(
            () =>
            {
                player.WaitUntil(() => Guild.memberList.Exists(member => member.user_id == applicant), "Bo to be let in");
                player.Press(Key.Escape);
                player.WaitUntil(() => !RequestsShown(), "the requests to close");
            },
            MessageMode.U_GET_APPLY_LIST);
        player.WaitUntil(() => !OrvantaUIRoot.instance.uiConnecting.Active, "the requests to join again");
        player.Expect(!RequestsShown(), "the requests to stay closed");
    }

    /// <summary>
    /// A member's knights come back after the back key, the one way past the line's indicator, has closed the lobby:
    /// they are kept, but not shown over the town.
    /// </summary>
    private static void CloseBeforeTheKnights(Player player, string member)
    {
        player.Tap($"{member}/{member}");
        player.WithRepliesHeld(
            () =>
            {
                player.Tap("memberPopout/detailsBtn");
                player.Press(Key.Escape);
                player.WaitUntilGone<GuildLobbyUI>();
            },
            MessageMode.U_GET_TOP_DETAIL);
        player.WaitUntil(() => Me.GuildMemberDetailCache.ContainsKey(member), "the member's knights");
        player.Wait(1);
        player.Expect(player.Visible<UIUserDetailsPanel>() is null, "no knights once the lobby is closed");
    }

    private static bool RequestsShown() => Sight.Find("applyArea").Any(Sight.IsVisible);

    /// <summary>The guild, its member and its notice are there after a new login; the guild goes to Bo.</summary>
    [Journey(Name, Act = 2)]
    public static void HandOver(Player player)
    {
        OpenLobby(player);
        player.WaitForText(Notice);
        var bo = Guild.memberList.Find(member => member.name == BoName) ?? throw new JourneyException("Bo is gone.");
        player.Shot("guild-members");
        player.Tap("rankBtn");
        player.WaitForText("Fewest attacks");
        player.Shot("guild-rankings");
        ExpectChosenTab(player, "GuildTab");
        ExpectHeadingsOverTheirColumns(player);
        ExpectWholeRows(player);
        player.Press(Key.Escape);
        player.WaitUntil(() => player.CanTap("rankBtn"), "the rankings to close");

        player.Tap($"{bo.user_id}/{bo.user_id}");
        player.WaitUntil(() => player.CanTap("handOverBtn"), "Bo's card");
        player.Shot("guild-member");
        player.Tap("handOverBtn");
        player.WaitForText(RichText.Escape(BoName));
        player.Tap("confirmButton");
        player.WaitUntil(() => Guild.master_uid == bo.user_id, "Bo to lead the guild");
        player.WaitUntil(() => !player.CanTap("disbandBtn") && !player.Sees("Disband"), "the leader's buttons to go");
    }

    /// <summary>Bo still leads after a new login; the knight leaves the guild.</summary>
    [Journey(Name, Act = 3)]
    public static void Leave(Player player)
    {
        OpenLobby(player);
        player.Expect(Guild.master_uid != Me.Uid && Guild.memberList[0].name == BoName, "Bo to lead, listed first");

        // Leave takes no second tap while the knight's leaving is on its way, which the server would refuse.
        var sent = player.Network.WatchModes();
        player.TapAgainWhileOnItsWay("quitBtn", MessageMode.U_QUIT_GUILD, answer: "confirmButton");
        player.WaitFor<CreateGuildUI>();
        player.Expect(Me.GuildId == 0 && Me.MyGuildInfo is null, "the knight to be out of the guild");
        player.Expect(sent.Times(MessageMode.U_QUIT_GUILD) == 1, $"one leaving sent, not {sent.Times(MessageMode.U_QUIT_GUILD)}");
    }

    /// <summary>
    /// Out of a guild after a new login, the knight joins one that lets everybody in, befriends a member, and fights
    /// the boss with that member in the party.
    /// </summary>
    [Journey(Name, Act = 4)]
    public static void FightTheBoss(Player player)
    {
        player.ComeBack();
        player.Expect(Me.GuildId == 0, "no guild after the new login");

        // Old enough to talk in the chat.
        SavedKnight.Rewrite(player, knight => knight.AtLevel(ChatLimits.LeastLevel));
        ApplyAndWithdrawOnTheListShown(player);
        var row = Sight.Find("GuildBriefListItem").Select(node => node.Require<GuildBriefListItem>())
            .First(item => item.Data.name == OpenHouse);
        player.Tap($"{row.Node.Name}/applyBtn");
        player.WaitFor<GuildLobbyUI>();
        player.WaitForText(OpenHouse);

        // The guild's own chat, by the hub's, carries the knight's line back.
        player.Press(Key.Escape);
        player.WaitUntilGone<GuildLobbyUI>();
        player.Expect(player.Visible<CreateGuildUI>() is null, "no list of guilds left open after joining");
        player.Tap("layoutSmallBtn");
        player.Tap("btnGuildChannel");
        player.Tap("inputfiledMsg");
        player.Type("Hello, Hearth!");
        player.Tap("btnSend");
        player.WaitForText("Hello, Hearth!");
        player.Shot("guild-chat");
        player.Press(Key.Escape);
        player.WaitUntil(() => !player.CanTap("btnSend"), "the chat to close");
        player.Tap("MainUI/btnGuild");
        player.WaitFor<GuildLobbyUI>();
        player.WaitForText(OpenHouse);

        var mate = Guild.memberList.First(member => member.user_id != Me.Uid);
        player.Tap($"{mate.user_id}/{mate.user_id}");

        // A refused invitation says why, and the button may be tapped again.
        player.WithRefusal(MessageMode.U_SEND_INVITATION, EReturnCode.NOTFIND_NOTFRIEND, () =>
        {
            player.Tap("memberPopout/befriendBtn");
            player.Dismiss("There is no room for another friend on the list.");
        });
        player.WaitUntil(() => player.CanTap("memberPopout/befriendBtn"), "the befriend button usable again");
        player.TapTwiceWhileOnItsWay("befriendBtn", MessageMode.U_SEND_INVITATION, "invitation to a guild mate");
        player.WaitUntil(() => Me.IsFriendExist(mate.user_id), "the guild mate to be a friend");
        player.Tap("memberPopout/Close");
        CloseBeforeTheKnights(player, Guild.memberList.First(member => member.dps > 0).user_id);
        player.Tap("MainUI/btnGuild");
        player.WaitFor<GuildLobbyUI>();
        player.WaitForText(OpenHouse);

        var (before, used) = (Guild.bossData.dps, Me.GuildQuestCount.Values.Sum());
        player.TapText("Fight");
        player.WaitUntil(() => player.CanTap("questPanel/_confirmBtn"), "the boss's quest");
        player.Shot("guild-boss-panel");
        ExpectWellOfItsRows(player, World.FindAll<QuestRewardList>().Single(list => list.Node.ActiveInHierarchy));

        // The fight is started once, though it is tapped again while the start is on its way.
        var sent = player.Network.WatchModes();
        player.TapAgainWhileOnItsWay("questPanel/_confirmBtn", MessageMode.U_START_GUILD, answer: "confirmButton");
        TakeIntoParty(player, mate.user_id);
        player.Expect(sent.Times(MessageMode.U_START_GUILD) == 1, $"one start sent, not {sent.Times(MessageMode.U_START_GUILD)}");
        player.ConfirmTeam();

        var battle = player.WaitUntilBattle();
        player.Expect(battle is GuildCoopBattle, "the guild's own battle");
        var knights = battle.characList.FindAll(unit => unit.IsKnight);
        player.Expect(
            knights.TrueForAll(knight => knight.BuffList.Count(buff => buff.id == GuildBuff) == 1),
            "each knight to carry the buff of its one guild mate");
        player.Tap("AutoToggleBtn");
        player.WaitUntil(() => battle.GetAtkList.Values.Sum() > 0, "a blow at the boss", seconds: 120);
        player.Shot("guild-boss-battle");
        SeeEveryoneWholeFromEveryKnight(player, battle);

        player.LeaveResult();
        var lobby = player.WaitFor<GuildLobbyUI>(120);
        player.WaitUntil(
            () => lobby.Node.ActiveInHierarchy && !OrvantaUIRoot.instance.IsOpenLoading && Guild.bossData.dps > before,
            "the lobby, with the boss worn down");
        player.Expect(Me.GuildQuestCount.Values.Sum() == used + 1, "one attempt fewer");
        player.Expect(
            UICanvasBase.LoadedUIs().OfType<GuildLobbyUI>().Count() == 1, "one lobby, however often it was opened");
        player.Shot("guild-lobby-after-boss");
        ExpectTheBossNamed(player);

        // The guild board counts the attack just made, as the lobby and the board's own row do.
        player.Tap("rankBtn");
        player.WaitForText("Fewest attacks");
        player.WaitUntil(
            () => Me.GuildRankList.Find(board => board.id == 1)?.data.Find(row => row.guild_id == Guild.id)?.count ==
                Guild.bossData.count,
            "the guild board to count the attack just made");

        // Each tab shows its own board, and the one before goes off.
        player.Tap("FirstBloodTab");
        player.WaitUntil(
            () => Sight.Find("rankArea/AttacksTitle").Single().Require<Label>().Text == "Boss", "the floors' headings");
        player.Shot("guild-rankings-floors");
        ExpectChosenTab(player, "FirstBloodTab");
        ExpectWholeRows(player);
        ExpectFloorRowsRead(player);
        player.Tap("GuildTab");
        player.Wait(0.5f);
        player.Expect(
            TabIsOn("GuildTab") && !TabIsOn("FirstBloodTab") && !TabIsOn("SpeedTab"),
            "only the guilds' tab on");
        player.Press(Key.Escape);

        static bool TabIsOn(string name) => Sight.Find($"rankArea/{name}").Single().Require<Toggle>().IsOn;
    }

    /// <summary>
    /// The list of guilds opened a second time is the same screen: an application to a guild that does not let
    /// everybody in changes the row shown, and so does its withdrawal.
    /// </summary>
    private static void ApplyAndWithdrawOnTheListShown(Player player)
    {
        const string Quiet = "Quiet Bell";
        player.Tap("MainUI/btnGuild");
        player.WaitFor<CreateGuildUI>();
        player.Press(Key.Escape);
        player.WaitUntilGone<CreateGuildUI>();
        player.Tap("MainUI/btnGuild");
        player.WaitFor<CreateGuildUI>();
        player.WaitForText(Quiet);
        // The rows are made again, one a frame, after each answer.
        string RowOf(string guild) => Sight.Find("GuildBriefListItem").Where(Sight.IsVisible)
            .Select(node => node.Require<GuildBriefListItem>())
            .FirstOrDefault(item => item.Data.name == guild)?.Node.Name ?? "no such row";
        player.Tap($"{RowOf(Quiet)}/applyBtn");
        player.WaitUntil(() => player.CanTap($"{RowOf(Quiet)}/cancelBtn"), "the row shown to offer the withdrawal");
        player.Tap($"{RowOf(Quiet)}/cancelBtn");
        player.WaitUntil(() => player.CanTap($"{RowOf(Quiet)}/applyBtn"), "the row shown to offer the application");
        player.WaitForText(OpenHouse);
    }

    /// <summary>
    /// Each heading of a guild board stands over its column, in the list and in the own row: the figures' headings by
    /// their texts themselves, as the player reads them, and the first from where the place's column begins.
    /// </summary>
    private static void ExpectHeadingsOverTheirColumns(Player player)
    {
        (string Heading, string Column, float Share, bool Box)[] columns =
        [
            ("GuildTitle", "rankText", 0, true), ("FloorTitle", "valueText", 0.5f, false),
            ("AttacksTitle", "secondValueText", 0.5f, false),
        ];
        foreach (var (heading, column, share, box) in columns)
        {
            var over = At(Sight.Find($"rankArea/{heading}").Single(), share, box: false);
            var off = Sight.Find($"rankArea/GuildRankListItem/{column}").Where(Sight.IsVisible)
                .Select(cell => At(cell, share, box)).Where(x => Math.Abs(x - over) > 4).ToList();
            player.Expect(off.Count == 0, $"{column} under {heading} at {over}, not at {string.Join(", ", off)}");
        }

        static float At(Node node, float share, bool box) =>
            (box ? ((RectNode)node).ScreenArea : node.Require<Label>().ScreenTextArea) is var area
                ? area.X + (area.Width * share)
                : 0;
    }

    /// <summary>A floor's row gives the floor as "L" and its figure under its heading and the boss's name on one line.</summary>
    private static void ExpectFloorRowsRead(Player player)
    {
        var rows = Sight.Find("rankContainer/GuildRankListItem").Where(Sight.IsVisible).ToList();
        var floors = rows.Select(row => row.FindDeep("rankText")!.Require<Label>().Text).ToList();
        player.Expect(rows.Count > 0 && floors.TrueForAll(floor => floor.StartsWith('L') && int.TryParse(floor[1..], out _)),
            $"floors as L and a figure, not {string.Join(", ", floors)}");
        var wrapped = rows.Select(row => row.FindDeep("secondValueText")!.Require<Label>())
            .Where(boss => boss.HeightAt(boss.RectNode.Size.X) > boss.HeightAt(float.PositiveInfinity))
            .Select(boss => boss.Text).ToList();
        player.Expect(wrapped.Count == 0, $"each boss on one line, not {string.Join(", ", wrapped)}");
    }

    /// <summary>The boards' tabs look as every other row of tabs does: only the chosen one gold, with dark words.</summary>
    private static void ExpectChosenTab(Player player, string chosen)
    {
        foreach (string tab in RankTabs)
        {
            var caption = Sight.Find($"rankArea/{tab}").Single().GetInChildren<Label>()!;
            var words = caption.OverrideColor ?? caption.Color;
            player.Expect((words == ChosenTabWords) == (tab == chosen), $"{tab} {(tab == chosen ? "chosen" : "not chosen")}, in {words}");
        }
    }

    /// <summary>A board's well ends between two rows, not on a sliver of the next.</summary>
    private static void ExpectWholeRows(Player player)
    {
        var cut = Sight.Find("rankContainer/GuildRankListItem").Where(Sight.IsVisible).Select(row => (RectNode)row)
            .Select(row => (Row: row.ScreenArea, Shown: row.ScreenArea.Intersect(row.GetInParents<Mask>()!.RectNode.ScreenArea)))
            .Where(row => row.Shown is { Width: > 0, Height: > Sliver } && row.Shown.Height < row.Row.Height - Sliver)
            .Select(row => $"{row.Shown.Height:0} of {row.Row.Height:0}").ToList();
        player.Expect(cut.Count == 0, $"whole rows in the well, not {string.Join(", ", cut)}");
    }

    /// <summary>The boss panel names the floor's boss by the name it bears in battle, beside the quest's own name.</summary>
    /// <summary>
    /// Everyone on the field, the boss's crown and each knight's feet included, stands whole in every view of a knight's
    /// turn and of its attack: a boss stands taller than the foes for whom the views were first set, and a knight in the
    /// next place stands near the lens.
    /// </summary>
    private static void SeeEveryoneWholeFromEveryKnight(Player player, QuestBattle battle)
    {
        var camera = Camera.Main!;
        float up = MathF.Tan(camera.FieldOfView * MathF.PI / 360), across = up * Graphics.ScreenSize.X / Graphics.ScreenSize.Y;
        var stage = battle.Stage;
        List<Node>[] standby = [stage.StandbyCam_K0, stage.StandbyCam_K1, stage.StandbyCam_K2, stage.StandbyCam_K3, stage.StandbyCam_K4];
        List<Node>[] attack = [stage.AttackCam_K0, stage.AttackCam_K1, stage.AttackCam_K2, stage.AttackCam_K3, stage.AttackCam_K4];
        var units = battle.characList.Where(static unit => !unit.IsDead).ToList();
        var views = units.Where(static unit => unit.IsKnight).SelectMany(knight => standby[knight.PosIndex].Concat(attack[knight.PosIndex]));
        var cut = views.SelectMany(view => units.Where(unit =>
        {
            Vector3 feet = unit.Node.Position, top = Vector3.UnitY * unit.boxSize.Y;
            Vector3 right = view.Rotation.Rotate(Vector3.UnitX) * (unit.boxSize.X / 2);
            return new[] { feet - right, feet + right, feet - right + top, feet + right + top }
                .Select(view.ToLocal)
                .Any(point => point.Z <= 0 || Math.Abs(point.X) > point.Z * across || Math.Abs(point.Y) > point.Z * up);
        }).Select(unit => $"{(unit.IsKnight ? "the knight" : "the foe")} in slot {unit.PosIndex} from {view.Name} at {view.Position}"))
            .ToList();
        player.Expect(cut.Count == 0, $"everyone whole in every knight's view, not cut: {string.Join("; ", cut)}");
    }

    private static void ExpectTheBossNamed(Player player)
    {
        var boss = OrvantaTable.Guild.Get(Guild.bossData.level) is { } floor ? GuildRankListItem.BossName(floor) : null;
        var named = Sight.Labels().Where(label => label.Node.GetInParents<GuildLobbyUI>() is not null
            && label.Node.Name == "bossNameText" && Sight.IsVisible(label.Node)).Select(label => label.Text).ToList();
        player.Expect(boss is not null && named.SequenceEqual([boss]), $"the boss named {boss}, not {string.Join(" and ", named)}");

        // The floor's quest has a title of its own, so that the boss's panel does not read the one name twice.
        var twice = Sight.Labels().Where(label => label.Node.GetInParents<GuildLobbyUI>() is not null
            && label.Node.Name != "bossNameText" && label.Text == boss).Select(static label => label.Node.Path).ToList();
        player.Expect(twice.Count == 0, $"the boss's name {boss} once in the lobby, not also in {string.Join(", ", twice)}");
    }

    /// <summary>The friends' experience taken from the vault raises the knight a level and leaves it empty.</summary>
    [Journey(Name, Act = 5)]
    public static void TakeTheVault(Player player)
    {
        player.ComeBack();
        var (level, stored) = (Me.Level, Me.ExpTankSum);
        player.Expect(stored > 0, "the friends to have stored experience");
        player.Tap("MainUI/btnExpVault");
        player.WaitFor<UIExpVault>();
        player.WaitForText($"{stored}");
        player.WaitUntil(
            () => Sight.Find("FriendExpDonation/CharIcon").All(icon => icon.Require<RawImage>().Enabled),
            "each friend's picture");
        player.Shot("exp-vault");

        // The vault closed by the back key while the take is on its way: the level gained is told all the same.
        player.WithRepliesHeld(
            () =>
            {
                player.Tap("GetButton");
                player.Press(Key.Escape);
                player.WaitUntilGone<UIExpVault>();
            },
            MessageMode.U_RECEIVE_EXP);
        player.WaitFor<UIBanner>();
        player.Expect(Me.Level > level && Me.ExpTankSum == 0, "a level gained and the vault emptied");
        player.Shot("exp-vault-level-up");
        player.WaitUntilGone<UIBanner>(30);
        player.Tap("MainUI/btnExpVault");
        player.WaitFor<UIExpVault>();
        player.Expect(player.Sees("No friend has stored experience for you yet."), "the vault to say it is empty");
        player.Press(Key.Escape);
        player.WaitUntilGone<UIExpVault>();
    }

    private static void OpenLobby(Player player)
    {
        player.ComeBack();
        player.Tap("MainUI/btnGuild");
        player.WaitFor<GuildLobbyUI>();
        player.WaitForText(GuildName);
    }

    /// <summary>Puts a friend into the party, making room for them if it is full.</summary>
    private static void TakeIntoParty(Player player, string uid)
    {
        var party = player.WaitForTeamSelection().selectList;
        if (party.Contains(uid))
        {
            return;
        }

        if (party.Count >= Party)
        {
            player.Tap($"{party.Last(member => member != Me.Uid)}/NameText");
        }

        player.Tap($"{uid}/NameText");
        player.WaitUntil(() => player.WaitForTeamSelection().selectList.Contains(uid), "the guild mate in the party");
    }

    private static QuestBattle WaitUntilBattle(this Player player)
    {
        player.WaitUntil(() => BattleManager.RunningBattle is { IsBattleStart: true }, "the boss battle", seconds: 120);
        return player.Battle();
    }

    /// <summary>A boss of two rewards lists them in a well of two rows, not in a well the height of the panel.</summary>
    private static void ExpectWellOfItsRows(Player player, QuestRewardList list)
    {
        const float Padding = 2 * 12;
        var view = list.Node.GetInChildren<ScrollView>()!;
        var rows = view.Content.Children.OfType<RectNode>().Where(static row => row.ActiveInHierarchy).ToList();
        float scale = view.RectNode.ScreenArea.Height / view.RectNode.Height;
        float top = rows.Max(static row => row.ScreenArea.Max.Y), bottom = rows.Min(static row => row.ScreenArea.Y);
        float spare = view.RectNode.Height - ((top - bottom) / scale) - Padding;
        player.Expect(spare <= 2, $"the reward well to end under its {rows.Count} rows, not {spare:0} below them");
    }
}
