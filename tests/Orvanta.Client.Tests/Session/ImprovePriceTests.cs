using System.Text.Json.Nodes;
using System.Xml.Linq;
using Orvanta.Client.UI;
using static Orvanta.Client.Network.OrvantaMessageMgr;

namespace Orvanta.Client.Tests;

/// <summary>
/// What the improve screen previews against what the server charges, for every grade and star rank of the content's
/// weapons and every improve level, single and fast, paid in dust or with diamonds, and the rank-up at the top.
/// </summary>
public sealed class ImprovePriceTests : LiveSessionTest
{
    private const int Plenty = 1_000_000;

    /// <summary>The smith's favour makes improving 10% cheaper, which puts the factor's rounding to the test.</summary>
    private const int SmithsFavour = 820007;

    /// <summary>The quest whose clear opens the smithy, from the game's lock table.</summary>
    private static readonly int SmithyOpens = (int)XDocument
        .Load(Path.Combine(ProjectFolders.Content, FeatureLocks.Bundle, FeatureLocks.AssetName + ".xml"))
        .Root!.Attribute(nameof(ProgressLockType.Smithy))!;

    /// <summary>How the dust lies: enough of the start grade; a little of it and the rest above; too little.</summary>
    private static readonly Func<ItemCoinType, ItemCoinType, int>[] Purses =
    [
        (start, grade) => grade >= start ? Plenty : 0,
        (start, grade) => grade == start ? 7 : grade > start ? 25 : Plenty,
        (start, grade) => grade == start ? 3 : grade < start ? Plenty : 0,
    ];

    [Fact]
    public void EveryPreviewIsChargedToTheCoin()
    {
        var weapons = GameTables.Item.param
            .Where(row => ((ItemType)row.type).IsWeapon() && row.star >= 1 && row.star <= ImproveRules.MaxLevel)
            .DistinctBy(row => (row.color, row.star)).ToList();
        Assert.True(weapons.Count >= 6, "a weapon of each star rank");
        int round = 0;
        foreach (var weapon in weapons)
        {
            string uid = $"9{weapon.id}";
            Edit(state => Give(state, uid, weapon.id));
            for (int level = 0; level < ImproveRules.MaxLevel; level = Piece(uid).ImproveLevel)
            {
                Fill(weapon, Purses[round++ % Purses.Length], favour: round % 2 == 0, Plenty);
                Improve(Piece(uid), $"{weapon.id} at level {level}");
            }

            if (Piece(uid).IsRankUp)
            {
                Fill(weapon, Purses[round++ % Purses.Length], favour: false, Plenty);
                RankUp(Piece(uid), $"{weapon.id} ranked up");
            }
        }

        // Fast from every level, with money for every level, or for only some of those that the dust pays.
        foreach (var (weapon, level) in weapons.SelectMany(weapon => Enumerable.Range(0, ImproveRules.MaxLevel)
            .Select(level => (weapon, level))))
        {
            string uid = $"8{weapon.id}";
            var thresholds = ImproveRules.Thresholds(GameTables.Character, weapon.star);
            int exp = level == 0 ? 0 : thresholds[level - 1];
            Edit(state => Give(state, uid, weapon.id, level, exp));
            int money = round % 3 == 0 ? (int)(2.5f * UIImprove.GetNeedMoney(weapon.star)) + 1 : Plenty;
            Fill(weapon, Purses[round++ % Purses.Length], favour: round % 2 == 0, money);
            FastImprove(Piece(uid), $"{weapon.id} fast from level {level} with {money} gold");
        }

        // With exactly the gold of an offer to the top, the same offer stands and is served.
        foreach (var weapon in weapons)
        {
            string uid = $"7{weapon.id}";
            Edit(state => Give(state, uid, weapon.id));
            Fill(weapon, Purses[0], favour: false, Plenty);
            var offer = UIImprove.FastQuote(Piece(uid));
            Fill(weapon, Purses[0], favour: false, offer.Money);
            var exact = UIImprove.FastQuote(Piece(uid));
            Assert.Equal((offer.Target, offer.Money), (exact.Target, exact.Money));
            FastImprove(Piece(uid), $"{weapon.id} fast with exactly {offer.Money} gold");
            Assert.Equal((exact.Target, 0), (Piece(uid).ImproveLevel, Player.Money));
        }
    }

    private void Improve(Equipment piece, string what)
    {
        var quote = UIImprove.Quote(piece);
        var paid = Pay(() => Send(RequestWeaponLevelUp, new UFurnaceReinforce
        {
            Weapons_Uid = piece.Uid,
            Fast = false,
            Diamond = !quote.DustEnough,
        }));
        Expect(what, quote.Taken, quote.Money, quote.DustEnough ? 0 : quote.Diamonds, paid);
    }

