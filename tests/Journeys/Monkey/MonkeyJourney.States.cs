using Orvanta.Client.Scenes;

namespace Orvanta.Journeys;

/// <summary>
/// The spells that begin where a player comes only in a state of the game that random play does not make: an item to
/// choose from, a star about to be earned, a hero ready to rank up, a gift for a friend, a line that fails, a server
/// closed for maintenance and the title after a restart. Each leads to the door as a player would, then lets the
/// monkey loose.
/// </summary>
public static partial class MonkeyJourney
{
    private const int Voucher = 13701;
    private const int StrengthStone = 13101;
    private const int Stones = 200;
    private const int PointsBeforeTheFirstStar = 4;
    private const int ReadyHero = 106;
    private const int HeroRank = 2;
    private const int FullIntimacy = 150;
    private const int MostFeeds = 40;
    private const int MostTurnsOfTheWheel = 20;
    private const float HelpSeconds = 1.5f;
    private const int MostTapsOnTheRise = 8;
    private const string Help = "UIHint/Close";
    private const string ChallengeDoor = "MainUI/btnChallenge";

    private static readonly string[] LostLineErrors =
        ["http.error", "NETWORK_ERROR", "[RequestApi", "回首頁", "處理連線失敗", "Retry:", "Server Maintenance Mode",
        "Failed downloading bundle", "AssetBundleManifest", "SERVER_MAINTAIN"];

    private static PlayerData Me => PlayerData.instance;

    /// <summary>Each goes there, and may say how the player comes back to where <see cref="GoHome"/> can lead.</summary>
    private static (Action<Player> GoThere, Action<Player>? ComeBack)[] States =>
    [
        (ChooseFromAVoucher, null),
        (EarnAStar, null),
        (RankUpAHero, null),
        (GiveAGift, null),
        (CutTheLine, static player => player.StartServer()),
        (CloseForMaintenance, EndMaintenance),
        (StartAgain, null),
    ];

    /// <summary>The bag's voucher, used: the screen of its choices.</summary>
    private static void ChooseFromAVoucher(Player player)
    {
        SavedKnight.Rewrite(player, knight => knight.Stock(Voucher, 1));
        player.Tap("MainUI/btnMenu");
        TapPastHelp(player, "ShortCut/btnInventory");
        var bag = player.WaitFor<InventoryUI>();
        player.WaitUntil(() => VoucherCell(bag) is not null, "the voucher in the bag");
        CloseHelp(player);
        for (int turn = 0; turn < MostTurnsOfTheWheel && Sight.AimAt(VoucherCell(bag)!.Node) is null; turn++)
        {
            player.Scroll("InventoryUI/scrollRect", -3);
        }

        player.Tap(VoucherCell(bag)!.Node);
        player.Tap("use1");
        player.WaitFor<SelectGetUI>();
    }

    private static InventoryItemUiBase? VoucherCell(InventoryUI bag) => World.FindAll<InventoryItemUiBase>()
        .Find(cell => cell.Node.ActiveInHierarchy && cell.itemData.item_id == Voucher && cell.Node.GetInParents<InventoryUI>() == bag);

    /// <summary>One point short of the first attribute star, with the stones for it: the star's show.</summary>
    private static void EarnAStar(Player player)
    {
        SavedKnight.Rewrite(player, knight => knight
            .WithAttributePoints(PointsBeforeTheFirstStar)
            .Stock(StrengthStone, Stones));
        TapPastHelp(player, "MainUI/btnCharacter");
        player.WaitFor<UICharacter>();
        player.WaitUntil(() => UICharacter.FlowerpotCam?.IsReady == true || player.CanTap(Help), "the garden's pots");
        for (int feeds = 0; player.Visible<UIAttributeStarUpgrade>() is null; feeds++)
        {
            player.Expect(feeds < MostFeeds, "the first star within the stones");
            TapPastHelp(player, "AttrRow1/Btn");
            player.Wait(1.5f);
        }
    }

    /// <summary>A hero whose intimacy is full, tapped at the round table: its new rank.</summary>
    private static void RankUpAHero(Player player)
    {
        SavedKnight.Rewrite(player, knight => knight.SeatHeroes((ReadyHero, HeroRank, FullIntimacy, 0)));
        player.Tap("MainUI/btnMenu");
        player.Tap("ShortCut/btnRoundTable");
        player.WaitFor<UIRoundTable>();
        player.WaitUntil(() => !OrvantaUIRoot.instance.IsOpenLoading, "the curtain over the table to rise");
        // The hero himself, at the table, rather than his entry in the list.
        TapPastHelp(player, () => World.FindAll<HeroButton>().Find(hero => hero.Group == ReadyHero)?.Node);
        player.WaitFor<UIHeroRankup>();
    }

