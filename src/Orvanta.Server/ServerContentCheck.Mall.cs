using System.Globalization;
using System.Text.RegularExpressions;

namespace Orvanta.Server;

public static partial class ServerContentCheck
{
    private static readonly int[] MallCoins =
        [MallProduct.StorePrice, (int)ItemCoinType.diamond, (int)ItemCoinType.topaz, (int)ItemCoinType.diamondFree];

    /// <summary>
    /// What would show a product that cannot be bought, or sell one that pays nothing: a deposit whose id does not
    /// tell its kind, a store product without a store id, a contract without days or an item without a row.
    /// </summary>
    private static IEnumerable<string> MallFaults(MallProduct[] products, LimitedOffer[] offers, TableSet tables)
    {
        foreach (var id in products.GroupBy(product => product.id).Where(group => group.Count() > 1).Select(g => g.Key))
        {
            yield return $"mall.json: product {id} is there twice";
        }

        // A receipt whose order is gone is credited by the product that its store id names.
        foreach (var storeId in products.Where(static product => product.product_id.Length > 0)
            .GroupBy(static product => product.product_id).Where(static group => group.Count() > 1).Select(g => g.Key))
        {
            yield return $"mall.json: store product_id {storeId} names more than one product";
        }

        foreach (var offer in offers)
        {
            if (Array.Find(products, product => product.id == offer.MallId) is not { position: (int)MallPosition.LimitedBuy_0 })
            {
                yield return $"offers.json: {offer.MallId} is no product of the time-limited offers (position 8)";
            }

            if (offer.Hours < 1)
            {
                yield return $"offers.json: the offer of {offer.MallId} must run for an hour at least";
            }
        }

        foreach (var product in products.Where(product => product.position != (int)MallPosition.Fashion))
        {
            foreach (var fault in ProductFaults(product, products, tables))
            {
                yield return $"mall.json: product {product.id} {fault}";
            }
        }

        // A contract's gift is asked for by its NPC, so each kind of contract has one NPC of its own.
        var contracts = products.Where(static product => product.IsContract).ToList();
        foreach (var product in contracts.Where(static product => product.npc_id == 0))
        {
            yield return $"mall.json: contract {product.id} names no npc_id, by which its daily gift is asked for";
        }

        // The keeper stands in a town only while the contract is held, and tapping it is the way to the contract's screen.
        foreach (var product in contracts.Where(product => product.npc_id != 0
            && tables.Npc.Get(product.npc_id) is not { type: (int)NpcType.Contract_0 or (int)NpcType.Contract_1, pos: > 0 }))
        {
            yield return $"mall.json: contract {product.id} names npc_id {product.npc_id}, which is no contract keeper " +
                "placed in a town (an Npc row of type 5 or 7 with a pos)";
        }

        foreach (var kind in contracts.Where(static product => product.npc_id != 0).GroupBy(static product => product.npc_id)
            .Where(static kind => kind.Select(static product => product.type).Distinct().Count() > 1))
        {
            yield return $"mall.json: contracts of different kinds share npc_id {kind.Key}: {string.Join(", ", kind.Select(static p => p.id))}";
        }
    }

    /// <summary>
    /// The mall list carries the products of mall.json, gacha.json and slot.json side by side, and the game finds a
    /// product in it by its id alone, so no id may stand in two of them.
    /// </summary>
    private static IEnumerable<string> SharedProductIdFaults(ServerContent content)
    {
        (string Book, int Id)[] products =
        [
            .. content.Products.Select(static product => ("mall.json", product.id)),
            .. content.Gacha.Products.Select(static product => ("gacha.json", product.id)),
            ("slot.json", content.Slot.Product.id),
        ];
        foreach (var group in products.GroupBy(static product => product.Id))
        {
            var books = group.Select(static product => product.Book).Distinct().ToList();
            if (books.Count > 1)
            {
                yield return $"{books[^1]}: product {group.Key} is a product of {books[0]} already";
            }
        }
    }