    private void FastImprove(Equipment piece, string what)
    {
        var quote = UIImprove.FastQuote(piece);
        if (Player.Money < quote.Money)
        {
            // The screen offers it with its confirm button off.
            return;
        }

        var paid = Pay(() => Send(RequestWeaponLevelUp, new UFurnaceReinforce
        {
            Weapons_Uid = piece.Uid,
            Fast = true,
            Diamond = !quote.DustEnough,
        }));
        Expect(what, quote.Taken, quote.Money, quote.Diamonds, paid);
        Assert.True(Piece(piece.Uid!).ImproveLevel >= quote.Target, $"{what}: the server stopped short of the offer");
    }

    private void RankUp(Equipment piece, string what)
    {
        var quote = UIImprove.RankQuote(piece);
        var paid = Pay(() => Send(RequestWeaponRankUp, new UFurnaceAdvanced
        {
            Weapons_Uid = piece.Uid,
            Diamond = !quote.DustEnough,
        }));
        Expect(what, quote.Taken, 0, quote.DustEnough ? 0 : quote.Diamonds, paid);
        Assert.Equal((0, piece.Uid), (Piece(piece.Uid!).ImproveLevel, Player.ListItemData.Last().uid));
    }

    /// <summary>Each grade pays what the preview took of it, as far as it is held; diamonds make up the rest.</summary>
    private static void Expect(string what, Dictionary<ItemCoinType, int> taken, int money, int diamonds,
        Dictionary<ItemCoinType, (int Before, int Paid)> paid)
    {
        foreach (var dust in RefineRules.Dusts)
        {
            int expected = Math.Min(taken[dust], paid[dust].Before);
            Assert.True(expected == paid[dust].Paid, $"{what}: {expected} {dust} previewed, {paid[dust].Paid} paid");
        }

        int gold = paid[ItemCoinType.money].Paid;
        Assert.True(money == gold, $"{what}: {money} gold previewed, {gold} paid");
        Assert.True(
            diamonds == paid[ItemCoinType.diamond].Paid,
            $"{what}: {diamonds} diamonds previewed, {paid[ItemCoinType.diamond].Paid} paid");
        Assert.Equal(0, paid[ItemCoinType.diamondFree].Paid);
    }

    private static Dictionary<ItemCoinType, (int Before, int Paid)> Pay(Func<List<DMessageBase>> send)
    {
        ItemCoinType[] coins =
            [.. RefineRules.Dusts, ItemCoinType.money, ItemCoinType.diamond, ItemCoinType.diamondFree];
        var before = coins.ToDictionary(coin => coin, coin => Player.Coins.GetValueOrDefault(coin));
        Assert.Single(send());
        return coins.ToDictionary(
            coin => coin, coin => (before[coin], before[coin] - Player.Coins.GetValueOrDefault(coin)));
    }

    private static Equipment Piece(string uid) => new(Player.ListItemData.Single(item => item.uid == uid));

    /// <summary>Sets the purse and the favour on the server, and has the client read them again.</summary>
    private void Fill(Entity_Item.Param weapon, Func<ItemCoinType, ItemCoinType, int> purse, bool favour, int money)
    {
        var start = ImproveRules.StartDust(weapon.color);
        Edit(state =>
        {
            var balances = state["Wallet"]!["Balances"]!;
            foreach (var dust in RefineRules.Dusts)
            {
                balances[dust.ToString()] = purse(start, dust);
            }

            balances[nameof(ItemCoinType.money)] = money;
            balances[nameof(ItemCoinType.diamond)] = Plenty;
            state["Blessings"] = favour ? new JsonArray(new JsonObject { ["buff_id"] = SmithsFavour, ["deadline"] = 0 })
                : new JsonArray();
        });
        Assert.True(Await(Login.GetAllKnightData));
    }

    /// <summary>Puts a weapon at an improve level into the bag, or sets the level of the one that is there.</summary>
    private static void Give(JsonNode state, string uid, int itemId, int level = 0, int exp = 0)
    {
        var cleared = state["Progress"]!["ClearedQuests"]!.AsArray();
        if (!cleared.Any(quest => (int)quest! == SmithyOpens))
        {
            cleared.Add(SmithyOpens);
        }

        var items = state["Inventory"]!["Items"]!.AsArray();
        if (!items.Any(item => (string)item!["Uid"]! == uid))
        {
            items.Add(new JsonObject { ["Uid"] = uid, ["ItemId"] = itemId, ["Obtained"] = 0, ["Amount"] = 1 });
        }

        state["Smithy"]!["Work"]![uid] =
            new JsonObject { ["Level"] = level, ["Exp"] = exp, ["Buffs"] = new JsonArray() };
    }

}