    /// <summary>
    /// A friend on show in the hall of chivalry, whom a gift may be given: the give-a-gift screen. The hall's list keeps
    /// the filter that the monkey may have chosen, and the friend is one that it shows.
    /// </summary>
    private static void GiveAGift(Player player)
    {
        SavedKnight.Rewrite(player, knight => knight.Stock(StrengthStone, 1));
        var pages = HelpSteps.PagesShown();
        TapPastHelp(player, "MainUI/btnChivalry");
        var hall = player.WaitFor<ChivalryUI>();
        bool IsShowing(string? name) => (name is null || hall.CurrentFriendData?.name == name)
            && hall.CurAvatar is { IsAvatarLoading: false, Node.ActiveInHierarchy: true };
        player.WaitUntil(() => IsShowing(null), "the knight on show");

        // The hall's panels open their help by themselves, each the first time that it shows.
        player.ReadNewHelp(pages);
        var entry = World.FindAll<ChivalryFriendItemUI>().Find(item => Sight.AimAt(item.Node) is not null
            && item.friendData.status == FriendStatus.TWO_WAY_FRIEND && Gifts.CooldownIsOver(item.friendData));
        if (entry is null)
        {
            Console.WriteLine("The hall's list, as the monkey left it, shows no friend who may be given a gift.");
            return;
        }

        var friend = entry.friendData;
        pages = HelpSteps.PagesShown();
        player.Tap(entry.Node);
        player.WaitUntil(() => IsShowing(friend.name), $"{friend.name}'s knight");

        // Presents that the friend has left are shown as the friend is chosen.
        player.Wait(1);
        if (GiftSteps.HasPresents(friend) || player.Visible<UIGetGift>() is not null)
        {
            player.CloseGiftPopUp();
            CloseVipRise(player);
        }

        if (player.CanTap("btnFriendInfo"))
        {
            player.Tap("btnFriendInfo");
        }

        player.ReadNewHelp(pages);
        TapPastHelp(player, "btnFriendGift");
        player.WaitFor<SendGiftUI>();
    }

    /// <summary>
    /// A rise of the VIP level that the monkey earned elsewhere and never saw celebrated is shown as the presents' pop-up
    /// closes, over the hall. Its first taps only bring in its rows, and it goes at the next.
    /// </summary>
    private static void CloseVipRise(Player player)
    {
        player.WaitUntil(() => UICanvasBase.GetUI<UIVipUpgrade>() is not null || !Me.IsVipUpgrade, "the VIP level's news");
        if (UICanvasBase.GetUI<UIVipUpgrade>() is not { } rise)
        {
            return;
        }

        player.WaitFor<UIVipUpgrade>();
        for (int taps = 0; rise.IsAlive(); taps++)
        {
            player.Expect(taps < MostTapsOnTheRise, "the VIP level's news to go at a tap");
            player.Tap(rise.Node);
            player.Wait(HelpSeconds);
        }
    }

    /// <summary>
    /// The line goes dead, and the challenge's door, which always asks afresh for the day's counts, fails: the box that
    /// offers to try again.
    /// </summary>
    private static void CutTheLine(Player player)
    {
        // A request that fails is logged as an error, as is the restart from its box.
        player.AllowErrors(LostLineErrors);
        player.StopServer();
        player.Tap(ChallengeDoor);
        player.WaitFor<NetworkMsgBox>();
    }

    /// <summary>The server closes for maintenance: the next request sends the player back, to the maintenance screen.</summary>
    private static void CloseForMaintenance(Player player)
    {
        player.Server.Maintenance = true;
        player.Tap(ChallengeDoor);
        player.Tap("restartBtn");
        player.WaitFor<UIMaintenance>();
    }

    /// <summary>The maintenance is over, and the player starts the game again.</summary>
    private static void EndMaintenance(Player player)
    {
        player.Server.Maintenance = false;
        if (player.Visible<UIMaintenance>() is not null)
        {
            player.BootToTitle();
        }
    }

    /// <summary>The game closed and started again: the title.</summary>
    private static void StartAgain(Player player) => player.BootToTitle();

    private static void TapPastHelp(Player player, string query) =>
        TapPastHelp(player, () => Sight.Find(query).FirstOrDefault(node => Sight.AimAt(node) is not null));

    /// <summary>A screen's help may come up the first time on this device, over what the player means to tap.</summary>
    private static void TapPastHelp(Player player, Func<Node?> control)
    {
        player.WaitUntil(() => control() is not null || player.CanTap(Help), "the control or its help");
        CloseHelp(player);
        player.Tap(control() ?? throw new JourneyException("The control has gone with the help."));
    }

    /// <summary>The help comes a moment after its screen, once the screen has come in.</summary>
    private static void CloseHelp(Player player)
    {
        player.Wait(HelpSeconds);
        if (player.CanTap(Help))
        {
            player.Tap(Help);
            player.WaitUntilGone<UIHint>();
        }
    }
}