    /// <summary>
    /// A banner is drawn at the strip's own size, so a line of it in type smaller than the screens' body text reads
    /// smaller than every line around it.
    /// </summary>
    private const float BannerBodyType = 26;

    /// <summary>
    /// A banner whose picture was never drawn would leave a hole in the strip, and one whose words are in smaller type
    /// than the screens' body text is hard to read on it; its link opens on the web only.
    /// </summary>
    private static IEnumerable<string> AdvertFaults(Advert[] adverts, string folder)
    {
        foreach (var advert in adverts)
        {
            bool plainName = advert.Picture.Length > 0 && advert.Picture.All(c => char.IsAsciiLetterOrDigit(c) || c is '_' or '-');
            string? picture = plainName ? ServerFiles.ReadText(Path.Combine(folder, "pictures", advert.Picture + ".svg")) : null;
            if (picture is null)
            {
                yield return $"adverts.json: the banner \"{advert.Picture}\" has no picture pictures/{advert.Picture}.svg";
            }

            foreach (Match line in BannerLine().Matches(picture ?? ""))
            {
                if (float.Parse(line.Groups["size"].Value, CultureInfo.InvariantCulture) < BannerBodyType)
                {
                    yield return $"pictures/{advert.Picture}.svg: \"{line.Groups["words"].Value}\" is in type of " +
                        $"{line.Groups["size"].Value}, under the {BannerBodyType} of body text";
                }
            }

            if (!Uri.TryCreate(advert.Url, UriKind.Absolute, out var link) || link.Scheme is not ("http" or "https"))
            {
                yield return $"adverts.json: the banner \"{advert.Picture}\" must link to an http or https address";
            }
        }
    }

    private const string CoinBag = "store_bundle";

    private static IEnumerable<string> ProductFaults(MallProduct product, MallProduct[] products, TableSet tables)
    {
        if (!MallCoins.Contains(product.price_type))
        {
            yield return "is priced in a coin that the mall does not take";
        }

        int kind = MallRules.DepositKind(product.id, product.position);
        bool advert = kind == MallRules.AdvertDeposit;
        if (product.position == (int)MallPosition.Deposit && kind is not (MallRules.StoreDeposit or MallRules.AdvertDeposit))
        {
            yield return "is a deposit, whose id must lie in 1000-1099 (store) or 1200-1299 (advert)";
        }

        if (product.IsStorePriced && !advert && (product.product_id.Length == 0 || product.price_count < 1))
        {
            yield return "is sold in the store and needs a product_id and a price";
        }

        if (product.item_id != 0 && tables.Item.Get(product.item_id) is null)
        {
            yield return $"holds item {product.item_id}, which does not exist";
        }

        bool contract = product.position is (int)MallPosition.Cash or (int)MallPosition.Topaz
            && product.item_id == 0;
        if (contract && !tables.DailyReward.param.Exists(row => row.group == product.dailyreward_group))
        {
            yield return $"is a contract and needs the daily rewards of group {product.dailyreward_group}";
        }

        // The mall draws the coin bag for a product that pays coins along with its goods; on goods alone it would say
        // that coins come with them.
        if (product.icon == CoinBag && product.diamond + product.diamondfree + product.topaz + product.money == 0)
        {
            yield return $"pays no coins, yet is pictured as the coin bag ({CoinBag}): draw it as what it holds";
        }

        if (product.upgrade_id != 0 && Array.Find(products, other => other.id == product.upgrade_id) is not
            { IsContract: true, IsStorePriced: true })
        {
            yield return $"upgrades {product.upgrade_id}, which is no contract sold in the store";
        }
    }

    [GeneratedRegex(@"<text\b[^>]*\bfont-size=""(?<size>[\d.]+)""[^>]*>(?<words>[^<]*)<")]
    private static partial Regex BannerLine();
}
