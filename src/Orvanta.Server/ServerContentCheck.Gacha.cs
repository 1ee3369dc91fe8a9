using System.Globalization;
using System.Text.RegularExpressions;

namespace Orvanta.Server;

public static partial class ServerContentCheck
{
    private const int GachaType = 6;
    private const int FirstGachaPosition = 71;
    private const int LastGachaPosition = 73;

    /// <summary>The help page of the gacha screen, which publishes the odds of every product.</summary>
    private const int GachaHelpPage = 111;

    /// <summary>
    /// What would leave a draw without a price or a prize, give a prize that the game cannot show, or let the odds
    /// that the help page publishes drift from those that the server draws with.
    /// </summary>
    private static IEnumerable<string> GachaFaults(GachaBook gacha, TableSet tables)
    {
        var items = tables.Item.dicParam;
        foreach (var bag in gacha.Bags)
        {
            if (bag.Prizes.Length == 0 || bag.Prizes.Any(prize => prize.Weight < 1 || prize.Amount < 1))
            {
                yield return $"gacha.json: bag {bag.Bag} needs prizes, each with a weight and an amount of at least 1";
            }

            foreach (var prize in bag.Prizes.Where(prize =>
                !items.TryGetValue(prize.Item, out var row) || (ItemType)row.type == ItemType.LEGEND_WEAPON))
            {
                yield return $"gacha.json: bag {bag.Bag} gives {prize.Item}, which is no item or is a legend weapon";
            }
        }

        var help = tables.Wiki.dicParam.GetValueOrDefault(GachaHelpPage)?.message_2 ?? "";
        foreach (var product in gacha.Products)
        {
            foreach (var fault in GachaProductFaults(gacha, product, items))
            {
                yield return $"gacha.json: product {product.id} {fault}";
            }

            if (gacha.Bag(product.luckybag_bag_num) is { Prizes.Length: > 0 } bag
                && (GachaOdds.Stars(bag, items), GachaOdds.Line(product.name, bag, items)) is var (stars, odds)
                && !Publishes(help, stars, odds))
            {
                yield return $"OrvantaWiki {GachaHelpPage}: the gacha's help must publish \"{odds}\" under a line that ends \"of {stars}:\"";
            }
        }
    }

    /// <summary>
    /// The width at which the gacha screen draws a banner's picture: its banner of 658 less a rim of 6 on each side.
    /// The picture is scaled to it, so its type reads smaller than it is written by the same share.
    /// </summary>
    private const float GachaBannerWidth = 646;

    /// <summary>The least type that the screens use for any words.</summary>
    private const float LeastType = 24;

    /// <summary>A line of a banner's picture, its pill's words among them, must read at the screens' least type.</summary>
    private static IEnumerable<string> GachaPictureFaults(GachaBook gacha, string folder)
    {
        foreach (var name in gacha.Products.Select(static product => Path.GetFileNameWithoutExtension(product.img_url)).Distinct())
        {
            var picture = ServerFiles.ReadText(Path.Combine(folder, "pictures", name + ".svg")) ?? "";
            if (PictureWidth().Match(picture) is not { Success: true } width)
            {
                continue;
            }

            float scale = GachaBannerWidth / float.Parse(width.Groups["width"].Value, CultureInfo.InvariantCulture);
            foreach (Match line in BannerLine().Matches(picture))
            {
                float shown = float.Parse(line.Groups["size"].Value, CultureInfo.InvariantCulture) * scale;
                if (shown < LeastType - 0.05f)
                {
                    yield return $"pictures/{name}.svg: \"{line.Groups["words"].Value}\" reads at {shown:0.#} on the gacha's " +
                        $"banner, under the least type of {LeastType}";
                }
            }
        }
    }

    [GeneratedRegex(@"<svg\b[^>]*\bwidth=""(?<width>[\d.]+)""")]
    private static partial Regex PictureWidth();

    /// <summary>Whether a line of the help gives the odds, in a paragraph whose first line names the stars that they are of.</summary>
    private static bool Publishes(string help, string stars, string odds) => help.Split("\n\n").Any(paragraph =>
        paragraph.Split('\n') is var lines && lines[0].EndsWith($" of {stars}:", StringComparison.Ordinal) && lines[1..].Contains(odds));

    private static IEnumerable<string> GachaProductFaults(
        GachaBook gacha, GachaProduct product, Dictionary<int, Entity_Item.Param> items)
    {
        if (product.type != GachaType || product.position is < FirstGachaPosition or > LastGachaPosition)
        {
            yield return $"must be of type {GachaType} at a position from {FirstGachaPosition} to {LastGachaPosition}";
        }

        if (gacha.Bag(product.luckybag_bag_num) is null)
        {
            yield return $"draws from bag {product.luckybag_bag_num}, which gacha.json lacks";
        }

        if (!IsGachaPrice(product.First(GachaRules.TenDraw), items) || product.lucky_bag_count < 0)
        {
            yield return "needs a first price that can be paid, and no fewer than 0 free draws";
        }

        // The game takes 0 for a price; "none" is written -1.
        if (product.price_type_sec != (int)ItemCoinType.NONE && !IsGachaPrice(product.Second(GachaRules.TenDraw), items))
        {
            yield return "needs a second price that can be paid, or -1 for none";
        }
    }

    /// <summary>The gacha screen shows a price in the first eight coins, or in an item.</summary>
    private static bool IsGachaPrice(GachaPrice price, Dictionary<int, Entity_Item.Param> items) =>
        price.Count > 0 && (price.Type == ItemCoinType.item
            ? items.ContainsKey(price.ItemId)
            : price.Type is >= ItemCoinType.money and <= ItemCoinType.diamondFree);
}
