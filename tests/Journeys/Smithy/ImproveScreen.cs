using System.Globalization;
using System.Text.RegularExpressions;

namespace Orvanta.Journeys;

/// <summary>The improve screen as a player reads it: what it asks of each coin, and when its show is over.</summary>
internal static partial class ImproveScreen
{
    private const int MoneyCell = 5;

    /// <summary>Opens the screen for one of the knight's weapons, as the knight's gear screens do.</summary>
    public static UIImprove Open(Player player, string uid)
    {
        UIImprove.Show(new Equipment(PlayerData.instance.GetItemByUid(uid)!), null);
        var screen = player.WaitFor<UIImprove>();
        player.WaitUntil(() => screen.Data.Uid == uid, "the weapon on the improve screen");
        return screen;
    }

    /// <summary>
    /// Opens the screen for the knight's worn weapon from the hall of chivalry's gear panel, by the slot's improve
    /// button ("improveBtn") or, at the top of its rank, its rank button ("rankBtn").
    /// </summary>
    public static UIImprove OpenFromTheHall(Player player, string button)
    {
        player.ReadingNewHelp(() =>
        {
            player.Tap("MainUI/btnChivalry");
            var hall = player.WaitFor<ChivalryUI>();
            player.WaitUntil(
                () => hall.CurAvatar is { IsAvatarLoading: false, Node.ActiveInHierarchy: true }, "the knight on show");
        });

        player.WaitUntil(() => Sight.Find(button).Any(Sight.IsVisible), $"the weapon slot's {button}");
        player.Tap(Sight.Find(button).First(Sight.IsVisible));
        return player.WaitFor<UIImprove>();
    }

    /// <summary>Closes the screen and leaves the hall of chivalry, once it has redrawn its knight.</summary>
    public static void LeaveTheHall(Player player)
    {
        player.Tap("UIImprove/Close");
        player.WaitUntilGone<UIImprove>();
        player.Wait(1);
        player.Tap("btnReturn");
        player.WaitUntilGone<ChivalryUI>();
    }

    /// <summary>The dust of each grade and the gold that the cost cells show, read off the screen.</summary>
    public static Dictionary<ItemCoinType, int> Costs(UIImprove screen)
    {
        var labels = screen.Node.GetAllInChildren<Label>();
        int Shown(int cell) => labels.SingleOrDefault(label => label.Node.Name == $"costAmount{cell}") is { } label
            && label.Node.ActiveInHierarchy && label.Text is ['-', .. var digits]
            ? int.Parse(digits, CultureInfo.InvariantCulture)
            : 0;

        var costs = RefineRules.Dusts.Index().ToDictionary(dust => dust.Item, dust => Shown(dust.Index));
        costs[ItemCoinType.money] = Shown(MoneyCell);
        return costs;
    }

    /// <summary>What the fast offer's cells ask of each coin, by the coin's name on the cell.</summary>
    public static Dictionary<ItemCoinType, int> FastCosts(UIImprove screen)
    {
        var fast = screen.Node.GetAllInChildren<FastImprove>()[0];
        var cells = fast.Node.GetAllInChildren<ImproveDust>().Where(cell => cell.Node.ActiveInHierarchy);
        ItemCoinType[] coins = [.. RefineRules.Dusts, ItemCoinType.money];
        var costs = coins.ToDictionary(coin => coin, _ => 0);
        foreach (var cell in cells)
        {
            var labels = cell.Node.GetAllInChildren<Label>();
            string name = labels.Single(label => label.Node.Name == "Name").Text;
            var coin = coins.Single(coin => OrvantaTable.Message.GetString(NameOf(coin)) == name);
            string need = labels.Single(label => label.Node.Name == "Need").Text;
            costs[coin] = int.Parse(need[1..], CultureInfo.InvariantCulture);
        }

        return costs;
    }

    /// <summary>What the fast offer's cell of a coin says is held.</summary>
    public static string FastHeld(UIImprove screen, ItemCoinType coin)
    {
        string name = OrvantaTable.Message.GetString(NameOf(coin));
        var cell = screen.Node.GetAllInChildren<ImproveDust>().Single(cell => cell.Node.ActiveInHierarchy &&
            cell.Node.GetAllInChildren<Label>().Any(label => label.Node.Name == "Name" && label.Text == name));
        return cell.Node.GetAllInChildren<Label>().Single(label => label.Node.Name == "Amount").Text;
    }

    /// <summary>The diamonds that the box offers to pay, read from its text.</summary>
    public static int OfferedDiamonds(Player player)
    {
        player.WaitUntil(() => player.Sees("diamonds for what is missing"), "the box that offers diamonds");
        string text = Sight.Labels().First(label => label.Text.Contains("diamonds for what")).Text;
        return int.Parse(Diamonds().Match(text).Groups[1].Value, CultureInfo.InvariantCulture);
    }

    /// <summary>Waits for the show of a result to end: the screen redrawn and taps back.</summary>
    public static void WaitForTheShow(Player player, UIImprove screen, Func<bool> redrawn, string what)
    {
        player.WaitUntil(() => redrawn() && !screen.IsPlaying && Input.UIEnabled, what, seconds: 20);
    }

    /// <summary>Balances of the coins that improving spends.</summary>
    public static Dictionary<ItemCoinType, int> Purse() =>
        RefineRules.Dusts.Concat([ItemCoinType.money, ItemCoinType.diamond, ItemCoinType.diamondFree])
            .ToDictionary(coin => coin, coin => PlayerData.instance.Coins.GetValueOrDefault(coin));

    /// <summary>
    /// Each grade paid what its cell showed as far as the knight held it, gold as shown, diamonds for the rest.
    /// </summary>
    public static void ExpectPaid(
        Player player, Dictionary<ItemCoinType, int> shown, int diamonds, Dictionary<ItemCoinType, int> before)
    {
        var after = Purse();
        foreach (var (coin, cost) in shown)
        {
            int expected = coin == ItemCoinType.money ? cost : Math.Min(cost, before[coin]);
            player.Expect(before[coin] - after[coin] == expected,
                $"{coin}: {expected} shown, {before[coin] - after[coin]} paid");
        }

        player.Expect(before[ItemCoinType.diamond] - after[ItemCoinType.diamond] == diamonds,
            $"{diamonds} diamonds offered, {before[ItemCoinType.diamond] - after[ItemCoinType.diamond]} paid");
        player.Expect(before[ItemCoinType.diamondFree] == after[ItemCoinType.diamondFree], "no free diamonds spent");
    }

    private static int NameOf(ItemCoinType coin) =>
        coin == ItemCoinType.money ? 130 : 1242 + (coin - ItemCoinType.greenStar);

    [GeneratedRegex(@"Pay (\d+) diamonds")]
    private static partial Regex Diamonds();
}
