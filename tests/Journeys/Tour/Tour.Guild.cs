using System.Text.Json.Nodes;
using Microsoft.Data.Sqlite;
using Orvanta.Client.Battle;
using Orvanta.Client.Network;

namespace Orvanta.Journeys;

public sealed partial class Tour
{
    /// <summary>What the boss panel says once the boss has fallen and the knight has not yet tried it today.</summary>
    private const int FelledBossMessage = 1442;

    /// <summary>
    /// The list of guilds, the founding of one, its lobby with each of its areas and its boss's battle; then the
    /// experience vault.
    /// </summary>
    private void FoundAGuild()
    {
        SavedKnight.Rewrite(player, knight => knight
            .Cleared(ProgressLock.instance.Ids[ProgressLockType.GuildCreate])
            .WithCoins(ItemCoinType.diamondFree, 400));

        // The hub reads its locks as it opens.
        UICanvasBase.GetUI<MainUI>()!.Open();
        player.Tap("MainUI/btnGuild");
        player.WaitFor<CreateGuildUI>();
        player.WaitForText("Lantern Watch");
        Stop("guild-list");
        player.TapText("Found a guild");
        player.Tap("nameInput");
        player.Type("Knights of Ash");
        player.Expect(
            player.Sees($"Found a guild for {CreateGuildUI.CreateCost} diamonds? You have {Me.DiamondAll}."),
            "the price and the diamonds held, as whole numbers");
        Stop("guild-found");
        player.TapText("Found it");
        player.WaitFor<GuildLobbyUI>();
        player.WaitForText("Knights of Ash");
        Stop("guild-lobby", 1.5f);
        ExpectTheFloorBesideTheBoss();

        player.Tap($"{Me.Uid}/{Me.Uid}");
        Stop("guild-member");
        Escape("memberPopout/Close");
        Shut("guild-requests", "recruitBtn", "applyArea/Close");
        Shut("guild-rankings", "rankBtn", "rankArea/Close");
        Shut("guild-boss-skills", "skillsBtn", "bossSkillArea/Close");
        Shut("guild-disband", "disbandBtn", "disbandArea/Close");
        player.Tap("fightBtn");
        Stop("guild-boss", 1.5f);
        ExpectTheCountWithItsWords();
        Escape("questClose");
        ShowTheFelledBoss();
        FightTheGuildBoss();
    }

    /// <summary>
    /// Once the boss has fallen, its panel tells in a sentence, in place of the count, what is left today. The
    /// proofreader holds that sentence to the size of any other label on the band.
    /// </summary>
    private void ShowTheFelledBoss()
    {
        FellTheBoss(OrvantaTime.Now);
        player.Tap("fightBtn");
        player.WaitForText(OrvantaTable.Message.GetText(FelledBossMessage));
        Stop("guild-boss-felled", 1.5f);
        ExpectBossPanelFilled();
        Fault(!Sight.Labels().Any(static label => label.Text == "Attempts left today"), "guild-boss-felled",
            "the fallen boss's words standing alone, not under the words that name a count");
        Escape("questClose");
        FellTheBoss(0);
    }

    /// <summary>The floor's chip stands in the corner of the boss's well, beside the boss's picture and not over it.</summary>
    private void ExpectTheFloorBesideTheBoss()
    {
        var floor = (RectNode)Sight.Find("floorText").Single().Parent!;
        var picture = (RectNode)Sight.Find("bossPicture").Single();
        Fault(floor.ScreenArea.Intersect(picture.ScreenArea).Width <= 0, "guild-lobby", "the floor's chip clear of the boss's picture");
    }

    /// <summary>A count in a band of its own would read as an empty bar: the band holds the words that say what it counts.</summary>
    private void ExpectTheCountWithItsWords()
    {
        var count = Sight.Find("questPanel/countText").Single();
        Fault(count.Parent!.GetAllInChildren<Label>().Any(static label => label.Text == "Attempts left today"), "guild-boss",
            "the attempts' count standing with the words that say what it counts");
    }

    /// <summary>
    /// The sentence stands in its band with room about it, and the column of the rewards and the attempts reaches down
    /// to the buttons, leaving no half of it empty.
    /// </summary>
    private void ExpectBossPanelFilled()
    {
        const float Room = 24;
        var count = Sight.Find("questPanel/countText").Single().Require<Label>();
        var band = (RectNode)count.Node.Parent!;
        player.Expect(band.Height - count.PreferredHeight >= Room, "the count's sentence to stand clear of its band's rim");

        float buttons = ((RectNode)Sight.Find("questPanel/_confirmBtn").Single()).ScreenArea.Max.Y;
        float gap = band.ScreenArea.Min.Y - buttons;
        player.Expect(gap is > 0 and < 2 * Room, $"the attempts to stand just above the buttons, not {gap} over them");
    }

