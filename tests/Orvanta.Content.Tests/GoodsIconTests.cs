using System.Text.Json;
using Orvanta.Engine;
using Orvanta.Shared;

namespace Orvanta.Content.Tests;

/// <summary>
/// An item is one picture wherever it is shown: in the bag, in a reward list, in the spoils and on the mall's shelves,
/// and a picture wears the colour that the item's name gives it.
/// </summary>
public sealed class GoodsIconTests
{
    private static readonly SourceTree Content = new(Shared.ProjectFolders.Content);

    // What a good may hold besides its item; a good that holds any of them is a bundle, with a picture of its own.
    private static readonly string[] Extras = ["diamond", "diamondfree", "topaz", "money", "vyrpoint", "gift_count", "fashion_id"];

    private static readonly string[] ColourWords = ["red", "orange", "gold", "green", "blue", "purple"];

    [Fact]
    public void A_good_that_is_an_item_shows_the_items_own_icon()
    {
        var items = Items();
        var store = Sheets("icon_store/pack");
        var bag = Sheets("icon_item/pack");
        var faults = new List<string>();
        using var mall = JsonDocument.Parse(File.ReadAllText(Path.Combine(Shared.ProjectFolders.Content, "server/mall.json")));
        foreach (var good in Goods(mall.RootElement))
        {
            int itemId = Int(good, "item_id");
            if (itemId <= 0 || Extras.Any(extra => Int(good, extra) > 0) || !items.TryGetValue(itemId, out var item))
            {
                continue;
            }

            string icon = good.TryGetProperty("icon", out var value) ? value.GetString() ?? "" : "";
            string name = good.GetProperty("name").GetString()!;
            if (!store.TryGetValue(icon, out var sold) || !bag.TryGetValue(item.Icon, out var held) || Drawn(sold) != Drawn(held))
            {
                faults.Add($"{name}: the mall shows {icon}, not the picture {item.Icon} of its item {item.Name}");
            }
        }

        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }

    [Fact]
    public void An_item_named_for_a_colour_is_drawn_in_it()
    {
        var bag = Sheets("icon_item/pack");
        var faults = new List<string>();

        // The star dusts are named for their colours as the shards are: "greenStar" is green star dust.
        var dusts = RefineRules.Dusts.Select(dust => new Item(dust.ToString().Replace("Star", " star dust"), dust.GetStringValue()!));
        foreach (var item in Items().Values.Concat(dusts))
        {
            string? colour = item.Name.Split(' ').Select(word => word.ToLowerInvariant()).FirstOrDefault(ColourWords.Contains);
            if (colour is null)
            {
                continue;
            }

            var hues = bag.TryGetValue(item.Icon, out var sheet) ? Colours.HuesOf(sheet).Distinct().ToList() : [];
            if (!hues.Contains(colour))
            {
                faults.Add($"{item.Name}: {item.Icon} shows {string.Join(' ', hues)}, not {colour}");
            }
        }

        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }

    private static Dictionary<string, Markup> Sheets(string folder) =>
        Content.Assets.Where(asset => asset.Folder == folder && asset.Markup is not null)
            .ToDictionary(asset => asset.Name, asset => asset.Markup!);

    private static string Drawn(Markup markup) =>
        $"<{markup.Name} {string.Join(' ', markup.Attributes.Select(pair => $"{pair.Key}={pair.Value}"))}>" +
        string.Concat(markup.Children.Select(Drawn)) + markup.Text;

    private static IEnumerable<JsonElement> Goods(JsonElement element) => element.ValueKind switch
    {
        JsonValueKind.Array => element.EnumerateArray().SelectMany(Goods),
        JsonValueKind.Object when element.TryGetProperty("item_id", out _) => [element],
        JsonValueKind.Object => element.EnumerateObject().SelectMany(property => Goods(property.Value)),
        _ => [],
    };

    private static int Int(JsonElement good, string key) =>
        good.TryGetProperty(key, out var value) && value.ValueKind == JsonValueKind.Number ? (int)value.GetDouble() : 0;

    private sealed record Item(string Name, string Icon);

    /// <summary>The id, name and icon of every row of the item tables.</summary>
    private static Dictionary<int, Item> Items()
    {
        var items = new Dictionary<int, Item>();
        string folder = Path.Combine(Shared.ProjectFolders.Content, "table/pack/Item");
        foreach (string file in Directory.EnumerateFiles(folder, "*.csv").Where(file => !file.EndsWith("_columns.csv")))
        {
            var lines = File.ReadLines(file).Where(line => line != "" && !line.StartsWith('#')).ToList();
            var head = lines[0].Split(',').ToList();
            int id = head.IndexOf("id"), name = head.IndexOf("name"), icon = head.IndexOf("icon");
            foreach (var cells in lines.Skip(1).Select(line => line.Split(',')))
            {
                items[int.Parse(cells[id])] = new Item(cells[name].Trim('"'), cells[icon]);
            }
        }

        return items;
    }
}