    /// <summary>Rewrites the stored guild's boss behind the client's back, and has the client fetch the guild again.</summary>
    private void FellTheBoss(int deadTime)
    {
        string file = Path.Combine(player.DataFolder, "..", "server", "server.db");
        using (var database = new SqliteConnection($"Data Source={file};Pooling=false"))
        {
            database.Open();
            using var command = new SqliteCommand("SELECT state FROM guilds WHERE id = $id", database);
            command.Parameters.AddWithValue("$id", Me.GuildId);
            var guild = JsonNode.Parse((string)command.ExecuteScalar()!)!;
            guild["Boss"]!["DeadTime"] = deadTime;
            command.CommandText = "UPDATE guilds SET state = $state WHERE id = $id";
            command.Parameters.AddWithValue("$state", guild.ToJsonString());
            command.ExecuteNonQuery();
        }

        player.Request<UGetGuildData, DGetGuildData>(OrvantaMessageMgr.RequestGetGuildData, new());
        player.WaitUntil(() => (Me.MyGuildInfo?.bossData.dead_time ?? -1) == deadTime, "the guild's boss as stored");
    }

    /// <summary>The boss's battle, left before a blow: nothing is reported, and the lobby opens again.</summary>
    private void FightTheGuildBoss()
    {
        player.Tap("fightBtn");
        player.Tap("questPanel/_confirmBtn");
        player.Tap("confirmButton");
        player.ConfirmTeam();
        player.WaitUntil(() => BattleManager.RunningBattle is GuildCoopBattle { IsBattleStart: true }, "the boss battle",
            seconds: 120);
        player.WaitUntil(() => !OrvantaUIRoot.instance.IsOpenLoading, "the curtain over the battle to rise");
        Stop("guild-boss-battle", 2);
        ExpectTheNamesClearOfTheTurnRim();
        player.Tap("extraMenuToggle");
        player.Tap("leaveBattleBtn");
        player.Tap("confirmButton");
        var lobby = player.WaitFor<GuildLobbyUI>(120);
        player.WaitUntil(() => lobby.Node.ActiveInHierarchy && !OrvantaUIRoot.instance.IsOpenLoading, "the lobby again");
        Escape("GuildLobbyUI/Window/Close");
        player.Tap("MainUI/btnExpVault");
        player.WaitFor<UIExpVault>();
        ExpectTheVaultToHugItsRows();
        Stop("exp-vault", 1.5f);
        Escape("UIExpVault/Window/Close");
    }

    /// <summary>
    /// A long name on a knight's card keeps clear of the rim that marks whose turn it is, as a name on a tile does of
    /// the tile's rim, and shrinks no smaller than the smallest type to do so.
    /// </summary>
    private void ExpectTheNamesClearOfTheTurnRim()
    {
        const float TurnRim = 5, RimRoom = 8;
        var faults = new List<string>();
        foreach (var card in World.FindAll<BattlePlayerStatus>().Where(static card => card.Node.ActiveInHierarchy))
        {
            var (box, name) = ((RectNode)card.Node, card.Node.FindDeep("nameText")!.Require<Label>());
            float room = (TurnRim + RimRoom) * box.ScreenArea.Width / box.Width;
            if (name.ScreenTextArea.Max.X > box.ScreenArea.Max.X - room || name.Overflows ||
                name.FittedFontSize < Proofreader.SmallestType)
            {
                faults.Add($"\"{name.Text}\" at {name.FittedFontSize:0} px ends {box.ScreenArea.Max.X - name.ScreenTextArea.Max.X:0} from the rim");
            }
        }

        Fault(faults.Count == 0, "guild-boss-battle", $"each knight's name clear of its card's rim: {string.Join("; ", faults)}");
    }

    /// <summary>A vault of a few friends stands in a well of their rows, with no room of another row left under them.</summary>
    private void ExpectTheVaultToHugItsRows()
    {
        const float Pad = 12, Sliver = 1;
        player.Wait(1);
        var well = (RectNode)Sight.Find("UIExpVault/ScrollView").Single();
        var rows = Sight.Find("FriendExpDonation").Select(static row => ((RectNode)row).ScreenArea.Y).ToList();
        float room = rows.Count == 0 ? 0 : rows.Min() - well.ScreenArea.Y;
        player.Expect(rows.Count > 0 && room <= Pad + Sliver, $"the vault's well to end under its {rows.Count} rows, not {room} below");
    }
}
